using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// Lets a car driving straight ahead stop like the rest of the traffic: on the object its front sensor talks to
/// (the sensor's grandparent), "Stop" halts its <see cref="XPosition"/> and names the object "vehicle_stopped";
/// "Run" sets it going again at its speed and names it "vehicle_running".
/// </summary>
public sealed class StraightCarBrake : Component
{
    private XPosition? _mover;
    private float _cruise = -1f;

    protected override void OnStarted() => _mover = GetComponentInParent<XPosition>();

    public void Stop()
    {
        if (_mover == null) return;
        if (_cruise < 0f) _cruise = _mover.speed;
        _mover.speed = 0f;
        GameObject.Name = TrafficNames.Stopped;
    }

    public void Run()
    {
        if (_mover == null) return;
        if (_cruise >= 0f) _mover.speed = _cruise;
        _cruise = -1f;
        GameObject.Name = TrafficNames.Running;
    }
}
