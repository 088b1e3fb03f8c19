using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The place of a level's parked trailer: when its level comes out it puts the trailer there and goes.</summary>
public sealed class TruckDriver_Trailer_Parked : Component
{
    public Template? truck_trailer;

    protected override void OnEnabled()
    {
        if (truck_trailer != null) World.Spawn(truck_trailer, Transform.Position, Transform.Rotation);
        else World.Log.Error($"{this}: no trailer to park.");
        World.Destroy(GameObject);
    }
}
