using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// A level's delivery spot. Within 50 m of the player's vehicle it shows the parking hint once; when the hitched
/// trailer stands in at least two of its trigger volumes and the vehicle is at 10 or slower, the level is complete:
/// the result panel shows, the next level opens (stored at once) if this was the highest, and 4 s later the city
/// reloads with the player at the depot. Once the countdown has run out, a delivery no longer counts.
/// </summary>
public sealed class TruckDriver_DeliverySpot : Component
{
    public const float HintDistance = 50f;
    public const float ParkingSpeed = 10f;
    public const float ReloadDelay = 4f;

    /// <summary>How many of the spot's trigger volumes hold the trailer now.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static int player_onTrigger = 0;

    public GameObject? player;
    public float distance;
    public bool tutorial_started;
    public Template? tutorial_deliverySpot;
    public Template? scoretable_next;

    protected override void OnCreated()
    {
        tutorial_started = false;
        player_onTrigger = 0;
    }

    protected override void OnStarted() => TruckDriver_Controller.level_complete = false;

    protected override void OnFrame()
    {
        if (!player.Exists()) player = World.Find(TruckNames.PlayerVehicle);
        else
        {
            distance = Vector3.Distance(Transform.Position, player!.Transform.Position);
            if (distance < HintDistance && !tutorial_started)
            {
                tutorial_started = true;
                if (tutorial_deliverySpot != null) World.Spawn(tutorial_deliverySpot);
            }
        }
        if (player_onTrigger >= 2 && CameraNCanvasController.car_speed <= ParkingSpeed && !TruckDriver_Controller.level_complete && !TruckDriver_Timer.failed)
        {
            TruckDriver_Controller.level_complete = true;
            if (scoretable_next != null) World.Spawn(scoretable_next);
            StartSequence(Complete());
        }
    }

    private IEnumerator Complete()
    {
        if (TruckDriver_Controller.level_selected >= TruckDriver_Controller.level_actual)
        {
            TruckDriver_Controller.level_actual++;
            World.Store.SetInt(TruckDriver_Controller.LevelActualKey, TruckDriver_Controller.level_actual);
        }
        yield return Wait.Seconds(ReloadDelay);
        Player_LastPosition.lastPosition = Player_LastPosition.TruckDriver;
        player_onTrigger = 0;
        World.Scenes.Load(SceneNames.LoadingRestart);
    }
}
