using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Missions.Truck;

/// <summary>The countdown's warning look: while its animator runs, the time flashes red once a second.</summary>
public sealed class TimerWarningPulse : Component
{
    public Animator? animator;
    public Text? text;
    public Image? panel;

    private float _phase;

    protected override void OnFrame()
    {
        bool warning = animator != null && animator.Enabled;
        _phase = warning ? (_phase + World.Clock.DeltaTime) % 1f : 0f;
        bool red = warning && _phase < 0.5f;
        if (text != null) text.Color = red ? Palette.Danger : Palette.Text;
        if (panel != null) panel.Color = red ? Palette.Danger.WithAlpha(0.35f) : Palette.Inset;
    }
}
