using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;

namespace Roadtown.Engine.Ui;

/// <summary>
/// Turns pointer and key input into button presses and slider drags. The pointer hits the topmost
/// element that blocks it (later siblings and children are above earlier ones and their parents; canvases with
/// higher sort orders are above lower ones); if that element is or lies inside an active button or slider, the
/// hit is that button or slider, which receives the press if it is interactable. A non-interactable button still
/// takes the hit, so nothing below it is pressed. A click happens when the pointer is released over the button it
/// went down on, or when a button's hotkey is pressed: each key presses only the topmost interactable button
/// carrying it.
/// <para>The draw order and the boxes are cached: the order is rebuilt after the tree changes (objects or
/// components added, removed, moved, activated or enabled) and the boxes after the layout changes, so hit tests
/// are cheap enough to run many times a frame.</para>
/// </summary>
public sealed class UiSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length + 1;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Slider> _sliders = new();
    private readonly List<Canvas> _rootCanvases = new();
    private readonly List<Component> _order = new();
    private readonly List<UiRect?> _rects = new();
    private readonly List<Component?> _targets = new();
    private readonly List<Button> _buttonOrder = new();
    private readonly List<Button> _clicks = new();
    private readonly bool[] _keyHandled = new bool[KeyCount];
    private int _orderStructure = -1;
    private int _orderVersion;
    private int _builtOrderVersion = -1;
    private int _layoutVersion;
    private Vector2 _layoutScreen;
    private Button? _pressed;
    private Slider? _dragging;

    internal UiSystem(World world) => _world = world;

    /// <summary>How long a newly shown button ignores live presses (real keys and clicks): a press made before the
    /// player could see it was meant for what was there before. Scripted input is exact and not held back.</summary>
    public const double FreshSeconds = 0.3;

    /// <summary>While set, no hotkey presses a button (a page is waiting for a key to bind).</summary>
    public bool HotkeysSuspended { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var s = _world.ScreenSize;
            float k = MathF.Min(s.X / Canvas.ReferenceWidth, s.Y / Canvas.ReferenceHeight);
            return k > 0 && float.IsFinite(k) ? k : 1f;
        }
    }

    /// <summary>The whole canvas in canvas units (at least 1280×720, wider or taller with the window).</summary>
    public UiBox CanvasBox
    {
        get
        {
            var s = _world.ScreenSize;
            float k = Scale;
            return new UiBox(0, 0, s.X / k, s.Y / k);
        }
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>Changes whenever any box may have moved; <see cref="UiRect.Box"/> caches against it.</summary>
    internal long LayoutStamp
    {
        get
        {
            if (_layoutScreen != _world.ScreenSize)
            {
                _layoutScreen = _world.ScreenSize;
                _layoutVersion++;
            }
            return ((long)_world.StructureVersion << 32) | (uint)_layoutVersion;
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    /// <summary>The button or slider the pointer would hit at a canvas point, or the element that blocks it, or null.</summary>
    public Component? HitTest(Vector2 canvasPoint)
    {
        EnsureOrder();
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var rect = _rects[i];
            if (rect == null || !rect.Box.Contains(canvasPoint)) continue;
            return _targets[i] ?? _order[i];
        }
        return null;
    }

    /// <summary>Every element that takes part in hit testing, in draw order (bottom first).</summary>
    public IReadOnlyList<Component> DrawOrder()
    {
        EnsureOrder();
        return _order;
    }

    /// <summary>Every active, enabled button on an active canvas, in draw order (bottom first).</summary>
    public IReadOnlyList<Button> ButtonsInDrawOrder()
    {
        EnsureOrder();
        return _buttonOrder;
    }

    internal void LayoutChanged() => _layoutVersion++;

    internal void OrderChanged() => _orderVersion++;

    internal void Register(IUiElement e)
    {
        OrderChanged();
        switch (e)
        {
            case Canvas c: _canvases.Add(c); break;
            case Button b:
                _buttons.Add(b);
                b.ShownAt = _world.Clock.UnscaledTime;
                break;
            case Slider s: _sliders.Add(s); break;
        }
    }

    /// <summary>True when live input must not reach <paramref name="b"/> yet: it has been up for less than <see cref="FreshSeconds"/>.</summary>
    private bool TooFresh(Button b) => _world.Input.LiveDevices && _world.Clock.UnscaledTime - b.ShownAt < FreshSeconds;

    internal void Unregister(IUiElement e)
    {
        OrderChanged();
        switch (e)
        {
            case Canvas c: _canvases.Remove(c); break;
            case Button b:
                _buttons.Remove(b);
                if (_pressed == b) _pressed = null;
                break;
            case Slider s:
                _sliders.Remove(s);
                if (_dragging == s)
                {
                    s.Dragging = false;
                    _dragging = null;
                }
                break;
        }
    }

    internal void ProcessInput()
    {
        var input = _world.Input;
        if (_pressed == null && _dragging == null && !input.PointerPressed)
        {
            ProcessKeys(input);
            return;
        }

        var p = ScreenToCanvas(input.PointerPosition);
        if (input.PointerPressed)
        {
            var hit = HitTest(p);
            if (hit is Button fresh && TooFresh(fresh))
            {
                // taken and dropped: the press was aimed at what lay there before
            }
            else if (hit is Button b && b.Interactable)
            {
                _pressed = b;
                b.PointerDown = true;
            }
            else if (hit is Slider s && s.Interactable)
            {
                _dragging = s;
                s.Dragging = true;
                s.SetFromCanvasX(p.X);
            }
        }
        else if (_dragging != null)
        {
            if (!_dragging.Interactable || !_dragging.IsActiveAndEnabled) StopDragging();
            else _dragging.SetFromCanvasX(p.X);
        }

        if (input.PointerReleased || !input.PointerHeld)
        {
            if (_pressed != null)
            {
                var b = _pressed;
                _pressed = null;
                b.PointerDown = false;
                if (input.PointerReleased && HitTest(p) == b) b.Click();
            }
            StopDragging();
        }
        else if (_pressed != null)
        {
            // dragged off, the button lets go; dragged back on, it is held again
            _pressed.PointerDown = HitTest(p) == _pressed;
        }

        ProcessKeys(input);
    }

    private void StopDragging()
    {
        if (_dragging == null) return;
        _dragging.Dragging = false;
        _dragging = null;
    }

    private void ProcessKeys(InputState input)
    {
        if (HotkeysSuspended)
        {
            for (int i = 0; i < _buttons.Count; i++) _buttons[i].KeyDown = false;
            return;
        }
        bool anyPressed = false;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            bool held = IsHeld(input, b.Hotkey) || IsHeld(input, b.AltHotkey);
            b.KeyDown = held && b.Interactable;
            if (b.Interactable && (WasPressed(input, b.Hotkey) || WasPressed(input, b.AltHotkey))) anyPressed = true;
        }
        if (anyPressed) PressHotkeys(input);

        for (int i = 0; i < _sliders.Count; i++)
        {
            var s = _sliders[i];
            if (!s.Interactable) continue;
            float step = (s.Max - s.Min) / 10f;
            if (WasPressed(input, s.DecreaseKey)) s.Value -= step;
            if (WasPressed(input, s.IncreaseKey)) s.Value += step;
        }
    }

    private void PressHotkeys(InputState input)
    {
        EnsureOrder();
        Array.Clear(_keyHandled);
        _clicks.Clear();
        for (int i = _buttonOrder.Count - 1; i >= 0; i--)
        {
            var b = _buttonOrder[i];
            if (!b.Interactable) continue;
            Key k = WasPressed(input, b.Hotkey) ? b.Hotkey : WasPressed(input, b.AltHotkey) ? b.AltHotkey : Key.None;
            if (k == Key.None || _keyHandled[(int)k]) continue;
            _keyHandled[(int)k] = true;
            if (!TooFresh(b)) _clicks.Add(b);
        }
        // clicks run after the choice, so a click that changes the UI cannot redirect another key
        for (int i = 0; i < _clicks.Count; i++) _clicks[i].Click();
        _clicks.Clear();
    }

    private static bool IsHeld(InputState input, Key k) => k != Key.None && input.IsKeyHeld(k);

    private static bool WasPressed(InputState input, Key k) => k != Key.None && input.WasKeyPressed(k);

    private void EnsureOrder()
    {
        if (_orderStructure == _world.StructureVersion && _builtOrderVersion == _orderVersion) return;
        _orderStructure = _world.StructureVersion;
        _builtOrderVersion = _orderVersion;
        _order.Clear();
        _rects.Clear();
        _targets.Clear();
        _buttonOrder.Clear();
        _rootCanvases.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && !InsideAnotherCanvas(c)) _rootCanvases.Add(c);
        }
        _rootCanvases.Sort(static (a, b) =>
        {
            int bySort = a.SortOrder.CompareTo(b.SortOrder);
            return bySort != 0 ? bySort : a.GameObject.Id.CompareTo(b.GameObject.Id);
        });
        foreach (var c in _rootCanvases) Collect(c.GameObject, null);
    }

    private static bool InsideAnotherCanvas(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
        {
            var other = t.GameObject.GetComponent<Canvas>();
            if (other != null && other.IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>
    /// One pass over an active object's components: its element (the first enabled blocking graphic, button or
    /// slider), its rect, and its target (its own first enabled button, else slider, else the one it lies in),
    /// which its children inherit.
    /// </summary>
    private void Collect(GameObject obj, Component? enclosingTarget)
    {
        if (!obj.ActiveSelf) return;
        var comps = obj.Components;
        Component? element = null;
        UiRect? rect = null;
        Button? button = null;
        Slider? slider = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed) continue;
            if (comp is UiRect r)
            {
                rect ??= r;
                continue;
            }
            if (!comp.Enabled) continue;
            switch (comp)
            {
                case Button b:
                    _buttonOrder.Add(b);
                    button ??= b;
                    element ??= b;
                    break;
                case Slider sl:
                    slider ??= sl;
                    element ??= sl;
                    break;
                case UiGraphic { BlocksPointer: true }:
                    element ??= comp;
                    break;
            }
        }
        Component? target = (Component?)button ?? (Component?)slider ?? enclosingTarget;
        if (element != null)
        {
            _order.Add(element);
            _rects.Add(rect);
            _targets.Add(target);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, target);
    }
}
