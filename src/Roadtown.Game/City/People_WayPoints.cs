using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Player;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian spawn point: when it starts, about five times in nine it spawns one of <see cref="people"/> as its
/// child; never while the vehicle in play is one of the police vehicles (7 and 8).
/// </summary>
public sealed class People_WayPoints : Component
{
    public List<Template> people = new();
    public GameObject? people_clone;

    protected override void OnStarted()
    {
        int vehicle = VehicleInPlay.Number(World);
        if (vehicle is 7 or 8) return;
        if (World.Random.Range(1, 10) > 5) return;
        if (people.Count == 0)
        {
            World.Log.Error($"People_WayPoints on '{GameObject.Name}' has no pedestrian templates; nobody is spawned here.");
            return;
        }
        people_clone = World.Spawn(people[World.Random.Range(0, people.Count)], Transform.Position, Transform.Rotation, GameObject);
    }
}
