using Roadtown.Engine.Input;

namespace Roadtown.Game.Core;

/// <summary>
/// How far a scrolling strip of buttons moves this frame: dragged by the pointer once a press has been held for
/// more than 0.1 s, turned by the wheel, or moved by a pair of keys. The hold time, in tenths of a second, is what
/// tells a tap on a button from a drag.
/// </summary>
public static class StripScroll
{
    public const float WheelStep = 120f;
    public const float KeySpeed = 900f;

    /// <summary>The press's hold time after this frame (tenths of a second; 0 while nothing is held).</summary>
    public static float Hold(InputState input, float held, float dt) => input.PointerHeld ? held + dt * 10f : 0f;

    /// <summary>The strip's move this frame along the axis whose pointer movement is <paramref name="pointerMove"/>.</summary>
    public static float Move(InputState input, float held, float pointerMove, Key forward, Key back, float dt)
    {
        float move = held > 1f ? pointerMove : 0f;
        move -= input.Scroll * WheelStep;
        if (input.IsKeyHeld(forward)) move += KeySpeed * dt;
        if (input.IsKeyHeld(back)) move -= KeySpeed * dt;
        return move;
    }
}
