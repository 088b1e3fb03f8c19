using Roadtown.Engine.Core;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The kind of a vehicle the player can drive or ride, on its root. Enabled, it announces most of its kind;
/// under control, it takes the name "Player_Vehicle" and publishes its whole kind and its chase-camera values
/// every frame, the police flag included; the vehicle the player leaves clears it, so the flag always tells of the
/// vehicle under control (a parked police car does not make the player a policeman).
/// </summary>
public sealed class Vehicle_Type : Component
{
    public const string PlayerVehicleName = "Player_Vehicle";

    public bool car = true;
    public bool moto = false;
    public bool police = false;
    public bool truck = false;
    public bool bus = false;
    public bool van = false;
    public bool ambulance = false;
    public bool bmx = false;
    public bool skate = false;
    public bool monsterTruck = false;
    public float camera_distance = 4.0f;
    public float camera_height = 4.0f;
    public float camera_offset = 4.0f;

    /// <summary>Keeps the vehicle's own name under control (the pizza bike is known by its name "PizzaShop_Moto").</summary>
    public bool keep_name = false;

    /// <summary>Mirrors the physics controller's control flag every frame.</summary>
    public bool canControl = false;

    [WrittenBy("Game/Player")]
    public static bool isCar = false;
    [WrittenBy("Game/Player")]
    public static bool isMoto = false;
    [WrittenBy("Game/Player")]
    public static bool isPolice = false;
    [WrittenBy("Game/Player")]
    public static bool isTruck = false;
    [WrittenBy("Game/Player")]
    public static bool isBus = false;
    [WrittenBy("Game/Player")]
    public static bool isVan = false;
    [WrittenBy("Game/Player")]
    public static bool isAmbulance = false;
    [WrittenBy("Game/Player")]
    public static bool isBMX = false;
    [WrittenBy("Game/Player")]
    public static bool isSkate = false;
    [WrittenBy("Game/Player")]
    public static bool isMonsterTruck = false;
    [WrittenBy("Game/Player")]
    public static float _camera_distance = 4.0f;
    [WrittenBy("Game/Player")]
    public static float _camera_height = 4.0f;
    [WrittenBy("Game/Player")]
    public static float _camera_offset = 4.0f;

    private CarController? _car;
    private BikeController? _bike;
    private bool _wasControlled;

    private bool FourWheeled => car || van || truck || bus || ambulance;

    protected override void OnEnabled()
    {
        isCar = car;
        isMoto = moto;
        isTruck = truck;
        isBus = bus;
        isVan = van;
        isAmbulance = ambulance;
        isBMX = bmx;
        if (FourWheeled) _car = GetComponent<CarController>();
        if (moto) _bike = GetComponent<BikeController>();
    }

    protected override void OnFrame()
    {
        if (FourWheeled && _car != null) canControl = _car.canControl;
        if (moto && _bike != null) canControl = _bike.canControl;
        if (canControl)
        {
            if (!keep_name) GameObject.Name = PlayerVehicleName;
            _camera_distance = camera_distance;
            _camera_height = camera_height;
            _camera_offset = camera_offset;
            isCar = car;
            isMoto = moto;
            isTruck = truck;
            isBus = bus;
            isVan = van;
            isAmbulance = ambulance;
            isBMX = bmx;
            isSkate = skate;
            isMonsterTruck = monsterTruck;
            isPolice = police;
        }
        else if (_wasControlled) isPolice = false;
        _wasControlled = canControl;
    }
}
