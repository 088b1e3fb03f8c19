using Roadtown.Engine.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The touch area behind the garage's buttons: a drag that begins on it turns the garage camera
/// (<see cref="can_rotate"/> is set while the drag lasts).
/// </summary>
public sealed class Camera_Rotate_Area : Component
{
    /// <summary>The player is dragging on the rotate area.</summary>
    [WrittenBy("Game/Garage")]
    public static bool can_rotate = false;

    protected override void OnStarted() => can_rotate = false;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerPressed)
        {
            var hit = World.Ui.HitTest(World.Ui.ScreenToCanvas(input.PointerPosition));
            if (hit != null && hit.GameObject == GameObject) Can_Rotate_Void(true);
        }
        if (can_rotate && !input.PointerHeld) Can_Rotate_Void(false);
    }

    protected override void OnDisabled() => can_rotate = false;

    public void Can_Rotate_Void(bool rotate) => can_rotate = rotate;
}
