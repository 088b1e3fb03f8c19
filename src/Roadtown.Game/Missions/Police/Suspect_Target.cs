using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// The invisible marker the suspect drives to. On request it jumps to one of its four places: a draw of 0 to 4 picks
/// the first place for 0 and 1, so the first is twice as likely as each other, and a draw may repeat the place.
/// </summary>
public sealed class Suspect_Target : Component
{
    public const string ObjectName = "Suspect_Target";

    /// <summary>Mailbox: move the marker.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool update_position = false;

    /// <summary>The last draw, 0..4.</summary>
    public int _position = 1;

    public GameObject? position_1;
    public GameObject? position_2;
    public GameObject? position_3;
    public GameObject? position_4;

    protected override void OnCreated() => PursuitGate.Keep(this);

    protected override void OnStarted() => update_position = true;

    protected override void OnFrame()
    {
        if (!update_position) return;
        update_position = false;
        _position = World.Random.Range(0, 5);
        var place = _position switch
        {
            0 or 1 => position_1,
            2 => position_2,
            3 => position_3,
            _ => position_4,
        };
        if (place != null && !place.IsDestroyed) Transform.Position = place.Transform.Position;
    }
}
