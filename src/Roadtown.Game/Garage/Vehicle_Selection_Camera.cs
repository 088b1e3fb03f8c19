using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The garage camera rig, on its pivot: outside the tuning menu it turns slowly by itself and follows a drag on the
/// rotate area (or the right stick); in the tuning menu (<see cref="on_custom_menu"/>) it eases to the preset view
/// of the page being tuned. Views are asked for by raising one of the one-shot requests (<see cref="paint"/>, ...).
/// </summary>
public sealed class Vehicle_Selection_Camera : Component
{
    public const string StickX = "Camera X";
    public const string StickY = "Camera Y";
    public const float StickSpeed = 90f;
    public const float Easing = 0.04f;

    /// <summary>Degrees of turn per unit of the horizontal drag axis.</summary>
    public float speed = 10f;

    /// <summary>Degrees per second of the self-turn while nobody drags.</summary>
    public float speed_idle = 10f;

    /// <summary>The camera, a child of the pivot (only its local position is moved).</summary>
    public GameObject? _camera;

    public float rotation_x;
    public float rotation_y;
    public float target_rotation_x;
    public float target_rotation_y;
    public float camera_position_x;
    public float camera_position_y;
    public float camera_position_z;

    /// <summary>The camera eases to the requested view (tuning menu, and just after coming back from it).</summary>
    [WrittenBy("Game/Garage")]
    public static bool on_custom_menu = false;

    /// <summary>How many times a camera rig has been enabled since launch.</summary>
    [WrittenBy("Game/Garage")]
    public static int play = 0;

    [WrittenBy("Game/Garage")]

    public static bool suspension = false;
    [WrittenBy("Game/Garage")]
    public static bool paint = false;
    [WrittenBy("Game/Garage")]
    public static bool wheels = false;
    [WrittenBy("Game/Garage")]
    public static bool spoilers = false;
    [WrittenBy("Game/Garage")]
    public static bool exhaults = false;
    [WrittenBy("Game/Garage")]
    public static bool extras = false;
    [WrittenBy("Game/Garage")]
    public static bool mirrors = false;
    [WrittenBy("Game/Garage")]
    public static bool neon = false;
    [WrittenBy("Game/Garage")]
    public static bool plate = false;

    private static bool CarLike => Vehicle_Type.isCar || Vehicle_Type.isVan || Vehicle_Type.isTruck || Vehicle_Type.isBus || Vehicle_Type.isAmbulance;

    protected override void OnEnabled()
    {
        suspension = true;
        play++;
        if (play > 1) on_custom_menu = true;
    }

    protected override void OnPhysicsStep()
    {
        float dt = World.Clock.DeltaTime;
        var input = World.Input;
        float stickX = input.GetAxis(StickX), stickY = input.GetAxis(StickY);
        bool stick = stickX != 0f || stickY != 0f;
        bool dragging = Camera_Rotate_Area.can_rotate || stick;
        if (Camera_Rotate_Area.can_rotate)
        {
            rotation_x = Math.Clamp(rotation_x + 0.5f * input.GetAxis("Mouse Y"), -26f, 8f);
            rotation_y += input.GetAxis("Mouse X") * speed;
        }
        else if (stick)
        {
            rotation_x = Math.Clamp(rotation_x + stickY * StickSpeed * 0.5f * dt, -26f, 8f);
            rotation_y += stickX * StickSpeed * dt;
        }
        else
        {
            rotation_y -= speed_idle * dt;
        }
        Transform.LocalRotation = Euler.FromDegrees(-rotation_x, rotation_y, 0f);

        if (on_custom_menu && !dragging)
        {
            rotation_x = MathUtil.LerpUnclamped(rotation_x, target_rotation_x, Easing);
            rotation_y = MathUtil.LerpUnclamped(rotation_y, target_rotation_y, Easing);
            if (_camera != null && !_camera.IsDestroyed)
            {
                var t = _camera.Transform;
                var target = new Vector3(camera_position_x, camera_position_y, camera_position_z);
                var to = target - t.LocalPosition;
                float step = 2f * dt;
                t.LocalPosition = to.Length() <= step ? target : t.LocalPosition + Vector3.Normalize(to) * step;
            }
        }
        ConsumeViewRequests();
    }

    private void ConsumeViewRequests()
    {
        if (suspension) { suspension = false; View(0, 45, 0, 1, -5); }
        if (paint) { paint = false; View(0, 45, 0, 1, -5); }
        if (wheels) { wheels = false; View(0, -45, 0, 1, -5); }
        if (spoilers) { spoilers = false; View(4.8f, -145, 0.8f, 1.54f, -5); }
        if (exhaults)
        {
            if (CarLike) { exhaults = false; View(6, 160, 0, 1, -5); }
            if (Vehicle_Type.isMoto) { exhaults = false; View(-2, -245, 0, 1, -5); }
        }
        if (extras) { extras = false; View(-8, -49, 0, 1, -5); }
        if (mirrors) { mirrors = false; View(2, -35, 0, 1.45f, -2); }
        if (neon) { neon = false; View(-2, -40, 0, 1, -5); }
        if (plate)
        {
            if (CarLike) { plate = false; View(6, 168, 0, 1, -5); }
            if (Vehicle_Type.isMoto) { plate = false; View(-10, 168, 0, 1, -3.36f); }
        }
    }

    private void View(float tilt, float turn, float x, float y, float z)
    {
        target_rotation_x = tilt;
        target_rotation_y = turn;
        camera_position_x = x;
        camera_position_y = y;
        camera_position_z = z;
    }
}
