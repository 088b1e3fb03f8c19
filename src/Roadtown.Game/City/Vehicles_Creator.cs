using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// A parked-traffic spawn point: when it starts it spawns, as its child at its own pose, the entry of
/// <see cref="vehicles"/> at an index drawn from 0 to 9 (so only the first ten are ever used); a list shorter than
/// that leaves the point empty when the draw misses, with a line in the log.
/// </summary>
public sealed class Vehicles_Creator : Component
{
    public const int Choices = 10;

    public List<Template> vehicles = new();

    protected override void OnStarted()
    {
        int index = World.Random.Range(0, Choices);
        if (index >= vehicles.Count)
        {
            World.Log.Warn($"Vehicles_Creator on '{GameObject.Name}' drew car {index} of a list of {vehicles.Count}; nothing is spawned here.");
            return;
        }
        World.Spawn(vehicles[index], Transform.Position, Transform.Rotation, GameObject);
    }
}
