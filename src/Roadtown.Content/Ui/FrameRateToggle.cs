using Roadtown.Engine.Core;
using Roadtown.Engine.Input;

namespace Roadtown.Content.Ui;

/// <summary>Shows or hides the frame-rate display with F3; the choice holds in every scene of the run.</summary>
public sealed class FrameRateToggle : Component
{
    public const Key ToggleKey = Key.F3;

    /// <summary>The frame-rate display is shown.</summary>
    [WrittenBy("Content/Ui")]
    public static bool visible = false;

    public GameObject? display;

    protected override void OnFrame()
    {
        if (World.Input.WasKeyPressed(ToggleKey)) visible = !visible;
        if (display.Exists() && display!.ActiveSelf != visible) display.SetActive(visible);
    }
}
