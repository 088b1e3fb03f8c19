using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The scrolling list of challenge buttons. A press held for more than 0.1 s drags it up and down with the
/// pointer; the wheel and the up/down keys scroll it too. The list stays within its own height, and rows outside the
/// board's window (between <see cref="view_top"/> and <see cref="view_bottom"/>, in the parent's units) are hidden.
/// </summary>
public sealed class Challenges_Holder : Component
{
    /// <summary>How long the current press has been held, in tenths of a second; 0 while nothing is held.</summary>
    [WrittenBy("Game/Racing")]
    public static float touch_counter = 0f;

    public const float StartY = 68f;

    /// <summary>How far (interface pixels) the list may move up from its start.</summary>
    public float scroll_range = 900f;

    /// <summary>The window the rows show in, as offsets from the parent's centre (up is negative).</summary>
    public float view_top = float.NegativeInfinity;
    public float view_bottom = float.PositiveInfinity;

    private UiRect? _rectTransform;

    protected override void OnEnabled()
    {
        _rectTransform ??= GetComponent<UiRect>();
        if (_rectTransform != null) _rectTransform.Offset = new Vector2(_rectTransform.Offset.X, StartY);
        ShowRowsInView();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        float dt = World.Clock.UnscaledDeltaTime;
        touch_counter = StripScroll.Hold(input, touch_counter, dt);
        float move = StripScroll.Move(input, touch_counter, input.PointerDelta.Y, Key.Up, Key.Down, dt);
        if (move == 0f || _rectTransform == null) return;
        var offset = _rectTransform.Offset;
        float y = Math.Clamp(offset.Y + move, StartY - scroll_range, StartY);
        _rectTransform.Offset = new Vector2(offset.X, y);
        ShowRowsInView();
    }

    private void ShowRowsInView()
    {
        if (_rectTransform == null) return;
        float y = _rectTransform.Offset.Y;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var row = children[i].GameObject;
            var rect = row.GetComponent<UiRect>();
            if (rect == null) continue;
            float centre = y + rect.Offset.Y;
            bool inView = centre - rect.Size.Y / 2 >= view_top && centre + rect.Size.Y / 2 <= view_bottom;
            if (row.ActiveSelf != inView) row.SetActive(inView);
        }
    }
}
