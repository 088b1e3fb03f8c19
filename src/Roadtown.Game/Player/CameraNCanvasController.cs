using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Game.Player;

/// <summary>
/// The control-mode switch of a gameplay scene: on foot, in a car or on a motorbike. It shows the camera and
/// on-screen controls of the mode, raises the seat requests the vehicles' entry triggers take, brings the walking
/// character back when the player gets out, and shows the enter buttons while the player stands at a vehicle
/// that is slower than 20.
/// </summary>
public sealed class CameraNCanvasController : Component
{
    /// <summary>Below this speed (km/h in a car, bike units on a two-wheeler) the player may get in or out.</summary>
    public const float EnterSpeedLimit = 20f;

    public const float AutoEnterDelay = 0.4f;

    public GameObject? player_camera;
    public GameObject? player_buttons;
    public GameObject? car_camera;
    public GameObject? car_buttons;
    public GameObject? moto_camera;
    public GameObject? moto_buttons;
    public GameObject? button_enter_car;
    public GameObject? button_enter_moto;

    /// <summary>Seat the player in a car 0.4 s after the scene starts.</summary>
    public bool autoEnter_car;

    /// <summary>Seat the player on a motorbike 0.4 s after the scene starts.</summary>
    public bool autoEnter_moto;

    /// <summary>The player stands in some car's entry trigger.</summary>
    [WrittenBy("Game/Player")]
    public static bool show_button_enter_car = false;

    /// <summary>The player stands in some motorbike's entry trigger.</summary>
    [WrittenBy("Game/Player")]
    public static bool show_button_enter_moto = false;

    /// <summary>Speed of the car under control, km/h.</summary>
    [WrittenBy("Game/Player")]
    public static float car_speed = 0f;

    /// <summary>Speed of the two-wheeler under control, bike units.</summary>
    [WrittenBy("Game/Player")]
    public static float moto_speed = 0f;

    [WrittenBy("Game/Player")]
    public static bool driving_car = false;
    [WrittenBy("Game/Player")]
    public static bool driving_moto = false;
    [WrittenBy("Game/Player")]
    public static bool driving_pizzashop_moto = false;

    /// <summary>The walking character, remembered when it is seated.</summary>
    [WrittenBy("Game/Player")]
    public static GameObject? player;

    /// <summary>Toggles car mode: in, or out when slower than 20 km/h and no truck mission runs.</summary>
    public void Enter_Car_Void()
    {
        if (!driving_car)
        {
            driving_car = true;
            SwitchCarMode(true);
            return;
        }
        if (TruckDriver_Controller.onMission || car_speed >= EnterSpeedLimit) return;
        driving_car = false;
        SwitchCarMode(false);
    }

    /// <summary>Toggles motorbike mode.</summary>
    public void Enter_Moto_Void()
    {
        if (driving_moto)
        {
            Exit_Moto_Void();
            return;
        }
        driving_moto = true;
        SwitchMotoMode(true);
    }

    /// <summary>Leaves motorbike mode unless a pizza mission runs.</summary>
    public void Exit_Moto_Void()
    {
        if (PizzaShop_Controller.onMission) return;
        driving_moto = false;
        SwitchMotoMode(false);
    }

    /// <summary>Toggles the pizza motorbike's cameras and controls (without entering motorbike mode).</summary>
    public void Enter_PizzaShop_Moto_Void()
    {
        if (!driving_pizzashop_moto)
        {
            driving_pizzashop_moto = true;
            SwitchMotoMode(true);
            return;
        }
        if (moto_speed >= EnterSpeedLimit) return;
        driving_pizzashop_moto = false;
        SwitchMotoMode(false);
    }

    protected override void OnStarted()
    {
        show_button_enter_car = false;
        show_button_enter_moto = false;
        car_speed = 0f;
        moto_speed = 0f;
        driving_car = false;
        driving_moto = false;
        driving_pizzashop_moto = false;
        StartSequence(AutoEnter());
    }

    protected override void OnFrame()
    {
        Show(button_enter_moto, show_button_enter_moto && moto_speed < EnterSpeedLimit);
        Show(button_enter_car, show_button_enter_car && car_speed < EnterSpeedLimit);
    }

    private IEnumerator AutoEnter()
    {
        yield return Wait.Seconds(AutoEnterDelay);
        if (autoEnter_car) Enter_Car_Void();
        if (autoEnter_moto) Enter_Moto_Void();
    }

    /// <summary>Car camera and controls with a seat request, or back on foot with the character beside the car.</summary>
    private void SwitchCarMode(bool driving)
    {
        ShowControls(car_camera, car_buttons, driving);
        Enter_Car.enter = driving;
        if (!driving) ReleasePlayer();
        PlaySwitchSound();
    }

    /// <summary>Motorbike camera and controls with a seat request, or back on foot with the character beside the bike.</summary>
    private void SwitchMotoMode(bool riding)
    {
        ShowControls(moto_camera, moto_buttons, riding);
        Enter_Moto.enter = riding;
        if (!riding) ReleasePlayer();
    }

    /// <summary>Shows a vehicle's camera and controls and hides the walking ones, or the other way round.</summary>
    private void ShowControls(GameObject? vehicleCamera, GameObject? vehicleButtons, bool inVehicle)
    {
        Show(vehicleCamera, inVehicle);
        Show(vehicleButtons, inVehicle);
        Show(player_camera, !inVehicle);
        Show(player_buttons, !inVehicle);
    }

    /// <summary>Brings the seated character back where it is, beside the vehicle (one left over from an earlier scene is gone).</summary>
    private static void ReleasePlayer()
    {
        var p = player;
        if (p == null || p.IsDestroyed || p.DestroyPending) return;
        var entry = p.Parent;
        var vehicle = entry?.Parent;
        p.SetActive(true);
        p.Transform.Detach();
        // stepped out away from a blocked door, the player is no longer in the vehicle's trigger
        if (vehicle == null || vehicle.IsDestroyed || !ExitSpot.Clear(p, vehicle)) return;
        entry!.GetComponent<Enter_Car>()?.PlayerLeft();
        entry.GetComponent<Enter_Moto>()?.PlayerLeft();
    }

    private void PlaySwitchSound() => GameObject.GetComponent<AudioSource>()?.Play();

    private static void Show(GameObject? obj, bool visible)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(visible);
    }
}
