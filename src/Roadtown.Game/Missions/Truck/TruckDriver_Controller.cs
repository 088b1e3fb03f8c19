using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// The truck delivery missions' shared state, and the one controller of them in the city: created with the scene,
/// it reads the highest open level and puts the mission back to free; each frame it switches the minimap route on
/// once the player sits in a mission truck and spawns the fetch-the-trailer and take-it-there messages once each.
/// </summary>
public sealed class TruckDriver_Controller : Component
{
    public const string LevelActualKey = "truckdriver_level_actual";
    public const int LevelCount = 40;

    /// <summary>Highest level the player may choose.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static int level_actual = 1;

    /// <summary>Level of the running (or last) mission; kept across scene loads.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static int level_selected = 1;

    /// <summary>The trailer has been delivered.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool level_complete = false;

    /// <summary>A truck delivery mission is running.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool onMission = false;

    /// <summary>The player sits in a mission truck.</summary>
    [WrittenBy("Game/Missions/Truck", "Game/Player")]
    public static bool inTruck = false;

    /// <summary>The trailer is hitched.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool trailer_attached = false;

    /// <summary>Which mission truck (1 or 2) the player last touched the door of.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static int truck_selected = 1;

    public Template? message_getTheTrailer;
    public bool message_GetTheTrailler_instantiated;
    public Template? message_takeToDestination;
    public bool message_takeToDestination_instantiated;

    protected override void OnCreated()
    {
        int stored = World.Store.GetInt(LevelActualKey);
        level_actual = stored <= 0 ? 1 : stored;
        level_complete = false;
        onMission = false;
        inTruck = false;
        trailer_attached = false;
        truck_selected = 1;
        message_GetTheTrailler_instantiated = false;
        message_takeToDestination_instantiated = false;
    }

    protected override void OnFrame()
    {
        if (inTruck) MiniMap_Routes_Controller.truckdriver_levels = true;
        if (inTruck && !message_GetTheTrailler_instantiated)
        {
            message_GetTheTrailler_instantiated = true;
            if (message_getTheTrailer != null) World.Spawn(message_getTheTrailer);
        }
        if (trailer_attached && !message_takeToDestination_instantiated)
        {
            message_takeToDestination_instantiated = true;
            if (message_takeToDestination != null) World.Spawn(message_takeToDestination);
        }
    }
}
