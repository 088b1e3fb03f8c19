using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The race controller of a challenge scene: clears the race flags, hides the race HUD and lets play start; once
/// the player has taken the race vehicle (its on-screen controls show) the race is ready: the vehicle spot lets the
/// walking player go and the countdown, place, lap and clock come on.
/// </summary>
public sealed class Challenges_Racing_GamePlay : Component
{
    public const string VehicleSpotName = "Player_Vehicle_Spot";

    [WrittenBy("Game/Racing")]
    public static bool race_ready = false;
    [WrittenBy("Game/Racing")]
    public static bool race_started = false;
    [WrittenBy("Game/Racing")]
    public static bool race_finished = false;

    public GameObject? position;
    public GameObject? lap;
    public GameObject? timer;
    public GameObject? countdown;
    public GameObject? buttons_moto;
    public GameObject? buttons_car;
    public GameObject? player_vehicle_spot;
    public Template? fadeIn;

    protected override void OnCreated()
    {
        race_ready = false;
        race_started = false;
        race_finished = false;
        countdown?.SetActive(false);
        position?.SetActive(false);
        lap?.SetActive(false);
        timer?.SetActive(false);
        Controller.can_play = true;
        if (fadeIn != null) World.Spawn(fadeIn);
    }

    protected override void OnFrame()
    {
        if (player_vehicle_spot == null || player_vehicle_spot.IsDestroyed) player_vehicle_spot = World.Find(VehicleSpotName);
        if (race_ready || !(Active(buttons_moto) || Active(buttons_car))) return;
        race_ready = true;
        player_vehicle_spot?.SetActive(false);
        countdown?.SetActive(true);
        position?.SetActive(true);
        lap?.SetActive(true);
        timer?.SetActive(true);
    }

    internal static bool Active(GameObject? o) => o != null && !o.IsDestroyed && o.ActiveInHierarchy;
}
