using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// On the root of a suspect car: names it "Suspect", moves the target marker on whenever the car comes near it,
/// takes the impact speed of every hard ram by the player's vehicle off the suspect's life, and at 0 stops it once:
/// the stop message (which pays), then 10 s later a new suspect is asked for and this one is removed.
/// </summary>
public sealed class LifeBar_Suspect : Component
{
    public const string SuspectName = "Suspect";
    public const float MarkerReach = 80f;

    /// <summary>Life of the current suspect, 0..100.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static float life = 100f;

    /// <summary>The current suspect has been stopped.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool _suspect_stopped = false;

    public Template? message_suspect_stopped;
    public GameObject? suspect_target;

    private CarController? _car;

    protected override void OnCreated()
    {
        if (!PursuitGate.Keep(this)) return;
        _car = GetComponent<CarController>();
    }

    protected override void OnStarted()
    {
        GameObject.Name = SuspectName;
        life = 100f;
        _suspect_stopped = false;
    }

    protected override void OnFrame()
    {
        if (suspect_target == null || suspect_target.IsDestroyed) suspect_target = World.Find(Suspect_Target.ObjectName);
        if (suspect_target != null && System.Numerics.Vector3.Distance(Transform.Position, suspect_target.Transform.Position) < MarkerReach)
            Suspect_Target.update_position = true;
        if (!float.IsFinite(life)) life = 0f;
        if (life > 0f) return;
        life = 0f;
        if (_suspect_stopped) return;
        _suspect_stopped = true;
        StartSequence(Stop());
    }

    protected override void OnCollision(Collision collision)
    {
        if (!collision.Involves(Vehicle_Type.PlayerVehicleName)) return;
        float speed = collision.RelativeVelocity.Length();
        float least = _car?.MinimumCollisionSpeed ?? CarController.DefaultMinimumCollisionSpeed;
        if (speed >= least) life -= speed;
    }

    private IEnumerator Stop()
    {
        if (message_suspect_stopped != null) World.Spawn(message_suspect_stopped);
        yield return new WaitSeconds(10f);
        Suspect_Controller._suspect_update = true;
        World.Destroy(GameObject);
    }
}
