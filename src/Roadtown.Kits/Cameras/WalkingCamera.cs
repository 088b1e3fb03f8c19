using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// The walking figure's follow camera: it orbits the figure (the "Camera X"/"Camera Y" axes, or dragging the
/// pointer over open screen), trails behind it when it walks away from the view, and is pulled in front of walls.
/// Without a set <see cref="Target"/> it follows the active object tagged "Player".
/// </summary>
public sealed class WalkingCamera : Component
{
    private bool _dragging;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 4.5f;

    /// <summary>Height of the point looked at, above the figure's feet.</summary>
    public float LookHeight { get; set; } = 1.6f;

    /// <summary>Degrees of orbit per unit of axis.</summary>
    public float OrbitSpeed { get; set; } = 120f;

    /// <summary>Degrees of orbit per canvas unit of drag.</summary>
    public float DragSpeed { get; set; } = 0.3f;

    /// <summary>How quickly the view swings round behind a figure walking away or sideways (per second).</summary>
    public float TrailRate { get; set; } = 0.6f;

    /// <summary>Walking speed (m/s) from which the view trails at its full rate.</summary>
    public float TrailFullSpeed { get; set; } = 4f;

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
        bool steered = Orbit(dt);
        if (!steered) Trail(target, dt);
        var look = target.Position + Vector3.UnitY * LookHeight;
        var rotation = Euler.FromDegrees(Pitch, Yaw, 0);
        var desired = look - Vector3.Transform(Vector3.UnitZ, rotation) * Distance;
        var spot = CameraObstruction.Place(World.Physics, look, desired, target.GameObject.GetComponent<Rigidbody>(), Distance * 0.6f, Distance * 0.6f);
        var at = spot.Position;
        var ahead = FlatHeading.Of(look - desired);
        var toLook = look + ahead * (Distance * 0.6f * spot.Raised) - at;
        Transform.SetPositionAndRotation(at, toLook.LengthSquared() > 1e-6f ? Euler.LookRotation(toLook, Vector3.UnitY) : rotation);
    }

    private Transform? CurrentTarget()
    {
        if (Target != null && !Target.GameObject.IsDestroyed) return Target.GameObject.ActiveInHierarchy ? Target : null;
        return World.FindWithTag("Player")?.Transform.Root;
    }

    /// <summary>Swings the view after the way the figure walks, unless it walks towards the camera.</summary>
    private void Trail(Transform target, float dt)
    {
        var body = target.GameObject.GetComponent<Rigidbody>();
        if (body == null || !(dt > 0f)) return;
        var v = body.Velocity;
        float speed = new Vector2(v.X, v.Z).Length();
        if (!(speed > 0.5f) || !float.IsFinite(speed)) return;
        float walkYaw = MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
        float delta = Euler.Signed(walkYaw - Yaw);
        if (MathF.Abs(delta) > 120f) return;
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
