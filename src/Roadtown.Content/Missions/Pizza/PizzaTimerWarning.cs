/*
 * Polls the animator's warning flag each frame and rewrites the text's colour and size from it, so
 * switching the flag off restores the normal look by itself.
 */
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>The countdown's warning look: while its animator's "warning" is on, the time pulses red and larger.</summary>
public sealed class PizzaTimerWarning : Component
{
    public Animator? animator;
    public Text? text;
    public Color normal = Color.White;
    public Color warning = Color.Hex("#ff4d4d");
    public float size = 44f;

    protected override void OnFrame()
    {
        if (text == null || animator == null) return;
        bool on = animator.GetBool(PizzaShop_Timer.WarningParameter);
        // Shifts the sine from -1..1 to 0..1, so a size of 44 swings between 44 and 49.28.
        float pulse = on ? 0.5f + 0.5f * MathF.Sin(World.Clock.Time * 10f) : 0f;
        text.Color = on ? warning : normal;
        text.FontSize = size * (1f + 0.12f * pulse);
    }
}
