using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Wheels;

namespace Roadtown.Kits.Cars;

/// <summary>
/// Drives one car, van, truck or bus: an arcade model on a real rigid body. The engine pulls through an
/// automatic gearbox, brakes and reverse share one pedal, the handbrake locks the rear and loosens its grip,
/// steering lock narrows with speed, sideways sliding is damped by grip, and nitro adds pull while it lasts.
/// Only a car with <see cref="canControl"/> reads the player's controls (while the host reports car mode); the one
/// named "Player_Vehicle" also publishes its speed, revolutions, braking and nitro through <see cref="KitHost"/>,
/// and publishes a standstill when it loses control, so a car left behind never holds a stale speed. A car nobody
/// drives (no player at its wheel, no computer driver) keeps its handbrake on, so it stops and stays where it was left.
/// Needs a <see cref="Rigidbody"/> on the same object.
/// </summary>
public sealed class CarController : Component, IWheelDriver
{
    public const string PlayerVehicleName = "Player_Vehicle";
    public const float FullNitro = 100f;

    /// <summary>Below this speed (m/s) the brake pedal engages reverse.</summary>
    public const float ReverseSpeed = 0.3f;

    /// <summary>The usual <see cref="MinimumCollisionSpeed"/>, m/s.</summary>
    public const float DefaultMinimumCollisionSpeed = 6f;
    private const float SteerRate = 4f;

    private CarSetup _setup = new();
    private Gearbox _gearbox;
    private Rigidbody? _body;
    private DriverInput _input;
    private float _steer;
    private bool _digitalSteer;
    private bool _publishing;

    public CarController() => _gearbox = new Gearbox(_setup);

    /// <summary>The car answers the player's controls.</summary>
    public bool canControl;

    /// <summary>Nitro reserve, 0..100.</summary>
    public float nitro;

    /// <summary>Impacts below this relative speed (m/s) are grazes: the game's damage rules ignore them.</summary>
    public float MinimumCollisionSpeed { get; set; } = DefaultMinimumCollisionSpeed;

    public CarSetup Setup
    {
        get => _setup;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            _setup = value;
            _gearbox = new Gearbox(value);
            if (_body != null) _body.Mass = value.Mass;
        }
    }

    /// <summary>A marker child whose local position becomes the body's centre of mass.</summary>
    public Transform? CenterOfMassMarker { get; set; }

    /// <summary>Controls fed by a computer driver when the player does not drive this car.</summary>
    public DriverInput? ExternalInput { get; set; }

    public RideSuspension Suspension { get; } = new();

    public int HandlingPresetIndex { get; private set; } = HandlingPreset.Normal;
    public float FrontSuspension { get; private set; } = 0.4f;
    public float RearSuspension { get; private set; } = 0.4f;

    public DriverInput Input => _input;
    public int Gear => _gearbox.Gear;
    public float Rpm => _gearbox.Rpm;
    public bool Grounded => Suspension.Grounded;

    /// <summary>Signed speed along the car's heading, m/s.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Body speed in km/h.</summary>
    public float SpeedKmh => _body == null ? 0f : _body.Velocity.Length() * 3.6f;

    public bool IsBraking => _input.Brake > 0f;

    /// <summary>The current steering lock in degrees, signed (positive right).</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The handbrake holds the rear wheels.</summary>
    public bool RearWheelsLocked => _input.Handbrake;

    /// <summary>Cars do not lean.</summary>
    public Quaternion LeanRotation => Quaternion.Identity;

    /// <summary>Selects a handling preset by index (1 normal, 2 drift); other numbers are ignored.</summary>
    public void SetHandlingPreset(int index)
    {
        if (HandlingPreset.IsKnown(index)) HandlingPresetIndex = index;
    }

    /// <summary>Drive direction: -1 while the car reverses (rolling backwards, or the brake held at a standstill to back away), else 1.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>Fills the nitro reserve (the "Turbo_Add" message).</summary>
    public void Turbo_Add() => nitro = FullNitro;

    /// <summary>Sets the front and rear suspension travel (0..1 m); the car rides higher on longer springs.</summary>
    public void SetSuspension(float front, float rear)
    {
        FrontSuspension = float.IsFinite(front) ? Math.Clamp(front, 0f, 1f) : FrontSuspension;
        RearSuspension = float.IsFinite(rear) ? Math.Clamp(rear, 0f, 1f) : RearSuspension;
        Suspension.RideOffset = ((FrontSuspension + RearSuspension) * 0.5f - 0.4f) * 0.25f;
    }

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null)
        {
            _body.Mass = _setup.Mass;
            _body.FreezeTilt = true;
        }
        nitro = Math.Clamp(nitro, 0f, FullNitro);
        _gearbox.Reset();
    }

    protected override void OnFrame()
    {
        var settings = KitHost.Settings;
        var reports = KitHost.Reports;
        _input = canControl
            ? settings.DrivingCar ? DriverInputReader.ReadCar(World.Input, CarDashboard.Active, settings, World.Clock.DeltaTime) : DriverInput.Parked
            : ExternalInput ?? DriverInput.Parked;
        bool publishing = canControl && Name == PlayerVehicleName;
        if (publishing) Publish(reports);
        else if (_publishing) reports.PublishCarSpeed(0f, 0f);
        _publishing = publishing;
    }

    protected override void OnPhysicsStep()
    {
        var body = _body;
        if (body == null || body.IsDestroyed || body.IsKinematic) return;
        float dt = World.Clock.FixedDeltaTime;
        if (CenterOfMassMarker != null) body.CenterOfMass = Transform.InverseTransformPoint(CenterOfMassMarker.Position);
        bool grounded = Suspension.Step(World, Transform, body);
        Drive(body, grounded, dt);
    }

    private void Publish(IVehicleReports host)
    {
        host.PublishCarSpeed(SpeedKmh, _gearbox.Rpm);
        host.PublishBraking(IsBraking);
        host.PublishNitro(Math.Clamp(nitro / FullNitro, 0f, 1f));
    }

    private void Drive(Rigidbody body, bool grounded, float dt)
    {
        var motion = GroundMotion.Of(Transform.Forward, body);
        float vF = motion.ForwardSpeed;
        float vL = motion.SideSpeed;
        ForwardSpeed = vF;
        var input = _input;
        Direction = vF < -ReverseSpeed || (vF < ReverseSpeed && input.Brake > 0f && input.Throttle <= 0f) ? -1 : 1;
        // centred controls keep the last source's feel, so a stick let go centres as a stick does
        if (input.Steer != 0f) _digitalSteer = input.DigitalSteer;
        _steer = _digitalSteer ? DigitalSteering.Next(_steer, input.Steer, vF, SteerRate, dt) : MathUtil.MoveTowards(_steer, input.Steer, SteerRate * dt);
        _gearbox.Update(vF, input.Throttle, grounded);
        if (!grounded)
        {
            SteerAngle = 0;
            return;
        }

        float newVF = Longitudinal(vF, input, dt);
        float grip = _setup.Grip * HandlingPreset.GripFactor(HandlingPresetIndex) * (input.Handbrake ? 0.35f : 1f);
        float newVL = vL * MathF.Max(0f, 1f - grip * dt);

        SteerAngle = SteeringLock.At(_setup, vF) * _steer * (_digitalSteer ? DigitalSteering.LockShare(vF) : 1f);
        float turn = HandlingPreset.TurnFactor(HandlingPresetIndex);
        float yawRate = TurnRate.Of(newVF, SteerAngle, _setup.Wheelbase, _setup.CorneringGrip * turn) * turn;
        body.AngularVelocity = new Vector3(0, yawRate, 0);

        motion.SetGroundSpeeds(body, newVF, newVL);
    }

    private float Longitudinal(float vF, DriverInput input, float dt)
    {
        float top = _setup.TopSpeed;
        bool boosting = input.Nitro && nitro > 0f && input.Throttle > 0f;
        if (boosting) nitro = MathF.Max(0f, nitro - _setup.NitroUse * dt);
        float pull = _gearbox.Pull() * input.Throttle + (boosting ? _setup.Acceleration * _setup.NitroBoost : 0f);
        float limit = boosting ? top * 1.2f : top;
        var drive = new LongitudinalDrive(top, _setup.ReverseTopSpeed, _setup.Acceleration * 0.5f, _setup.BrakeDeceleration, 0.25f * _setup.Acceleration / (top * top));
        return drive.Next(vF, pull, input.Throttle, input.Brake, input.Handbrake, limit, dt);
    }
}
