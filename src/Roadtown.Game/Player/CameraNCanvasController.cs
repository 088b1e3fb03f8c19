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
    public static bool show_button_enter_car = false;

    /// <summary>The player stands in some motorbike's entry trigger.</summary>
    public static bool show_button_enter_moto = false;

    /// <summary>Speed of the car under control, km/h.</summary>
    public static float car_speed = 0f;

    /// <summary>Speed of the two-wheeler under control, bike units.</summary>
    public static float moto_speed = 0f;

    public static bool driving_car = false;
    public static bool driving_moto = false;
    public static bool driving_pizzashop_moto = false;

    /// <summary>The walking character, remembered when it is seated.</summary>
    public static GameObject? player;

    /// <summary>Toggles car mode: in, or out when slower than 20 km/h and no truck mission runs.</summary>
    public void Enter_Car_Void()
    {
        if (!driving_car)
        {
            driving_car = true;
            Show(car_camera, true);
            Show(car_buttons, true);
            Show(player_camera, false);
            Show(player_buttons, false);
            Enter_Car.enter = true;
            PlaySwitchSound();
            return;
        }
        if (TruckDriver_Controller.onMission || car_speed >= EnterSpeedLimit) return;
        driving_car = false;
        Show(car_camera, false);
        Show(car_buttons, false);
        Show(player_camera, true);
        Show(player_buttons, true);
        Enter_Car.enter = false;
        ReleasePlayer();
        PlaySwitchSound();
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
        Show(moto_camera, true);
        Show(moto_buttons, true);
        Show(player_camera, false);
        Show(player_buttons, false);
        Enter_Moto.enter = true;
    }

    /// <summary>Leaves motorbike mode unless a pizza mission runs.</summary>
    public void Exit_Moto_Void()
    {
        if (PizzaShop_Controller.onMission) return;
        driving_moto = false;
        Show(moto_camera, false);
        Show(moto_buttons, false);
        Show(player_camera, true);
        Show(player_buttons, true);
        Enter_Moto.enter = false;
        ReleasePlayer();
    }

    /// <summary>Toggles the pizza motorbike's cameras and controls (without entering motorbike mode).</summary>
    public void Enter_PizzaShop_Moto_Void()
    {
        if (!driving_pizzashop_moto)
        {
            driving_pizzashop_moto = true;
            Show(moto_camera, true);
            Show(moto_buttons, true);
            Show(player_camera, false);
            Show(player_buttons, false);
            Enter_Moto.enter = true;
            return;
        }
        if (moto_speed >= EnterSpeedLimit) return;
        driving_pizzashop_moto = false;
        Show(moto_camera, false);
        Show(moto_buttons, false);
        Show(player_camera, true);
        Show(player_buttons, true);
        Enter_Moto.enter = false;
        ReleasePlayer();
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
