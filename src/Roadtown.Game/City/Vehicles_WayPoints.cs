using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>A spawn point of the waypoint loop: spawns one of <see cref="vehicles"/> at its own pose when it starts, with no parent.</summary>
public sealed class Vehicles_WayPoints : Component
{
    public List<Template> vehicles = new();
    public GameObject? vehicles_clone;

    protected override void OnStarted()
    {
        if (vehicles.Count == 0)
        {
            World.Log.Error($"Vehicles_WayPoints on '{GameObject.Name}' has no car templates; no car is spawned here.");
            return;
        }
        vehicles_clone = World.Spawn(vehicles[World.Random.Range(0, vehicles.Count)], Transform.Position, Transform.Rotation);
    }
}
