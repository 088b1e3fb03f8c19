/*
 * Copies the current lap and the lap total into two optional HUD texts each frame. Both counts are
 * static and Challenges_Racing_StartFinish raises and compares them, so the reset on start keeps
 * one race's laps out of the next.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>The lap display of a challenge race ("2" and "/3").</summary>
public sealed class Challenges_Racing_Lap : Component
{
    public const int Laps = 3;

    [WrittenBy("Game/Racing")]
    public static int lap_actual = 1;
    [WrittenBy("Game/Racing")]
    public static int total_laps = Laps;

    public Text? _text_lap_actual;
    public Text? _text_total_laps;

    protected override void OnStarted()
    {
        lap_actual = 1;
        total_laps = Laps;
    }

    protected override void OnFrame()
    {
        if (_text_lap_actual != null) _text_lap_actual.Value = RaceTexts.Number(lap_actual);
        if (_text_total_laps != null) _text_total_laps.Value = RaceTexts.Slash(total_laps);
    }
}
