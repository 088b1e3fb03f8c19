using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// Drives the player's vehicle like a player at the keyboard: W to go, S to slow for a corner, A and D to steer
/// towards a point a few metres ahead on a route. It adds up how far the vehicle turned on the way.
/// </summary>
public sealed class BlockPilot
{
    private readonly CityRun _city;
    private readonly IReadOnlyList<Vector3> _route;
    private int _next;
    private float _lastYaw;

    public BlockPilot(CityRun city, IReadOnlyList<Vector3> route)
    {
        _city = city;
        _route = route;
        _lastYaw = city.Vehicle.Transform.EulerAngles.Y;
    }

    public float StraightKmh { get; init; } = 50f;
    public float CornerKmh { get; init; } = 25f;

    /// <summary>Degrees turned so far, signed (positive right).</summary>
    public float Turned { get; private set; }

    /// <summary>Metres driven so far.</summary>
    public float Driven { get; private set; }

    public int Reached => _next;

    public Action<string>? Trace { get; init; }

    /// <summary>Drives until the last point is passed; false when <paramref name="limit"/> seconds run out first.</summary>
    public bool Drive(float limit)
    {
        int frames = _city.Host.FramesFor(limit);
        var last = Position;
        for (int i = 0; i < frames && _next < _route.Count; i++)
        {
            Steer();
            _city.Host.StepFrame();
            float yaw = _city.Vehicle.Transform.EulerAngles.Y;
            Turned += Signed(yaw - _lastYaw);
            _lastYaw = yaw;
            Driven += Vector3.Distance(last, Position);
            last = Position;
            if (i % 30 == 0) Trace?.Invoke($"t={i / 60f:0.0} pos={Position} yaw={yaw:0} kmh={CameraNCanvasController.car_speed:0} next={_next}");
        }
        Release();
        return _next >= _route.Count;
    }

    /// <summary>Brakes to a stop (S held) and releases every key.</summary>
    public void Stop(float limit = 8f)
    {
        Release();
        _city.Hold(Key.S, true);
        _city.Until(() => Speed < 1f, limit, "stopping");
        _city.Hold(Key.S, false);
    }

    private Vector3 Position => _city.Vehicle.Transform.Position;

    private float Speed => _city.Vehicle.GetComponent<Roadtown.Engine.Physics.Rigidbody>()!.Velocity.Length() * 3.6f;

    private void Steer()
    {
        var at = Flat(Position);
        while (_next < _route.Count && Vector2.Distance(at, Flat(_route[_next])) < 6f) _next++;
        if (_next >= _route.Count) return;
        var goal = Flat(_route[_next]);
        float wantedYaw = MathF.Atan2(goal.X - at.X, goal.Y - at.Y) * 180f / MathF.PI;
        float error = Signed(wantedYaw - _city.Vehicle.Transform.EulerAngles.Y);
        _city.Hold(Key.D, error > 4f);
        _city.Hold(Key.A, error < -4f);
        float distance = Vector2.Distance(at, goal);
        float wanted = distance < 25f && _next + 1 < _route.Count ? CornerKmh : StraightKmh;
        _city.Hold(Key.W, Speed < wanted);
        _city.Hold(Key.S, Speed > wanted + 8f);
    }

    private void Release()
    {
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D }) _city.Hold(key, false);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
