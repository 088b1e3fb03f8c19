using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>
/// The scrolling list of challenge buttons. A press held for more than 0.1 s drags it up and down with the
/// pointer; the wheel and the up/down keys scroll it too. The list stays within its own height.
/// </summary>
public sealed class Challenges_Holder : Component
{
    /// <summary>How long the current press has been held, in tenths of a second; 0 while nothing is held.</summary>
    [WrittenBy("Game/Racing")]
    public static float touch_counter = 0f;

    public const float StartY = 68f;
    public const float KeyScrollSpeed = 900f;
    public const float WheelStep = 120f;

    /// <summary>How far (interface pixels) the list may move up from its start.</summary>
    public float scroll_range = 900f;

    private UiRect? _rectTransform;

    protected override void OnEnabled()
    {
        _rectTransform ??= GetComponent<UiRect>();
        if (_rectTransform != null) _rectTransform.Offset = new Vector2(_rectTransform.Offset.X, StartY);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        float dt = World.Clock.UnscaledDeltaTime;
        if (input.PointerHeld) touch_counter += dt * 10f;
        else touch_counter = 0f;
        float move = 0f;
        if (touch_counter > 1f) move += input.PointerDelta.Y;
        move -= input.Scroll * WheelStep;
        if (input.IsKeyHeld(Key.Up)) move += KeyScrollSpeed * dt;
        if (input.IsKeyHeld(Key.Down)) move -= KeyScrollSpeed * dt;
        if (move == 0f || _rectTransform == null) return;
        var offset = _rectTransform.Offset;
        float y = Math.Clamp(offset.Y + move, StartY - scroll_range, StartY);
        _rectTransform.Offset = new Vector2(offset.X, y);
    }
}
