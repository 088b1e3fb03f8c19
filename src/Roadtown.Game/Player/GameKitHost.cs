using Roadtown.Game.City;
using Roadtown.Game.Core;
using Roadtown.Kits;

namespace Roadtown.Game.Player;

/// <summary>
/// The game's side of the kits' bridge: steering settings and camera values in (the chase distance and height
/// scaled by the camera button's view), speeds and gauges out.
/// </summary>
public sealed class GameKitHost : IVehicleKitHost
{
    public int SteeringMode => Controller.control;
    public float SteeringSensitivity => Controller.sensibility;
    public bool CanPlay => Controller.can_play;
    public bool RaceStarted => Controller.race_started;
    public bool DrivingCar => CameraNCanvasController.driving_car;
    public bool RidingSkate => Vehicle_Type.isSkate;
    public float CameraDistance => Vehicle_Type._camera_distance * Button_Camera.ViewScale(Button_Camera.camera_number);
    public float CameraHeight => Vehicle_Type._camera_height * Button_Camera.ViewScale(Button_Camera.camera_number);
    public float CameraOffset => Vehicle_Type._camera_offset;

    public void PublishCarSpeed(float kilometresPerHour, float rpm)
    {
        CameraNCanvasController.car_speed = kilometresPerHour;
        Speedometer_Cars.player_speed = kilometresPerHour;
        SpeedLimitSign.player_speed = kilometresPerHour;
        Speedometer_Cars.player_rpm = rpm;
    }

    public void PublishBraking(bool braking) => Braking.braking = braking;

    public void PublishNitro(float fill) => NitroBar.fill_amount = fill;

    public void PublishBikeSpeed(float bikeUnits)
    {
        CameraNCanvasController.moto_speed = bikeUnits;
        SpeedLimitSign.player_speed = bikeUnits;
    }

    public void PublishBikeHighSpeed(bool fast) => Police_Activator.player_HighSpeed = fast;

    public void PublishBoardThrottle(float throttle) => Skate_Animations_New.accel = throttle;
}
