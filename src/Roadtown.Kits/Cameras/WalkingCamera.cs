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

    public float Yaw { get; set; }
    public float Pitch { get; set; } = 15f;

    protected override void OnAfterFrame()
    {
        var target = CurrentTarget();
        if (target == null) return;
        float dt = World.Clock.DeltaTime;
        Orbit(dt);
        var look = target.Position + Vector3.UnitY * LookHeight;
        var rotation = Euler.FromDegrees(Pitch, Yaw, 0);
        var desired = look - Vector3.Transform(Vector3.UnitZ, rotation) * Distance;
        float pull = CameraObstruction.PullIn(World.Physics, look, desired, target.GameObject.GetComponent<Rigidbody>());
        var at = desired + MathUtil.SafeNormalize(look - desired, Vector3.UnitZ) * pull;
        Transform.SetPositionAndRotation(at, rotation);
    }

    private Transform? CurrentTarget()
    {
        if (Target != null && !Target.GameObject.IsDestroyed) return Target.GameObject.ActiveInHierarchy ? Target : null;
        return World.FindWithTag("Player")?.Transform.Root;
    }

    private void Orbit(float dt)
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
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
