using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// The on-screen touch controls (pad, pedals, steering buttons) are for the pointer: they show while it is used and
/// fade out while the keyboard or a gamepad drives, so they do not cover the car. Their small key hints stay. The
/// buttons keep working under their keys either way; only their look fades. The gauges among them (the dials and
/// the nitro bar, under an object named <see cref="GaugesName"/>) are read, not pressed: they stay in full view, and so
/// do the menu buttons among them (pause, under an object named <see cref="MenuButtonsName"/>), which are no driving
/// control and are clicked with the pointer that would bring the rest back.
/// </summary>
public sealed class TouchControlsFade : Component
{
    public const string HintName = "Hint";
    public const string GaugesName = "Gauges";
    public const string MenuButtonsName = "Menu_Buttons";

    /// <summary>How much of the controls shows at the faintest.</summary>
    public const float Faded = 0f;

    /// <summary>Fading speed, per second of real time.</summary>
    public const float Speed = 4f;

    private readonly List<(UiGraphic Graphic, float Alpha)> _graphics = new();
    private readonly List<(Button Button, float Normal, float Pressed, float Disabled)> _buttons = new();
    private float _shown = 1f;

    /// <summary>How much of the controls shows now, 0 to 1.</summary>
    public float Shown => _shown;

    protected override void OnFrame()
    {
        float target = World.Input.PointerInUse ? 1f : Faded;
        if (_shown == target) return;
        float step = Speed * World.Clock.UnscaledDeltaTime;
        _shown = _shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step);
        Apply();
    }

    protected override void OnDisabled()
    {
        // back in full for the next time, so a set shown again never starts half faded out of place
        _shown = 1f;
        Apply();
    }

    /// <summary>The controls' graphics and their own alphas, learnt once: the sets are built whole with the scene.</summary>
    protected override void OnStarted()
    {
        foreach (var g in GameObject.GetComponentsInChildren<UiGraphic>(includeInactive: true))
        {
            if (!StaysInView(g.GameObject)) _graphics.Add((g, g.Color.A));
        }
        foreach (var b in GameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (!StaysInView(b.GameObject)) _buttons.Add((b, b.NormalColor.A, b.PressedColor.A, b.DisabledColor.A));
        }
    }

    private void Apply()
    {
        foreach (var (graphic, alpha) in _graphics)
        {
            if (graphic.IsDestroyed) continue;
            graphic.Color = graphic.Color.WithAlpha(alpha * _shown);
        }
        foreach (var (button, normal, pressed, disabled) in _buttons)
        {
            if (button.IsDestroyed) continue;
            button.NormalColor = button.NormalColor.WithAlpha(normal * _shown);
            button.PressedColor = button.PressedColor.WithAlpha(pressed * _shown);
            button.DisabledColor = button.DisabledColor.WithAlpha(disabled * _shown);
        }
    }

    private static bool StaysInView(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Name == HintName || o.Name == GaugesName || o.Name == MenuButtonsName) return true;
        }
        return false;
    }
}
