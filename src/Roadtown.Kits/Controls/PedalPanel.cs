using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Controls;

/// <summary>
/// A set of on-screen driving controls: throttle and brake pedals, steering buttons, handbrake and nitro.
/// Each is a held button (its hotkey holds it too); a missing button reads as released.
/// </summary>
public abstract class PedalPanel : Component
{
    public Button? Throttle { get; set; }
    public Button? Brake { get; set; }
    public Button? SteerLeft { get; set; }
    public Button? SteerRight { get; set; }
    public Button? Handbrake { get; set; }
    public Button? Nitro { get; set; }

    public bool ThrottleHeld => Held(Throttle);
    public bool BrakeHeld => Held(Brake);
    public bool HandbrakeHeld => Held(Handbrake);
    public bool NitroHeld => Held(Nitro);

    /// <summary>-1 left, +1 right, 0 neither or both.</summary>
    public float Steering => (Held(SteerRight) ? 1f : 0f) - (Held(SteerLeft) ? 1f : 0f);

    private static bool Held(Button? b) => b != null && b.IsActiveAndEnabled && b.IsHeld;
}
