using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>
/// The place display of a challenge race: the player's place among the racers from their progress along the race
/// path (a challenger counts as ahead unless the player is strictly further), frozen at the finish.
/// </summary>
public sealed class Challenges_Racing_Position : Component
{
    [WrittenBy("Game/Racing")]
    public static int position = 1;
    [WrittenBy("Game/Racing")]
    public static float player_position = 0f;
    [WrittenBy("Game/Racing")]
    public static float challenger_1_position = 0f;
    [WrittenBy("Game/Racing")]
    public static float challenger_2_position = 0f;

    /// <summary>Racers in the race, shown after the slash: the player and the two challengers.</summary>
    public int players = 3;

    public Text? _text_position;
    public Text? _text_players;
    public int challenger_1_ahead;
    public int challenger_2_ahead;

    protected override void OnStarted()
    {
        position = 1;
        player_position = 0f;
        challenger_1_position = 0f;
        challenger_2_position = 0f;
        challenger_1_ahead = 0;
        challenger_2_ahead = 0;
    }

    protected override void OnFrame()
    {
        if (_text_position != null) _text_position.Value = RaceTexts.Number(position);
        if (_text_players != null) _text_players.Value = RaceTexts.Slash(players);
        challenger_1_ahead = player_position > challenger_1_position ? 1 : 0;
        challenger_2_ahead = player_position > challenger_2_position ? 1 : 0;
        if (!Challenges_Racing_GamePlay.race_finished) position = 3 - challenger_1_ahead - challenger_2_ahead;
    }
}
