using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// The picture on the mount button: a motorbike, a BMX or a board, by the kind of two-wheeler the player stands at.
/// A mix of kinds that names none of them leaves the pictures as they are.
/// </summary>
public sealed class BMX_Skate_EnterButton : Component
{
    public GameObject? image_moto;
    public GameObject? image_bmx;
    public GameObject? image_skate;

    protected override void OnFrame()
    {
        bool moto = Vehicle_Type.isMoto, bmx = Vehicle_Type.isBMX, skate = Vehicle_Type.isSkate;
        if (moto && !bmx && !skate) Pictures(true, false, false);
        else if (bmx && !skate) Pictures(false, true, false);
        else if (skate && !bmx) Pictures(false, false, true);
    }

    private void Pictures(bool moto, bool bmx, bool skate)
    {
        Show(image_moto, moto);
        Show(image_bmx, bmx);
        Show(image_skate, skate);
    }

    private static void Show(GameObject? o, bool visible)
    {
        if (o != null && !o.IsDestroyed && o.ActiveSelf != visible) o.SetActive(visible);
    }
}
