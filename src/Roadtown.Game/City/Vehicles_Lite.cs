using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>
/// A waypoint-following traffic car: turns toward <see cref="target"/> and drives on along its own forward axis; a
/// waypoint volume ("Vehicles WayPoint (n)", tagged "vehicles_waypoint") hands it the next one, (40) leading back to
/// (1). "Stop" brakes it to a standstill and "Run" lets it drive again, so a car held up once does not jam the loop
/// for the rest of the scene.
/// </summary>
public sealed class Vehicles_Lite : Component
{
    private static readonly NumberedName.Chain Chain = new(TrafficNames.VehicleWaypointPrefix, TrafficNames.VehicleWaypoints);

    public float speed = 10f;
    public GameObject? target;
    public bool _stop;

    private float _cruise;

    protected override void OnStarted()
    {
        _stop = false;
        _cruise = speed;
    }

    public void Stop() => _stop = true;

    /// <summary>Drives again: the car picks up speed back to what it cruised at.</summary>
    public void Run() => _stop = false;

    protected override void OnFrame()
    {
        if (target == null) return;
        float dt = World.Clock.DeltaTime;
        var towards = target.Transform.Position - Transform.Position;
        if (towards.LengthSquared() > 1e-8f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Euler.LookRotation(towards, Vector3.UnitY), Math.Clamp(6f * dt, 0f, 1f));
        Transform.Position += Transform.Forward * (speed * dt);
        if (_stop)
        {
            if (speed > 0) speed -= 20f * dt;
            if (speed < 0) speed = 0;
        }
        else if (speed < _cruise)
        {
            speed = MathF.Min(_cruise, speed + 5f * dt);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag != TrafficNames.WaypointTag) return;
        int n = Chain.Number(o.Name);
        if (n == 0) return;
        target = World.Find(Chain[n == Chain.Count ? 1 : n + 1]);
    }
}
