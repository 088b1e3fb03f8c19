using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// A camera rig that follows a vehicle from behind: the camera sits <see cref="Distance"/> behind and
/// <see cref="Height"/> above the vehicle, looks at a point <see cref="Offset"/> above it, turns after the vehicle's
/// heading with a little lag, and is pulled in front of any wall between it and the vehicle (rising to look down
/// over the vehicle when the wall stands right behind it). The camera itself may
/// be this object or a child; the rig places itself so that the child ends up at that spot, whatever its local offset.
/// </summary>
public abstract class ChaseCamera : Component
{
    private Vector3 _smoothedPosition;
    private float _yaw;
    private bool _snap = true;
    private float _orbit;

    public float Distance { get; set; } = 4f;
    public float Height { get; set; } = 2f;
    public float Offset { get; set; } = 1f;

    /// <summary>How quickly the rig catches up with its place (per second).</summary>
    public float Follow { get; set; } = 10f;

    /// <summary>How quickly the rig turns after the vehicle's heading (per second).</summary>
    public float Turn { get; set; } = 4f;

    /// <summary>Degrees per second the view swings round the vehicle at a full "Camera X" axis (the right stick).</summary>
    public float OrbitSpeed { get; set; } = 120f;

    /// <summary>How quickly a released view eases back behind the vehicle (per second).</summary>
    public float OrbitReturn { get; set; } = 3f;

    /// <summary>Degrees the player has swung the view round the vehicle (0: straight behind it).</summary>
    public float OrbitAngle => _orbit * 180f / MathF.PI;

    /// <summary>Share of <see cref="Distance"/> a wall may push the camera in before it rises over the vehicle.</summary>
    public const float KeepAway = 0.6f;

    /// <summary>The camera child whose local offset lengthens the view line (null: this object is the camera).</summary>
    public Transform? View { get; set; }

    /// <summary>What the rig follows now.</summary>
    public Transform? Followed { get; protected set; }

    /// <summary>How far the last frame pulled the camera in to clear a wall (0 when the view was free).</summary>
    public float LastPullIn { get; private set; }

    /// <summary>Jumps to the next place at once instead of easing towards it.</summary>
    public void Snap() => _snap = true;

    protected abstract void BeforeFollow();

    protected virtual Rigidbody? FollowedBody => Followed?.GameObject.GetComponent<Rigidbody>();

    protected virtual bool Smooth => true;

    /// <summary>Whether the "Camera X" axis swings this rig round its vehicle.</summary>
    protected virtual bool Orbits => false;

    protected override void OnEnabled() => _snap = true;

    protected override void OnAfterFrame()
    {
        BeforeFollow();
        var target = Followed;
        if (target == null || target.GameObject.IsDestroyed) return;
        float dt = World.Clock.DeltaTime;
        var heading = FlatHeading.Of(target.Forward);
        float targetYaw = MathF.Atan2(heading.X, heading.Z);
        bool snap = _snap || !Smooth;
        _yaw = snap ? targetYaw : _yaw + WrapPi(targetYaw - _yaw) * Blend(Turn, dt);
        Orbit(snap, dt);
        float viewYaw = _yaw + _orbit;
        var ahead = new Vector3(MathF.Sin(viewYaw), 0, MathF.Cos(viewYaw));
        var look = target.Position + Vector3.UnitY * Offset;
        var desired = target.Position - ahead * Distance + Vector3.UnitY * Height;
        _smoothedPosition = snap ? desired : Vector3.Lerp(_smoothedPosition, desired, Blend(Follow, dt));
        _snap = false;

        var spot = CameraObstruction.Place(World.Physics, look, _smoothedPosition, FollowedBody, KeepAway * Distance, Distance);
        LastPullIn = spot.PulledIn;
        var cameraAt = spot.Position;
        // risen over the vehicle, it looks ahead down the road, the vehicle at the foot of the view
        look += ahead * (Distance * spot.Raised);
        var rotation = LookRotation(look - cameraAt, ahead);
        var viewOffset = View != null && View != Transform ? Vector3.Transform(View.LocalPosition, rotation) : Vector3.Zero;
        Transform.SetPositionAndRotation(cameraAt - viewOffset, rotation);
    }

    /// <summary>Swings the view round while the stick is held off-centre; released, it eases back behind.</summary>
    private void Orbit(bool snap, float dt)
    {
        float x = Orbits ? World.Input.GetAxis("Camera X") : 0f;
        if (!float.IsFinite(x)) x = 0f;
        if (x != 0f) _orbit = WrapPi(_orbit + x * OrbitSpeed * MathF.PI / 180f * MathF.Max(dt, 0f));
        else _orbit = snap ? 0f : _orbit * (1f - Blend(OrbitReturn, dt));
    }

    private static Quaternion LookRotation(Vector3 direction, Vector3 fallback) =>
        Euler.LookRotation(direction.LengthSquared() > 1e-8f ? direction : fallback, Vector3.UnitY);

    private static float Blend(float rate, float dt) => 1f - MathF.Exp(-MathF.Max(rate, 0f) * MathF.Max(dt, 0f));

    private static float WrapPi(float a)
    {
        while (a > MathF.PI) a -= 2 * MathF.PI;
        while (a < -MathF.PI) a += 2 * MathF.PI;
        return a;
    }
}
