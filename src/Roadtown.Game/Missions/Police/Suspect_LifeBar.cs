using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Police;

/// <summary>The suspect's life bar on the HUD; present only in a pursuit.</summary>
public sealed class Suspect_LifeBar : Component
{
    public Image? fill;

    protected override void OnCreated() => PursuitGate.Keep(this);

    protected override void OnFrame()
    {
        if (fill != null) fill.FillAmount = Math.Clamp(LifeBar_Suspect.life / 100f, 0f, 1f);
    }
}
