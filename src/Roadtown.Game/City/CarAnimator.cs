using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Splines;

namespace Roadtown.Game.City;

/// <summary>
/// A path-following traffic car: slides its object along <see cref="spline"/> by a path fraction that grows (or, when
/// driving backward, shrinks) with time, easing to a stop on "Stop" and back to cruising on "Run". Its state is its
/// object's name, "vehicle_running" or "vehicle_stopped". It leaves the race positions alone: only the player's race
/// probe writes them.
/// </summary>
public sealed class CarAnimator : Component
{
    public const string SpacingPrefix = "Vehicle";
    public const int SpacedCars = 20;

    public Spline? spline;

    /// <summary>0 and 2 repeat, 1 and 8 clamp, 4 ping-pong; any other code leaves the fraction as it is.</summary>
    public int wrapMode = 1;

    public float speed = 1f;
    public float speed_set = 0.002f;
    public float passedTime;
    public float rotationOffset;
    public bool stop;

    /// <summary>1 drives forward, 2 backward; any other value holds the car still.</summary>
    public int direction = 1;

    private bool _reportedNoPath;

    protected override void OnCreated()
    {
        speed = speed_set;
        int n = NumberedName.NumberOf(GameObject.Name, SpacingPrefix);
        if (n >= 1 && n <= SpacedCars) passedTime = n * 0.05f;
        passedTime += World.Random.Range(-0.01f, 0.02f);
        GameObject.Name = TrafficNames.Running;
    }

    public void Stop()
    {
        stop = true;
        GameObject.Name = TrafficNames.Stopped;
    }

    public void Run()
    {
        stop = false;
        GameObject.Name = TrafficNames.Running;
    }

    public void Direction_2() => direction = 2;

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (direction == 1) passedTime += dt * speed;
        else if (direction == 2) passedTime -= dt * speed;

        if (spline == null || spline.IsDestroyed || spline.PointCount < 2)
        {
            if (!_reportedNoPath)
            {
                _reportedNoPath = true;
                World.Log.Error($"CarAnimator on '{GameObject.Name}' has no path to follow; the car stays where it is.");
            }
        }
        else
        {
            float p = Wrap(passedTime, wrapMode);
            float q = Wrap(passedTime + rotationOffset, wrapMode);
            var rotation = spline.RotationAt(q);
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            Transform.SetPositionAndRotation(spline.PositionAt(p) - right * (spline.ValueAt(p) * 0.5f), rotation);
        }

        if (stop)
        {
            if (speed > 0) speed -= 0.02f * dt;
            if (speed < 0) speed = 0;
        }
        else
        {
            if (speed < speed_set) speed += 0.003f * dt;
            if (speed > speed_set) speed = speed_set;
        }
    }

    /// <summary>The path fraction <paramref name="t"/> wrapped into [0, 1] by a wrap mode code.</summary>
    public static float Wrap(float t, int mode)
    {
        switch (mode)
        {
            case 0:
            case 2:
                return t - MathF.Floor(t);
            case 1:
            case 8:
                return Math.Clamp(t, 0f, 1f);
            case 4:
                float m = t - 2f * MathF.Floor(t / 2f);
                return m <= 1f ? m : 2f - m;
            default:
                return t;
        }
    }
}
