using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>The lap display of a checkpoint race; its level's lap count is set on it.</summary>
public sealed class Lap_Controller : Component
{
    [WrittenBy("Game/Racing")]
    public static int lap = 1;
    [WrittenBy("Game/Racing")]
    public static int laps_number = 3;

    public int lap_set = 3;
    public Text? text_actual_lap;
    public Text? text_laps_number;

    protected override void OnCreated()
    {
        lap = 1;
        laps_number = lap_set;
    }

    protected override void OnFrame()
    {
        if (text_actual_lap != null) text_actual_lap.Value = RaceTexts.Number(lap);
        if (text_laps_number != null) text_laps_number.Value = RaceTexts.Slash(laps_number);
    }
}
