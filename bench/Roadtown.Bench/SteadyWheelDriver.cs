using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Kits.Wheels;

namespace Roadtown.Bench;

/// <summary>Tells a vehicle's wheels it is steering to and fro, as a driver weaving down a street would.</summary>
internal sealed class SteadyWheelDriver : Component, IWheelDriver
{
    private float _time;

    public float Phase { get; set; }

    public float SteerAngle => 20f * MathF.Sin(_time + Phase);

    public bool RearWheelsLocked => false;

    public Quaternion LeanRotation => Quaternion.Identity;

    protected override void OnFrame() => _time += World.Clock.DeltaTime;
}
