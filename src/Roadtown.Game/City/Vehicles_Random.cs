using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>A spawn point that places one of <see cref="vehicle"/> at its own position, keeping the template's own turn, with no parent.</summary>
public sealed class Vehicles_Random : Component
{
    public List<Template> vehicle = new();
    public int vehicle_number = 1;

    protected override void OnStarted()
    {
        if (vehicle.Count == 0)
        {
            World.Log.Error($"Vehicles_Random on '{GameObject.Name}' has no car templates; no car is spawned here.");
            return;
        }
        vehicle_number = World.Random.Range(0, vehicle.Count);
        var copy = World.Spawn(vehicle[vehicle_number]);
        copy.Transform.Position = Transform.Position;
    }
}
