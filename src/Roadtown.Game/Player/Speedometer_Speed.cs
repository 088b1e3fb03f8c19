using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// The needle of the riding controls' speedometer: −90 − 1.6 × bike units degrees about its local z axis. A needle drawn
/// as an icon turns clockwise on the screen by <see cref="face_angle"/> less the needle angle, so it rises clockwise.
/// </summary>
public sealed class Speedometer_Speed : Component
{
    /// <summary>The needle angle at which an icon needle points straight up on the screen.</summary>
    public float face_angle;

    private Image? _image;

    public static float Angle(float bikeUnits) => -90f - 1.6f * bikeUnits;

    protected override void OnCreated() => _image = GetComponent<Image>();

    protected override void OnFrame()
    {
        float a = Angle(CameraNCanvasController.moto_speed);
        if (float.IsFinite(a)) NeedleTurn.Set(Transform, _image, a, face_angle - a);
    }
}
