using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The truck delivery missions. Owned by the truck missions feature; only its shared flags are here until it lands.</summary>
public sealed class TruckDriver_Controller : Component
{
    /// <summary>A truck delivery mission is running.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool onMission = false;

    /// <summary>The player sits in a mission truck.</summary>
    [WrittenBy("Game/Missions/Truck", "Game/Player")]
    public static bool inTruck = false;
}
