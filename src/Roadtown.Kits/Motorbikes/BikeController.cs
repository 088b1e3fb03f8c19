using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Controls;
using Roadtown.Kits.Wheels;

namespace Roadtown.Kits.Motorbikes;

/// <summary>
/// Rides one motorbike, quad, BMX or board: the body stays upright for the physics while a lean child tilts into
/// turns as deep as the turn demands. Only a bike with <see cref="canControl"/> reads the player's controls and
/// publishes its speed (bike units, m/s × 2.7) through <see cref="KitHost"/>, and a standstill when it loses control;
/// every bike reports whether it is
/// going faster than the police tolerate. While <see cref="crashed"/> the bike neither pulls nor steers; a bike nobody
/// rides keeps its brake on, so it stops where it was left.
/// Needs a <see cref="Rigidbody"/> on the same object.
/// </summary>
public sealed class BikeController : Component, IWheelDriver
{
    /// <summary>Bike units per metre per second.</summary>
    public const float BikeUnitsPerMetrePerSecond = 2.7f;

    /// <summary>Above this many bike units the police take an interest.</summary>
    public const float HighSpeed = 50f;

    private const float SteerRate = 5f;
    private const float LeanRate = 120f;
    private const float BoardLeanShare = 0.4f;

    private BikeSetup _setup = new();
    private Rigidbody? _body;
    private DriverInput _input;
    private float _steer;
    private float _lean;
    private Quaternion _tilt = Quaternion.Identity;
    private bool _publishing;
    private readonly List<LeanPart> _leanParts = new();

    /// <summary>The bike answers the player's controls.</summary>
    public bool canControl;

    /// <summary>The wheels touch the ground.</summary>
    public bool grounded;

    /// <summary>Forward throttle 0..1 (exactly 1 while fully open).</summary>
    public float throttle;

    /// <summary>Rolling backwards on the brake pedal.</summary>
    public bool reversing;

    /// <summary>The rider has come off; the game clears it when he is back on.</summary>
    public bool crashed;

    public BikeSetup Setup
    {
        get => _setup;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            _setup = value;
            if (_body != null) _body.Mass = value.Mass;
        }
    }

    /// <summary>The main body the rider sits on; it leans into turns (by itself when no lean parts are given).</summary>
    public Transform? Body { get; set; }

    /// <summary>Parts that lean together about the bike's ground line (body, wheels, seat, lamps).</summary>
    public int LeanPartCount => _leanParts.Count;

    /// <summary>Adds a child that leans with the bike, about the line where the wheels touch the ground.</summary>
    public void AddLeanPart(Transform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _leanParts.Add(new LeanPart(part, part.LocalPosition, part.LocalRotation));
    }

    public RideSuspension Suspension { get; } = new();

    /// <summary>Controls fed by a computer driver when the player does not ride this bike.</summary>
    public DriverInput? ExternalInput { get; set; }

    public DriverInput Input => _input;

    /// <summary>Body speed in bike units.</summary>
    public float speed => _body == null ? 0f : _body.Velocity.Length() * BikeUnitsPerMetrePerSecond;

    /// <summary>Signed speed along the heading, m/s.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Current lean in degrees (positive: right side down).</summary>
    public float Lean => _lean;

    /// <summary>The current lean as a turn of the leaning parts about the bike's ground line.</summary>
    public Quaternion LeanRotation => _tilt;

    /// <summary>The current steering lock in degrees, signed (positive right).</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The handbrake holds the rear wheel.</summary>
    public bool RearWheelsLocked => _input.Handbrake;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null)
        {
            _body.Mass = _setup.Mass;
            _body.FreezeTilt = true;
        }
    }

    protected override void OnFrame()
    {
        var settings = KitHost.Settings;
        var reports = KitHost.Reports;
        _input = crashed ? DriverInput.None : canControl ? DriverInputReader.ReadBike(World.Input, BikeDashboard.Active, settings) : ExternalInput ?? DriverInput.Parked;
        float units = speed;
        if (canControl) reports.PublishBikeSpeed(units);
        else if (_publishing) reports.PublishBikeSpeed(0f);
        _publishing = canControl;
        reports.PublishBikeHighSpeed(units > HighSpeed);
        UpdateLean(World.Clock.DeltaTime, canControl && settings.RidingSkate);
    }

    protected override void OnPhysicsStep()
    {
        var body = _body;
        if (body == null || body.IsDestroyed || body.IsKinematic) return;
        float dt = World.Clock.FixedDeltaTime;
        grounded = Suspension.Step(World, Transform, body);
        var input = crashed ? DriverInput.None : _input;
        bool board = canControl && KitHost.Settings.RidingSkate;
        Ride(body, input, board, dt);
        if (canControl) KitHost.Reports.PublishBoardThrottle(throttle);
    }

    protected override void OnDisabled()
    {
        _input = DriverInput.None;
        throttle = 0f;
        reversing = false;
    }

    private void Ride(Rigidbody body, DriverInput input, bool board, float dt)
    {
        var motion = GroundMotion.Of(Transform.Forward, body);
        float vF = motion.ForwardSpeed;
        float vL = motion.SideSpeed;
        ForwardSpeed = vF;
        _steer = MathUtil.MoveTowards(_steer, input.Steer, SteerRate * dt);
        throttle = input.Throttle;
        reversing = input.Brake > 0f && input.Throttle <= 0f && vF <= 0.5f && !board;
        SteerAngle = SteeringLock.At(_setup, vF) * _steer;
        if (!grounded) return;

        float top = _setup.TopSpeed;
        var drive = new LongitudinalDrive(top, board ? 0.001f : _setup.ReverseTopSpeed, board ? 0f : _setup.Acceleration * 0.4f,
            _setup.BrakeDeceleration, 0.25f * _setup.Acceleration / (top * top));
        float pull = _setup.Acceleration * input.Throttle * (1f - 0.5f * Math.Clamp(vF / top, 0f, 1f));
        float newVF = drive.Next(vF, pull, input.Throttle, input.Brake, input.Handbrake, top, dt);
        float newVL = vL * MathF.Max(0f, 1f - _setup.Grip * (input.Handbrake ? 0.4f : 1f) * dt);

        float yawRate = TurnRate.Of(newVF, SteerAngle, _setup.Wheelbase, _setup.CorneringGrip);
        body.AngularVelocity = new Vector3(0, yawRate, 0);

        motion.SetGroundSpeeds(body, newVF, newVL);
    }

    private void UpdateLean(float dt, bool board)
    {
        float target = 0f;
        if (grounded && _body != null)
        {
            // the lean that balances the turn: tan(lean) = v × yaw rate / g
            float v = ForwardSpeed;
            float yaw = _body.AngularVelocity.Y;
            float g = MathF.Max(-World.Physics.Gravity.Y, 0.1f);
            target = MathF.Atan(v * yaw / g) * 180f / MathF.PI;
            float max = _setup.MaxLean * (board ? BoardLeanShare : 1f);
            target = Math.Clamp(target, -max, max);
        }
        _lean = MathUtil.MoveTowards(_lean, target, LeanRate * MathF.Max(dt, 0f));
        var tilt = _tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_lean * MathF.PI / 180f);
        if (_leanParts.Count == 0)
        {
            if (Body != null) Body.LocalRotation = tilt;
            return;
        }
        for (int i = 0; i < _leanParts.Count; i++)
        {
            var part = _leanParts[i];
            if (part.Transform.GameObject.IsDestroyed) continue;
            part.Transform.LocalPosition = Vector3.Transform(part.RestPosition, tilt);
            part.Transform.LocalRotation = Quaternion.Concatenate(part.RestRotation, tilt);
        }
    }
}
