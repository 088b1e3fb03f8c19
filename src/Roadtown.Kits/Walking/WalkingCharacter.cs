using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Controls;

namespace Roadtown.Kits.Walking;

/// <summary>
/// The walking figure: moves relative to its camera's heading from the move pad or the keys (WASD, the arrows,
/// a gamepad stick), walks at light deflection and runs at full, turns to face where it goes and jumps when on
/// the ground. It moves its own rigid body, so it is stopped by buildings and vehicles, and stands still when
/// deactivated. Needs a <see cref="Rigidbody"/> on the same object.
/// </summary>
public sealed class WalkingCharacter : Component
{
    public const string PlayerTag = "Player";
    public const string ColliderName = "Player_Collider";

    private Rigidbody? _body;
    private bool _jumpRequested;

    public float WalkSpeed { get; set; } = 4f;
    public float RunSpeed { get; set; } = 6.5f;

    /// <summary>Pad deflection from which the figure runs.</summary>
    public float RunFrom { get; set; } = 0.75f;

    /// <summary>How quickly it reaches its speed (m/s²).</summary>
    public float Acceleration { get; set; } = 30f;

    public float JumpSpeed { get; set; } = 5f;

    /// <summary>Degrees per second it turns to face its way.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>The camera whose heading "forward" means (world axes when absent).</summary>
    public Transform? CameraTransform { get; set; }

    public TouchPad? MovePad { get; set; }

    /// <summary>The ground speed it is asked to reach now, m/s.</summary>
    public float DesiredSpeed { get; private set; }

    public bool Grounded { get; private set; }

    /// <summary>Jumps when on the ground (the jump button's operation).</summary>
    public void Jump() => _jumpRequested = true;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) _body.FreezeTilt = true;
    }

    protected override void OnEnabled()
    {
        _jumpRequested = false;
        if (_body != null && !_body.IsDestroyed)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void OnDisabled()
    {
        DesiredSpeed = 0f;
        _jumpRequested = false;
        if (_body != null && !_body.IsDestroyed)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void OnPhysicsStep()
    {
        var body = _body;
        if (body == null || body.IsDestroyed) return;
        float dt = World.Clock.FixedDeltaTime;
        var move = ReadMove();
        float amount = MathF.Min(move.Length(), 1f);
        DesiredSpeed = amount <= 0.01f ? 0f : amount >= RunFrom ? RunSpeed : WalkSpeed * amount / RunFrom;

        var forward = FlatHeading.Of(CameraTransform?.Forward ?? Vector3.UnitZ);
        var right = FlatHeading.RightOf(forward);
        var direction = amount > 0.01f ? Vector3.Normalize(forward * move.Y + right * move.X) : Vector3.Zero;
        var v = body.Velocity;
        var flat = new Vector3(v.X, 0, v.Z);
        var wanted = direction * DesiredSpeed;
        var change = wanted - flat;
        float maxChange = Acceleration * dt;
        if (change.Length() > maxChange) change = Vector3.Normalize(change) * maxChange;

        Grounded = body.IsGrounded || KitRaycast.Cast(World.Physics, Transform.Position + Vector3.UnitY * 0.3f, -Vector3.UnitY, 0.45f, body, out _);
        float up = 0f;
        if (_jumpRequested)
        {
            _jumpRequested = false;
            if (Grounded && v.Y < 1f) up = JumpSpeed - MathF.Max(v.Y, 0f);
        }
        body.AddForce(new Vector3(change.X, up, change.Z), ForceMode.VelocityChange);
        body.AngularVelocity = Vector3.Zero;
        if (amount > 0.01f) Face(direction, dt);
    }

    private Vector2 ReadMove()
    {
        var input = World.Input;
        var keys = new Vector2(Finite(input.GetAxis("Horizontal")), Finite(input.GetAxis("Vertical")));
        var pad = MovePad != null && MovePad.IsActiveAndEnabled ? MovePad.Value : Vector2.Zero;
        var sum = keys + pad;
        float l = sum.Length();
        return l > 1f ? sum / l : sum;
    }

    private void Face(Vector3 direction, float dt)
    {
        float current = Transform.EulerAngles.Y;
        float wanted = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float delta = Euler.Signed(wanted - current);
        float step = Math.Clamp(delta, -TurnSpeed * dt, TurnSpeed * dt);
        Transform.Rotation = Euler.Yaw(current + step);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
