using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Rewards;

/// <summary>
/// The strip of day buttons. A press held for more than 0.1 s drags it sideways with the pointer; the wheel and
/// the arrow keys scroll it too. The strip stays within its own width, so no day can be scrolled out of reach.
/// </summary>
public sealed class Rewards_Holder : Component
{
    /// <summary>How long the current press has been held, in tenths of a second; 0 while nothing is held.</summary>
    [WrittenBy("Game/Rewards")]
    public static float touch_counter = 0f;

    /// <summary>How far (in interface pixels) the strip may move either way from its centre.</summary>
    public float scroll_range = 320f;


    private UiRect? _rectTransform;

    protected override void OnEnabled()
    {
        _rectTransform ??= GetComponent<UiRect>();
        // the strip opens at its start, so day 1 (the first to open) is always in full view
        if (_rectTransform != null) _rectTransform.Offset = new System.Numerics.Vector2(scroll_range, _rectTransform.Offset.Y);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        float dt = World.Clock.UnscaledDeltaTime;
        touch_counter = StripScroll.Hold(input, touch_counter, dt);
        float move = StripScroll.Move(input, touch_counter, input.PointerDelta.X, Key.Left, Key.Right, dt);
        if (move == 0f || _rectTransform == null) return;
        var offset = _rectTransform.Offset;
        float x = Math.Clamp(offset.X + move, -scroll_range, scroll_range);
        _rectTransform.Offset = new System.Numerics.Vector2(x, offset.Y);
    }
}
