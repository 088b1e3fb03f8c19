using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cars;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// The car chase camera. Whoever seats the player sets <see cref="target"/> and raises <see cref="update_target"/>;
/// the camera takes the request at its next frame and follows the target's car. Its distance, height and look-at
/// offset come from <see cref="KitHost"/> every frame unless <see cref="AutoFraming"/> frames the car by its own size.
/// The "Camera X" axis (the right stick) swings the view round the car; released, it eases back behind.
/// </summary>
public sealed class CarCamera : ChaseCamera
{
    /// <summary>The vehicle root the camera should follow next.</summary>
    [WrittenBy("Game/Player", "Kits/Cameras")]
    public static GameObject? target;

    /// <summary>Request: retarget at <see cref="target"/>.</summary>
    [WrittenBy("Game/Player", "Kits/Cameras")]
    public static bool update_target;

    /// <summary>Frame the car from its own size instead of the host's values.</summary>
    public bool AutoFraming { get; set; }

    public CarController? Car { get; private set; }

    protected override bool Orbits => true;

    protected override Rigidbody? FollowedBody => Car?.GameObject.GetComponent<Rigidbody>();

    protected override void BeforeFollow()
    {
        if (update_target)
        {
            update_target = false;
            Car = target != null && !target.IsDestroyed
                ? target.GetComponent<CarController>() ?? target.GetComponentInChildren<CarController>()
                : null;
            Followed = Car?.Transform;
            Snap();
        }
        if (Car != null && Car.IsDestroyed)
        {
            Car = null;
            Followed = null;
        }
        if (AutoFraming)
        {
            if (Car == null) return;
            float size = Car.Setup.Wheelbase;
            Distance = size * 1.6f;
            Height = size * 0.8f;
            Offset = size * 0.4f;
        }
        else
        {
            var host = KitHost.Camera;
            Distance = host.CameraDistance;
            Height = host.CameraHeight;
            Offset = host.CameraOffset;
        }
    }
}
