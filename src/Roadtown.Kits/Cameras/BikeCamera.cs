using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// The two-wheeler chase camera: like the car camera it follows <see cref="target"/> once
/// <see cref="update_target"/> is raised, with its own distance, height and offset. Before play begins
/// (menus, a scene's start delay) it stays fixed on the bike rather than easing after it.
/// </summary>
public sealed class BikeCamera : ChaseCamera
{
    /// <summary>The bike root the camera should follow next.</summary>
    [WrittenBy("Game/Player", "Kits/Cameras")]
    public static GameObject? target;

    /// <summary>Request: retarget at <see cref="target"/>.</summary>
    [WrittenBy("Game/Player", "Kits/Cameras")]
    public static bool update_target;

    public BikeCamera()
    {
        Distance = 4.3f;
        Height = 2.5f;
        Offset = 1.4f;
    }

    public BikeController? Bike { get; private set; }

    protected override Rigidbody? FollowedBody => Bike?.GameObject.GetComponent<Rigidbody>();

    protected override bool Smooth => KitHost.Settings.CanPlay;

    protected override void BeforeFollow()
    {
        if (update_target)
        {
            update_target = false;
            Bike = target != null && !target.IsDestroyed
                ? target.GetComponent<BikeController>() ?? target.GetComponentInChildren<BikeController>()
                : null;
            Followed = Bike?.Transform;
            Snap();
        }
        if (Bike != null && Bike.IsDestroyed)
        {
            Bike = null;
            Followed = null;
        }
    }
}
