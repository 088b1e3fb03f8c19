using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian's flee sensor (a trigger volume on a child of the walker): a vehicle coming into it makes a person
/// who flees (<see cref="run"/>) play the run clip faster and tells the walker to "Run", again at every entry.
/// </summary>
public sealed class People_Trigger : Component
{
    public bool run;
    public GameObject? Model_3D;

    /// <summary>The player's vehicle, a traffic car or a police car.</summary>
    public static bool IsVehicle(Collider other)
    {
        string name = other.GameObject.Name;
        return name == TrafficNames.PlayerCollider || name == TrafficNames.VehicleCollider || name == TrafficNames.PoliceCollider;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!run || !IsVehicle(other)) return;
        // the walking player's own collider is named like the vehicles' (it is the player's collider): only vehicles count
        if (other.GameObject.Tag == Roadtown.Game.Player.PlayerCharacter.Tag) return;
        var clips = Model_3D?.GetComponent<ClipPlayer>();
        if (clips != null)
        {
            clips.Play(PeopleNames.RunClip);
            clips.SetSpeed(PeopleNames.RunClip, 1.5f);
        }
        GameObject.Parent?.SendMessage(TrafficNames.Run);
    }
}
