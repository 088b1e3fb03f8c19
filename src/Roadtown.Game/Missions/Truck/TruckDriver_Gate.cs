using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The depot's sliding gate: it glides along its local x to the open or the closed place, never snapping.</summary>
public sealed class TruckDriver_Gate : Component
{
    public const float OpenX = -0.4f;
    public const float ClosedX = 11.73f;
    public const float Rate = 0.4f;

    /// <summary>The depot gate is open (for the rest of the scene once opened).</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool open = false;

    protected override void OnStarted() => open = false;

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        float target = open ? OpenX : ClosedX;
        float x = p.X + (target - p.X) * MathF.Min(1f, World.Clock.DeltaTime * Rate);
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
