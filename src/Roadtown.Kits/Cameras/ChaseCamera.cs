using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// A camera rig that follows a vehicle from behind: the camera sits <see cref="Distance"/> behind and
/// <see cref="Height"/> above the vehicle, looks at a point <see cref="Offset"/> above it, turns after the vehicle's
/// heading with a little lag, and is pulled in front of any wall between it and the vehicle. Pulled in, it keeps its
/// height (lifted a little, never far, over the vehicle's roof) and keeps looking along the road rather than down at
/// the roof: the vehicle stays in the lower part of the view and the road ahead above it. The camera itself may
/// be this object or a child; the rig places itself so that the child ends up at that spot, whatever its local offset.
/// </summary>
public abstract class ChaseCamera : Component
{
    private Vector3 _smoothedPosition;
    private float _yaw;
    private bool _snap = true;
    private float _orbit;
    private Transform? _measured;
    private float _top;
    private Camera? _lens;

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

    /// <summary>Share of <see cref="Distance"/> a wall may push the camera in before it is lifted over the vehicle.</summary>
    public const float KeepAway = 0.6f;

    /// <summary>Share of <see cref="Height"/> a camera pushed in by a wall may rise above its usual height.</summary>
    public const float MaxRise = 0.25f;

    /// <summary>Metres a pushed-in camera keeps above the top of the vehicle, however low its usual height.</summary>
    public const float RoofClearance = 0.4f;

    /// <summary>
    /// Share of the lower half of the view, below its centre, at which a pushed-in camera may hold the point it looks at
    /// before it tips down further; past <see cref="MaxTilt"/> of the half view it tips no more, keeping the road ahead.
    /// </summary>
    public const float HoldLow = 0.75f;

    /// <summary>
    /// Share of the half view a pushed-in camera may tip down at most, so the top of the view stays just under the horizon
    /// and the far road in sight.
    /// </summary>
    public const float MaxTilt = 1.1f;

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

        var spot = CameraObstruction.PlaceLevel(World.Physics, look, _smoothedPosition, FollowedBody, KeepAway * Distance, Lift(target, heading, ahead));
        LastPullIn = spot.PulledIn;
        var cameraAt = spot.Position;
        var rotation = spot.PulledIn > 0f ? PushedInView(cameraAt, look, _smoothedPosition, ahead) : LookRotation(look - cameraAt, ahead);
        var viewOffset = View != null && View != Transform ? Vector3.Transform(View.LocalPosition, rotation) : Vector3.Zero;
        Transform.SetPositionAndRotation(cameraAt - viewOffset, rotation);
    }

    /// <summary>
    /// How far a pushed-in camera may rise above its usual place: as much as it takes to stand <see cref="RoofClearance"/>
    /// over the vehicle's top when its usual place is lower, and behind the vehicle a little more (up to
    /// <see cref="MaxRise"/> of its height) to see the road over the length of the roof; beside the vehicle, whose roof
    /// is narrow, it stays low so the roof stays in view.
    /// </summary>
    private float Lift(Transform target, Vector3 heading, Vector3 viewHeading)
    {
        float roofGap = TopOf(target) + RoofClearance - Height;
        float behind = Math.Clamp(Vector3.Dot(heading, viewHeading), 0f, 1f);
        return MathF.Max(MaxRise * MathF.Max(Height, 0f) * behind, roofGap);
    }

    /// <summary>The top of the followed vehicle's solid colliders above its origin, measured once per vehicle.</summary>
    private float TopOf(Transform target)
    {
        if (_measured == target) return _top;
        _measured = target;
        _top = 0f;
        var body = FollowedBody;
        var root = body != null ? body.GameObject : target.GameObject;
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (c.IsTrigger) continue;
            float top = c.WorldBounds.Max.Y - target.Position.Y;
            if (float.IsFinite(top)) _top = MathF.Max(_top, top);
        }
        return _top;
    }

    /// <summary>
    /// The view of a camera a wall has pushed in: it looks the way the free camera would (at <paramref name="wanted"/>),
    /// tipping down only as far as it needs to keep the vehicle's look point in the lower part of the view, and never
    /// so far that the road ahead leaves the top of it.
    /// </summary>
    private Quaternion PushedInView(Vector3 cameraAt, Vector3 look, Vector3 wanted, Vector3 ahead)
    {
        var toLook = look - cameraAt;
        var flat = new Vector3(toLook.X, 0f, toLook.Z);
        float across = flat.Length();
        var heading = across > 0.05f ? flat / across : ahead;
        var free = look - wanted;
        float freePitch = MathF.Atan2(-free.Y, MathF.Max(new Vector2(free.X, free.Z).Length(), 1e-3f));
        float toLookPitch = MathF.Atan2(-toLook.Y, MathF.Max(across, 1e-3f));
        float half = HalfView();
        float pitch = Math.Clamp(toLookPitch - HoldLow * half, freePitch, MathF.Max(freePitch, MaxTilt * half));
        var direction = heading * MathF.Cos(pitch) - Vector3.UnitY * MathF.Sin(pitch);
        return LookRotation(direction, ahead);
    }

    /// <summary>Half the vertical field of view (radians) of the camera this rig carries (60° when it carries none).</summary>
    private float HalfView()
    {
        if (_lens == null || _lens.IsDestroyed) _lens = (View ?? Transform).GameObject.GetComponent<Camera>();
        float fov = _lens != null ? _lens.FieldOfView : 60f;
        return fov * 0.5f * MathF.PI / 180f;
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
