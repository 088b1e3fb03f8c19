/*
 * Copies one of two camera presets into the Vehicle_Type on the same object every frame, so a
 * change of hitch state or of a preset field takes effect on the next frame while the truck can be
 * driven.
 */
using Roadtown.Engine.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Truck;

/// <summary>On a mission truck: while the player drives it, the chase camera stands farther back once the trailer is hitched.</summary>
public sealed class TruckDriver_CameraAdjust : Component
{
    public float camera_distance = 2f;
    public float camera_height = 2f;
    public float camera_offset = 2f;
    public float camera_distance_trailer_attached = 2f;
    public float camera_height_trailer_attached = 2f;
    public float camera_offset_trailer_attached = 2f;
    public Vehicle_Type? _vehicle_type;
    public CarController? _carController;

    protected override void OnStarted()
    {
        _vehicle_type = GetComponent<Vehicle_Type>();
        _carController = GetComponent<CarController>();
    }

    protected override void OnFrame()
    {
        // Once canControl drops, copying stops and the last preset stays in Vehicle_Type.
        if (_vehicle_type == null || _carController == null || !_carController.canControl) return;
        // The flag is static, shared by the mission trucks; the canControl test above keeps an
        // undriven one from switching too.
        bool towing = TruckDriver_Controller.trailer_attached;
        _vehicle_type.camera_distance = towing ? camera_distance_trailer_attached : camera_distance;
        _vehicle_type.camera_height = towing ? camera_height_trailer_attached : camera_height;
        _vehicle_type.camera_offset = towing ? camera_offset_trailer_attached : camera_offset;
    }
}
