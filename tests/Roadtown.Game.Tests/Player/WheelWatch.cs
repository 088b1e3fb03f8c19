using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// Watches a vehicle's wheels as they show: sampled every frame, each wheel's pose on the vehicle tells how far it has
/// turned about its own axle since <see cref="Restart"/> and how far it is steered; the vehicle's own position tells
/// how far it went forward meanwhile.
/// </summary>
internal sealed class WheelWatch
{
    private readonly GameObject _vehicle;
    private Vector3 _lastPosition;

    public WheelWatch(GameObject vehicle, VehicleDesign body)
    {
        _vehicle = vehicle;
        Wheels = body.WheelNames
            .Select(name => new Wheel(name, vehicle.FindChild(name)?.Transform ?? throw new InvalidOperationException($"No wheel '{name}'."), body.WheelRadius))
            .ToArray();
        Restart();
    }

    public IReadOnlyList<Wheel> Wheels { get; }

    /// <summary>Metres gone forward (negative backwards) since <see cref="Restart"/>.</summary>
    public float Distance { get; private set; }

    public void Restart()
    {
        Distance = 0f;
        _lastPosition = _vehicle.Transform.Position;
        foreach (var wheel in Wheels) wheel.Restart();
    }

    public void Sample()
    {
        var position = _vehicle.Transform.Position;
        var forward = _vehicle.Transform.Forward;
        Distance += Vector3.Dot(position - _lastPosition, Vector3.Normalize(forward with { Y = 0f }));
        _lastPosition = position;
        foreach (var wheel in Wheels) wheel.Sample();
    }

    public sealed class Wheel
    {
        private float _lastSpin;

        public Wheel(string name, Transform transform, float radius)
        {
            Name = name;
            Transform = transform;
            Radius = radius;
        }

        public string Name { get; }
        public Transform Transform { get; }
        public float Radius { get; }
        public bool Front => Name is VehicleDesign.FrontLeft or VehicleDesign.FrontRight or VehicleDesign.Front;

        /// <summary>Radians turned about the axle since the restart, forward positive.</summary>
        public float Spun { get; private set; }

        /// <summary>Where the wheel points now, in degrees from the vehicle's heading (positive right).</summary>
        public float Steer
        {
            get
            {
                var axle = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
                return MathF.Atan2(-axle.Z, axle.X) * 180f / MathF.PI;
            }
        }

        public void Restart()
        {
            Spun = 0f;
            _lastSpin = Spin();
        }

        public void Sample()
        {
            float spin = Spin();
            Spun += MathF.IEEERemainder(spin - _lastSpin, 2f * MathF.PI);
            _lastSpin = spin;
        }

        /// <summary>The angle about the axle from the vehicle's up to the wheel's own up, within one revolution.</summary>
        private float Spin()
        {
            var rotation = Transform.LocalRotation;
            var axle = Vector3.Transform(Vector3.UnitX, rotation);
            var spoke = Vector3.Transform(Vector3.UnitY, rotation);
            var up = Vector3.Normalize(Vector3.UnitY - Vector3.Dot(Vector3.UnitY, axle) * axle);
            return MathF.Atan2(Vector3.Dot(Vector3.Cross(up, spoke), axle), Vector3.Dot(up, spoke));
        }

        public override string ToString() => $"{Name}: spun {Spun:0.00} rad, steered {Steer:0.0}°";
    }
}
