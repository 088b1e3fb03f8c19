using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Game.City;

/// <summary>
/// The root of a car driving straight ahead (its <see cref="XPosition"/> moves it): lays the car in the lane its
/// <see cref="XPosition"/> picked, "Position_1".."Position_4" (kerb and inner lane one way, inner and kerb lane the
/// other way, turned round), along the street from <see cref="from"/> to <see cref="to"/>; a car past the street's
/// end comes round to its start again. A new lane pick (<see cref="XPosition.Position_Update"/>) moves it over.
/// </summary>
public sealed class StraightRoad : Component
{
    public Vector3 from;
    public Vector3 to;
    public float laneWidth = 3.5f;

    /// <summary>Where along its lane the car starts, 0..1.</summary>
    public float start;

    private XPosition? _lanePick;
    private int _lane;

    /// <summary>The lane the car is in, 1..4 (0 before the pick).</summary>
    public int Lane => _lane;

    protected override void OnStarted()
    {
        _lanePick = GetComponentInChildren<XPosition>();
        if (_lanePick == null) World.Log.Error($"StraightRoad on '{GameObject.Name}' has no lane pick (XPosition) below it; the car stays where it is.");
    }

    protected override void OnFrame()
    {
        if (_lanePick == null) return;
        var (laneFrom, laneTo) = LaneEnds(_lanePick.position);
        if (_lane != _lanePick.position)
        {
            bool first = _lane == 0;
            _lane = _lanePick.position;
            var along = laneTo - laneFrom;
            float t = first ? start : Math.Clamp(Vector3.Dot(Transform.Position - laneFrom, along) / along.LengthSquared(), 0f, 1f);
            Transform.SetPositionAndRotation(laneFrom + along * t, Euler.LookRotation(along, Vector3.UnitY));
        }
        var run = laneTo - laneFrom;
        float length = run.Length();
        if (length < 1e-3f) return;
        var dir = run / length;
        if (Vector3.Dot(Transform.Position - laneFrom, dir) > length) Transform.Position -= dir * length;
    }

    /// <summary>The ends of a lane in the direction it is driven.</summary>
    private (Vector3 From, Vector3 To) LaneEnds(int lane)
    {
        var run = to - from;
        run.Y = 0;
        var dir = run.LengthSquared() > 1e-6f ? Vector3.Normalize(run) : Vector3.UnitZ;
        var right = new Vector3(dir.Z, 0, -dir.X);
        float offset = lane switch { 1 => 1.5f, 2 => 0.5f, 3 => -0.5f, _ => -1.5f } * laneWidth;
        var a = from + right * offset;
        var b = to + right * offset;
        return lane <= 2 ? (a, b) : (b, a);
    }
}
