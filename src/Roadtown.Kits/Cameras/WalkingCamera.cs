using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// The walking figure's follow camera: it keeps the figure in view at once wherever it walks, orbits it (the
/// "Camera X"/"Camera Y" axes, or dragging the pointer over open screen), and is pulled in front of walls. It is a lazy
/// follow: turning, stepping sideways or backing up leave the view where the player put it; only after the figure has
/// walked on roughly away from the view for a while does the view drift slowly round behind its way.
/// Without a set <see cref="Target"/> it follows the active object tagged "Player".
/// </summary>
public sealed class WalkingCamera : Component
{
    private bool _dragging;
    private float _walkedOn;
    private float _sinceSteered = float.PositiveInfinity;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 4.5f;

    /// <summary>Height of the point looked at, above the figure's feet.</summary>
    public float LookHeight { get; set; } = 1.6f;

    /// <summary>Degrees of orbit per unit of axis.</summary>
    public float OrbitSpeed { get; set; } = 120f;

    /// <summary>Degrees of orbit per canvas unit of drag.</summary>
    public float DragSpeed { get; set; } = 0.3f;

    /// <summary>How quickly the view drifts round behind a figure that walks on away from it (per second).</summary>
    public float TrailRate { get; set; } = 0.5f;

    /// <summary>Walking speed (m/s) from which the view drifts at its full rate.</summary>
    public float TrailFullSpeed { get; set; } = 4f;

    /// <summary>Degrees either side of the view's heading within which the figure counts as walking on away from it.</summary>
    public float TrailCone { get; set; } = 40f;

    /// <summary>Seconds the figure must walk on away from the view before the view starts to drift after it.</summary>
    public float TrailAfter { get; set; } = 1f;

    /// <summary>Seconds after the player last turned the view during which it stays where the player put it.</summary>
    public float HoldAfterSteering { get; set; } = 1.5f;

    /// <summary>
    /// Metres a wall close behind the figure (at a corner, in an alley) may lift the camera: enough to look over the
    /// figure's shoulders, not so much that it looks down on its head.
    /// </summary>
    public float RiseWhenPushed { get; set; } = 1f;

    /// <summary>How far past the figure a camera pushed close to it looks, so the figure stays in the lower middle of the view.</summary>
    public float LookAheadWhenPushed { get; set; } = 1.5f;

    public float Yaw { get; set; }
    public float Pitch { get; set; } = 15f;

    /// <summary>
    /// Shown again while its figure still rides in a vehicle (the moment the player gets out, before the figure is
    /// set down), the view turns to look along the vehicle, so the player walks off the way he was driving.
    /// </summary>
    protected override void OnEnabled()
    {
        var figure = Target;
        if (figure == null || figure.GameObject.IsDestroyed || figure.Parent == null) return;
        var heading = FlatHeading.Of(figure.Root.Forward);
        Yaw = Euler.Wrap(MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
    }

    protected override void OnAfterFrame()
    {
        var target = CurrentTarget();
        if (target == null) return;
        float dt = World.Clock.DeltaTime;
        if (Orbit(dt)) _sinceSteered = 0f;
        else if (dt > 0f) _sinceSteered += dt;
        Trail(target, dt);
        var look = target.Position + Vector3.UnitY * LookHeight;
        var rotation = Euler.FromDegrees(Pitch, Yaw, 0);
        var desired = look - Vector3.Transform(Vector3.UnitZ, rotation) * Distance;
        var spot = CameraObstruction.Place(World.Physics, look, desired, target.GameObject.GetComponent<Rigidbody>(), Distance * 0.6f, RiseWhenPushed);
        var at = spot.Position;
        var ahead = FlatHeading.Of(look - desired);
        var toLook = look + ahead * (LookAheadWhenPushed * spot.Raised) - at;
        Transform.SetPositionAndRotation(at, toLook.LengthSquared() > 1e-6f ? Euler.LookRotation(toLook, Vector3.UnitY) : rotation);
    }

    private Transform? CurrentTarget()
    {
        if (Target != null && !Target.GameObject.IsDestroyed) return Target.GameObject.ActiveInHierarchy ? Target : null;
        return World.FindWithTag("Player")?.Transform.Root;
    }

    /// <summary>
    /// Drifts the view slowly round behind the figure once it has walked on within <see cref="TrailCone"/> of the
    /// view's heading for <see cref="TrailAfter"/> seconds; any other walking (sideways, back towards the camera),
    /// standing still, or the player's own turning of the view starts that wait again.
    /// </summary>
    private void Trail(Transform target, float dt)
    {
        if (!(dt > 0f)) return;
        var body = target.GameObject.GetComponent<Rigidbody>();
        var v = body?.Velocity ?? Vector3.Zero;
        float speed = new Vector2(v.X, v.Z).Length();
        float delta = speed > 0.5f && float.IsFinite(speed) ? Euler.Signed(MathF.Atan2(v.X, v.Z) * 180f / MathF.PI - Yaw) : float.NaN;
        bool walkingOn = MathF.Abs(delta) <= TrailCone && _sinceSteered >= HoldAfterSteering;
        _walkedOn = walkingOn ? _walkedOn + dt : 0f;
        if (_walkedOn < TrailAfter) return;
        float share = Math.Clamp(speed / MathF.Max(TrailFullSpeed, 0.1f), 0f, 1f);
        Yaw = Euler.Wrap(Yaw + delta * share * (1f - MathF.Exp(-MathF.Max(TrailRate, 0f) * dt)));
    }

    /// <summary>Turns the view by the camera axes or a drag; true when the player steered the view this frame.</summary>
    private bool Orbit(float dt)
    {
        var input = World.Input;
        float x = Finite(input.GetAxis("Camera X"));
        float y = Finite(input.GetAxis("Camera Y"));
        Yaw += x * OrbitSpeed * dt;
        Pitch -= y * OrbitSpeed * dt;
        if (input.PointerPressed) _dragging = World.Ui.HitTest(World.Ui.ScreenToCanvas(input.PointerPosition)) == null;
        if (!input.PointerHeld) _dragging = false;
        if (_dragging)
        {
            var delta = input.PointerDelta / World.Ui.Scale;
            Yaw += delta.X * DragSpeed;
            Pitch += delta.Y * DragSpeed;
        }
        Yaw = Euler.Wrap(Yaw);
        Pitch = Math.Clamp(Pitch, -10f, 60f);
        return _dragging || x != 0f || y != 0f;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
