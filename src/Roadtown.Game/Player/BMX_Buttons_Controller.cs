using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>On the riding controls: a BMX or board gets the jump button where the others have the handbrake.</summary>
public sealed class BMX_Buttons_Controller : Component
{
    public GameObject? button_jump;
    public GameObject? button_handbrake;

    protected override void OnFrame()
    {
        bool jumper = Vehicle_Type.isBMX || Vehicle_Type.isSkate;
        Show(button_jump, jumper);
        Show(button_handbrake, !jumper);
    }

    private static void Show(GameObject? o, bool visible)
    {
        if (o != null && !o.IsDestroyed && o.ActiveSelf != visible) o.SetActive(visible);
    }
}
