using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>The place display of a checkpoint race: 1 while the player is further along than the rival, else 2.</summary>
public sealed class Position_Controller : Component
{
    [WrittenBy("Game/Racing")]
    public static int position = 2;

    /// <summary>The player's progress along the race path, written by the player's probe.</summary>
    [WrittenBy("Game/Racing")]
    public static float player_position = 0f;

    /// <summary>The rival's progress on the same scale, written by the rival's probe.</summary>
    [WrittenBy("Game/Racing")]
    public static float challenger_position = 0f;

    public Text? position_text;

    protected override void OnCreated()
    {
        // a new race starts level: the last race's progress must not decide the first frames of this one
        player_position = 0f;
        challenger_position = 0f;
    }

    protected override void OnFrame()
    {
        position = player_position > challenger_position ? 1 : 2;
        if (position_text != null) position_text.Value = RaceTexts.Number(position);
    }
}
