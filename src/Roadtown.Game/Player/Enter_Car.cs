using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Truck;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Player;

/// <summary>
/// The entry trigger beside a car's driver door, on a child directly below the car's root. It shows the enter
/// button while the walking character stands in it, and when a seat request is raised it hands the car to the
/// player: control on, chase camera on this car, the character seated (a child of this trigger, switched off).
/// </summary>
public sealed class Enter_Car : Component
{
    /// <summary>Seat request, taken by whichever car's trigger holds the player.</summary>
    [WrittenBy("Game/Player")]
    public static bool enter = false;

    /// <summary>This is a mission truck.</summary>
    public bool isTruckDriver;

    /// <summary>Drive with the drift handling.</summary>
    public bool isDriftCar;

    private CarController? _car;

    public CarController? Car => _car;

    protected override void OnEnabled() => Prepare();

    protected override void OnStarted() => Prepare();

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerCharacter.Of(other) == null) return;
        CameraNCanvasController.show_button_enter_car = true;
        SelectHandling();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var character = PlayerCharacter.Of(other);
        if (character == null || !enter) return;
        if (_car != null) _car.canControl = true;
        if (isTruckDriver) TruckDriver_Controller.inTruck = true;
        var root = GameObject.Parent ?? GameObject;
        CarCamera.target = root;
        CarCamera.update_target = true;
        CarKit.ActivePlayerVehicle = root.GetComponent<CarController>();
        enter = false;
        PlayerCharacter.Seat(character, Transform);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        // still within the car's wider reach, the player has not left it
        if (PlayerCharacter.WalksOut(other) && GameObject.Parent?.GetComponent<EntryReach>()?.PlayerInside != true) PlayerLeft();
    }

    // The car's wider reach around the whole body (see EntryReach) works this same trigger's logic.
    internal void Reached(Collider other) => OnTriggerEnter(other);

    internal void Staying(Collider other) => OnTriggerStay(other);

    /// <summary>The player is out of the trigger: no button for this car, and it loses control.</summary>
    public void PlayerLeft()
    {
        CameraNCanvasController.show_button_enter_car = false;
        if (_car != null) _car.canControl = false;
        SelectHandling();
    }

    private void Prepare()
    {
        enter = false;
        _car = GameObject.Parent?.GetComponent<CarController>();
        if (_car != null) _car.canControl = false;
    }

    private void SelectHandling() => _car?.SetHandlingPreset(isDriftCar ? HandlingPreset.Drift : HandlingPreset.Normal);
}
