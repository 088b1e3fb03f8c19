using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// A needle of the car gauges: the speedometer's (<see cref="speed"/>) stands at 80 + 0.6 × km/h degrees about its
/// local z axis, the tachometer's (<see cref="rpm"/>) at 20 + 0.04 × revolutions. A needle drawn as an icon is turned
/// clockwise on the screen by the needle angle less <see cref="face_angle"/>, so it rises clockwise.
/// </summary>
public sealed class Speedometer_Cars : Component
{
    /// <summary>Speed of the car under control, km/h.</summary>
    [WrittenBy("Game/Player")]
    public static float player_speed = 0f;

    /// <summary>Engine revolutions of the car under control.</summary>
    [WrittenBy("Game/Player")]
    public static float player_rpm = 0f;

    public bool speed;
    public bool rpm;

    /// <summary>The needle angle at which an icon needle points straight up on the screen.</summary>
    public float face_angle;

    private Image? _image;

    /// <summary>The needle's angle for a speed in km/h.</summary>
    public static float SpeedAngle(float kmh) => 80f + 0.6f * kmh;

    /// <summary>The needle's angle for engine revolutions per minute.</summary>
    public static float RpmAngle(float revolutions) => 20f + 0.04f * revolutions;

    protected override void OnCreated() => _image = GetComponent<Image>();

    protected override void OnStarted() => player_speed = 0f;

    protected override void OnFrame()
    {
        float? angle = speed ? SpeedAngle(player_speed) : rpm ? RpmAngle(player_rpm) : null;
        if (angle is not { } a || !float.IsFinite(a)) return;
        NeedleTurn.Set(Transform, _image, a, a - face_angle);
    }
}
