using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// A trigger on the front of a computer-driven car: while traffic is in it, the car swerves, turning about its
/// vertical axis faster the faster it goes, up to <see cref="MaxTurnRate"/> degrees a second.
/// </summary>
public sealed class PoliceSuspect_TriggerFront : Component
{
    public const string TrafficTag = "vehicle";

    /// <summary>The swerve's turn rate per km/h of speed, degrees a second.</summary>
    public const float TurnPerKmh = 1f;

    /// <summary>The fastest swerve, degrees a second.</summary>
    public const float MaxTurnRate = 45f;

    public CarController? _carController;

    /// <summary>Degrees turned so far.</summary>
    public float Turned { get; private set; }

    protected override void OnStarted() => _carController = GameObject.Parent?.GetComponent<CarController>();

    protected override void OnTriggerStay(Collider other)
    {
        if (_carController == null || other.GameObject.Root.Tag != TrafficTag && other.GameObject.Tag != TrafficTag) return;
        float rate = MathF.Min(_carController.SpeedKmh * TurnPerKmh, MaxTurnRate);
        float degrees = rate * World.Clock.FixedDeltaTime;
        var car = _carController.Transform;
        car.Rotation = Quaternion.Concatenate(car.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        Turned += degrees;
    }
}
