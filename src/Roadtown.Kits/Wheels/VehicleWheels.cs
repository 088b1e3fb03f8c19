using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Wheels;

/// <summary>
/// Turns a vehicle's visible wheels as it drives. Every frame each wheel spins about its axle (its local X) by the
/// distance the body rolled forward over the wheel's radius, so reversing spins them backwards and rear wheels held
/// by the handbrake stand still; steering wheels, and front-end parts such as forks and handlebars, turn about their
/// steering axes by the controller's current lock; and the wheels lean with a vehicle that leans. Reads the
/// <see cref="Rigidbody"/> and the <see cref="IWheelDriver"/> (the car or bike controller) on the same object.
/// The wheels and parts are handed over when the vehicle is built, and from then on only this component poses them;
/// a vehicle standing still with its steering held costs a few comparisons a frame.
/// </summary>
public sealed class VehicleWheels : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private RollingWheel[] _wheels = Array.Empty<RollingWheel>();
    private SteeredPart[] _parts = Array.Empty<SteeredPart>();
    private int _wheelCount;
    private int _partCount;
    private Rigidbody? _body;
    private IWheelDriver? _driver;
    private float _shownSteer = float.NaN;
    private Quaternion _shownLean = Quaternion.Identity;
    private Vector3 _steeringAxis = Vector3.UnitY;

    /// <summary>The axis the steering wheels turn about, in the vehicle's frame (upright by default; a bike's fork line).</summary>
    public Vector3 SteeringAxis
    {
        get => _steeringAxis;
        set
        {
            if (!(value.LengthSquared() > 1e-8f) || !float.IsFinite(value.LengthSquared())) throw new ArgumentException("A steering axis needs a direction.", nameof(value));
            _steeringAxis = Vector3.Normalize(value);
        }
    }

    /// <summary>
    /// Adds a wheel, a child of the vehicle resting at its hub with its axle along its local X. A steering wheel turns
    /// with the steering; a rear wheel stops while the handbrake holds.
    /// </summary>
    public void AddWheel(Transform wheel, float radius, bool steers, bool rear)
    {
        ArgumentNullException.ThrowIfNull(wheel);
        if (!(radius > 0f) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A wheel needs a positive radius.");
        if (_wheelCount == _wheels.Length) Array.Resize(ref _wheels, Math.Max(4, _wheelCount * 2));
        _wheels[_wheelCount++] = new RollingWheel(wheel, radius, steers, rear);
    }

    /// <summary>Adds a part that turns with the steering about <paramref name="axis"/> through <paramref name="pivot"/>, both in the part's parent's frame.</summary>
    public void AddSteeredPart(Transform part, Vector3 pivot, Vector3 axis)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (!(axis.LengthSquared() > 1e-8f)) throw new ArgumentException("A steering axis needs a direction.", nameof(axis));
        if (_partCount == _parts.Length) Array.Resize(ref _parts, Math.Max(4, _partCount * 2));
        _parts[_partCount++] = new SteeredPart(part, part.LocalPosition, part.LocalRotation, pivot, Vector3.Normalize(axis));
    }

    /// <summary>Lets <paramref name="wheel"/> (one of this vehicle's) roll on a new radius, after a change of wheel size.</summary>
    public void SetRadius(Transform wheel, float radius)
    {
        if (!(radius > 0f) || !float.IsFinite(radius)) return;
        for (int i = 0; i < _wheelCount; i++)
        {
            if (_wheels[i].Transform == wheel) _wheels[i].Radius = radius;
        }
    }

    /// <summary>The transform is one of this vehicle's wheels.</summary>
    public bool Carries(Transform transform)
    {
        for (int i = 0; i < _wheelCount; i++)
        {
            if (_wheels[i].Transform == transform) return true;
        }
        return false;
    }

    protected override void OnStarted()
    {
        _body = GetComponent<Rigidbody>();
        _driver = GetComponent<IWheelDriver>();
    }

    protected override void OnAfterFrame()
    {
        var body = _body;
        var driver = _driver;
        if (body == null || driver == null || body.IsDestroyed) return;
        float distance = GroundMotion.Of(Transform.Forward, body).ForwardSpeed * World.Clock.DeltaTime;
        float steer = driver.SteerAngle;
        var lean = driver.LeanRotation;
        bool steered = steer != _shownSteer;
        if (distance == 0f && !steered && lean == _shownLean) return;
        _shownSteer = steer;
        _shownLean = lean;

        bool locked = driver.RearWheelsLocked;
        var turn = Quaternion.CreateFromAxisAngle(_steeringAxis, steer * DegreesToRadians);
        for (int i = 0; i < _wheelCount; i++)
        {
            ref var wheel = ref _wheels[i];
            if (!(wheel.Rear && locked)) wheel.Roll(distance);
            wheel.Pose(turn, lean);
        }
        if (!steered) return;
        for (int i = 0; i < _partCount; i++) _parts[i].Pose(steer * DegreesToRadians);
    }
}
