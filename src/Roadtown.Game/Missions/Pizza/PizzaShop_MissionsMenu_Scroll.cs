using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The scrolling list of level buttons: on its own object the visible window, <see cref="_transform"/> the list
/// inside it. A pointer held for 0.1 s drags the list, the wheel and Page Up / Page Down move it a row at a time,
/// and only the rows whose middle lies inside the window are shown.
/// </summary>
public sealed class PizzaShop_MissionsMenu_Scroll : Component
{
    public const float HoldBeforeDrag = 0.1f;

    /// <summary>Seconds the pointer has been held.</summary>
    public float counter;

    /// <summary>The list's rectangle; its offset is the scroll.</summary>
    public UiRect? _transform;

    /// <summary>Height of one row of buttons, canvas units.</summary>
    public float row_height = 130f;

    /// <summary>Rows in the list.</summary>
    public int rows = 8;

    private UiRect? _window;
    private float _scroll;

    /// <summary>How far the list is scrolled down, canvas units (0 = top row first).</summary>
    public float ScrollOffset => _scroll;

    public float MaxScroll => MathF.Max(0f, rows * row_height - WindowHeight);

    private float WindowHeight => _window?.Size.Y ?? row_height * 3;

    protected override void OnEnabled()
    {
        _window = GetComponent<UiRect>();
        Apply();
    }

    protected override void OnStarted() => counter = 0f;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (counter >= HoldBeforeDrag && Inside(input.PointerPosition)) ScrollTo(_scroll - CanvasDelta(input.PointerDelta.Y));
        counter = input.PointerHeld ? counter + World.Clock.UnscaledDeltaTime : 0f;
        if (input.Scroll != 0f) ScrollTo(_scroll - input.Scroll * row_height);
        if (input.WasKeyPressed(Key.PageDown)) ScrollTo(_scroll + WindowHeight);
        if (input.WasKeyPressed(Key.PageUp)) ScrollTo(_scroll - WindowHeight);
    }

    /// <summary>Moves the list so that row <paramref name="row"/> (0 = top) is inside the window.</summary>
    public void ShowRow(int row)
    {
        float top = row * row_height;
        if (top < _scroll) ScrollTo(top);
        else if (top + row_height > _scroll + WindowHeight) ScrollTo(top + row_height - WindowHeight);
    }

    public void ScrollTo(float offset)
    {
        float clamped = Math.Clamp(offset, 0f, MaxScroll);
        if (clamped == _scroll) return;
        _scroll = clamped;
        Apply();
    }

    private void Apply()
    {
        if (_transform == null || _transform.IsDestroyed) return;
        _transform.Offset = new Vector2(_transform.Offset.X, -_scroll);
        float window = WindowHeight;
        foreach (var cell in _transform.Transform.Children)
        {
            var rect = cell.GameObject.GetComponent<UiRect>();
            if (rect == null) continue;
            float middle = rect.Offset.Y - _scroll;
            bool shown = middle >= 0f && middle <= window;
            if (cell.GameObject.ActiveSelf != shown) cell.GameObject.SetActive(shown);
        }
    }

    private bool Inside(Vector2 pointer)
    {
        if (_window == null) return false;
        var box = World.Ui.ScreenToCanvas(pointer);
        var r = _window.Box;
        return box.X >= r.X && box.X <= r.X + r.Width && box.Y >= r.Y - row_height && box.Y <= r.Y + r.Height + row_height;
    }

    private float CanvasDelta(float pixels) => pixels / MathF.Max(0.01f, World.Ui.Scale);
}
