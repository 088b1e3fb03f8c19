using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Tests.Support;

/// <summary>
/// Drives the player's car round and round a city block on the keys, as a player would: W to keep up speed, S to
/// slow for a corner, A and D to steer towards the next corner. Called before every benchmarked frame; it allocates
/// nothing.
/// </summary>
internal sealed class BlockLoopPilot
{
    /// <summary>The block west of the day city's start, corner by corner, driven clockwise in the kerb lanes.</summary>
    private static readonly Vector2[] Corners =
    {
        new(-174.75f, 95.25f), new(-174.75f, 204.75f), new(-65.25f, 204.75f), new(-65.25f, 95.25f),
    };

    private const float StraightKmh = 55f;
    private const float CornerKmh = 25f;
    private readonly InputState _input;
    private readonly GameObject _car;
    private readonly Rigidbody _body;
    private int _next;
    private double _kmhSum;
    private long _frames;

    public BlockLoopPilot(InputState input, GameObject car)
    {
        _input = input;
        _car = car;
        _body = car.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"'{car.Name}' has no body to drive.");
    }

    public float Kmh => _body.Velocity.Length() * 3.6f;

    /// <summary>The mean speed over every frame steered so far.</summary>
    public double MeanKmh => _frames == 0 ? 0 : _kmhSum / _frames;

    public int CornersPassed { get; private set; }

    public void Steer()
    {
        var at = new Vector2(_car.Transform.Position.X, _car.Transform.Position.Z);
        if (Vector2.Distance(at, Corners[_next]) < 7f)
        {
            _next = (_next + 1) % Corners.Length;
            CornersPassed++;
        }
        var goal = Corners[_next];
        float wantedYaw = MathF.Atan2(goal.X - at.X, goal.Y - at.Y) * 180f / MathF.PI;
        float error = Signed(wantedYaw - _car.Transform.EulerAngles.Y);
        _input.SetKey(Key.D, error > 4f);
        _input.SetKey(Key.A, error < -4f);
        float kmh = Kmh;
        float wanted = Vector2.Distance(at, goal) < 25f ? CornerKmh : StraightKmh;
        _input.SetKey(Key.W, kmh < wanted);
        _input.SetKey(Key.S, kmh > wanted + 8f);
        _kmhSum += kmh;
        _frames++;
    }

    private static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
