using Roadtown.Kits;

namespace Roadtown.Game.Player;

/// <summary>The chase cameras' framing: the vehicle kind's distance and height, scaled by the camera button's view.</summary>
public sealed class GameCameraFraming : ICameraFraming
{
    public float CameraDistance => Vehicle_Type._camera_distance * Button_Camera.ViewScale(Button_Camera.camera_number);
    public float CameraHeight => Vehicle_Type._camera_height * Button_Camera.HeightScale(Button_Camera.camera_number);
    public float CameraOffset => Vehicle_Type._camera_offset;
}
