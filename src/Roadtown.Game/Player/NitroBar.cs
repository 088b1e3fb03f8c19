using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>The nitro gauge: its bar's local scale is (1, fill, 1), and a bar image fills up to the same share.</summary>
public sealed class NitroBar : Component
{
    /// <summary>Nitro left, 0..1.</summary>
    [WrittenBy("Game/Player")]
    public static float fill_amount = 0f;

    public GameObject? fill;

    private Image? _image;

    protected override void OnCreated() => _image = fill?.GetComponent<Image>();

    protected override void OnFrame()
    {
        if (fill == null || fill.IsDestroyed) return;
        float f = float.IsFinite(fill_amount) ? Math.Clamp(fill_amount, 0f, 1f) : 0f;
        fill.Transform.LocalScale = new System.Numerics.Vector3(1f, f, 1f);
        if (_image != null) _image.FillAmount = f;
    }
}
