using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// A car driving straight ahead at a fixed speed: its root moves <see cref="speed"/> units a second along its own
/// forward axis. When it starts (and on <see cref="Position_Update"/>) it picks one of three lanes and names its own
/// object "Position_1".."Position_4" after it.
/// </summary>
public sealed class XPosition : Component
{
    public float speed = 10f;
    public int position = 1;
    public int position_random = 1;
    public int position_A = 1;
    public int position_B = 2;
    public int position_C = 3;

    protected override void OnStarted() => Position_Update();

    public void Position_Update()
    {
        position_random = World.Random.Range(1, 4);
        position = position_random switch { 1 => position_A, 2 => position_B, _ => position_C };
        if (position is >= 1 and <= 4) GameObject.Name = PositionNames[position];
    }

    private static readonly string[] PositionNames = { "", "Position_1", "Position_2", "Position_3", "Position_4" };

    protected override void OnFrame()
    {
        var root = Transform.Root;
        root.Position += root.Forward * (speed * World.Clock.DeltaTime);
    }
}
