/*
 * Drives buttons and sliders through simulated pointer and key input and checks what they report.
 * Every test works on one scene with a single canvas, which also carries a small component that
 * counts presses bound to it by method name. Input is set first and takes effect when the world
 * steps a frame, so each gesture is a series of set-and-step calls. The pointer helper of UiScene
 * and the local Tap method wrap those pairs.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Tests.TestSupport;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Tests.Ui;

public sealed class UiInputTests
{
    /// <summary>
    /// Receives the bound presses. Buttons are tied to its method by the string "Button_Next", so
    /// renaming the method means changing each Bind call too.
    /// </summary>
    private sealed class Menu : Component
    {
        public int Presses { get; private set; }
        public void Button_Next() => Presses++;
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the world, its input state and
    /// the press count start afresh every time.
    /// </summary>
    private readonly UiScene _s = new();
    private readonly GameObject _canvas;
    private readonly Menu _menu;

    public UiInputTests()
    {
        _canvas = _s.Canvas("Canvas");
        _menu = _canvas.AddComponent<Menu>();
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button()
    {
        var next = _s.Button(_canvas, "Next", 100, 100, 100, 50).Bind(_menu, "Button_Next");
        int events = 0;
        next.Clicked += () => events++;

        // The point is the middle of a button spanning 100 to 200 by 100 to 150. Going down only
        // holds it; the press is counted on release.
        _s.Pointer(150, 125, down: true);
        Assert.True(next.IsHeld);
        Assert.Equal(0, _menu.Presses);
        _s.Pointer(150, 125, down: false);

        Assert.Equal(1, _menu.Presses);
        Assert.Equal(1, events);
        Assert.False(next.IsHeld);
    }

    [Fact]
    public void Dragging_off_lets_the_button_go_and_releasing_off_it_is_no_click_while_coming_back_is()
    {
        var next = _s.Button(_canvas, "Next", 100, 100, 100, 50).Bind(_menu, "Button_Next");
        _s.Pointer(150, 125, down: true);
        // Without a down argument the pointer button stays as it was, so this is a drag with the
        // button still pressed.
        _s.Pointer(500, 500);
        Assert.False(next.IsHeld);
        _s.Pointer(500, 500, down: false);
        Assert.Equal(0, _menu.Presses);

        _s.Pointer(150, 125, down: true);
        _s.Pointer(500, 500);
        // Coming back before the release takes hold of the button again, so letting go here counts
        // as a click.
        _s.Pointer(160, 120);
        Assert.True(next.IsHeld);
        _s.Pointer(160, 120, down: false);
        Assert.Equal(1, _menu.Presses);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Covered_or_locked_buttons_are_not_pressed_by_the_pointer(bool locked, bool covered)
    {
        var next = _s.Button(_canvas, "Next", 100, 100, 100, 50).Bind(_menu, "Button_Next");
        next.Interactable = !locked;
        // The popup is added after the button and its box contains (150, 125), so it lies on top
        // and takes the pointer.
        if (covered) _s.Image(_canvas, "Popup", 0, 0, 640, 360);
        _s.Pointer(150, 125, down: true);
        _s.Pointer(150, 125, down: false);
        Assert.Equal(0, _menu.Presses);
        Assert.False(next.IsHeld);
    }

    /// <summary>
    /// The buttons do not overlap, so "topmost" here means draw order: Above is made after Below
    /// and wins the shared key E.
    /// </summary>
    [Fact]
    public void A_hotkey_presses_only_the_topmost_interactable_button_carrying_it()
    {
        var below = _s.Button(_canvas, "Below", 0, 0, 100, 100).Bind(_menu, "Button_Next");
        var above = _s.Button(_canvas, "Above", 200, 0, 100, 100);
        var other = _s.Button(_canvas, "Other", 400, 0, 100, 100);
        below.Hotkey = Key.E;
        above.Hotkey = Key.E;
        other.AltHotkey = Key.Enter;
        int aboveClicks = 0, otherClicks = 0;
        above.Clicked += () => aboveClicks++;
        other.Clicked += () => otherClicks++;

        Tap(Key.E);
        Tap(Key.Enter);
        Assert.Equal((1, 0, 1), (aboveClicks, _menu.Presses, otherClicks));

        // A locked button gives up its hotkey to the next one below, whereas for the pointer it
        // would still cover what lies under it.
        above.Interactable = false;
        Tap(Key.E);
        Assert.Equal((1, 1), (aboveClicks, _menu.Presses));
    }

    [Fact]
    public void Holding_a_hotkey_holds_its_button_like_a_pedal()
    {
        var pedal = _s.Button(_canvas, "Gas", 0, 0, 100, 100);
        pedal.Hotkey = Key.W;
        _s.World.Input.SetKey(Key.W, true);
        _s.World.Frames(3);
        Assert.True(pedal.IsHeld);
        // A key clicks once as it goes down, while the button is still held, and further frames of
        // holding add no more clicks.
        Assert.Equal(1, pedal.ClickCount);
        _s.World.Input.SetKey(Key.W, false);
        _s.World.Frames(1);
        Assert.False(pedal.IsHeld);
    }

    /// <summary>
    /// Steps one frame with the key down and one with it up, so the press is seen and the next tap
    /// counts as a new one.
    /// </summary>
    private void Tap(Key key)
    {
        _s.World.Input.SetKey(key, true);
        _s.World.Frame(TestWorld.Step);
        _s.World.Input.SetKey(key, false);
        _s.World.Frame(TestWorld.Step);
    }

    /// <summary>
    /// Value is set before Min and Max, so the tests also cover a value that arrives ahead of its
    /// range. The track is 200 units wide for a range of 10, or 20 units to each whole step.
    /// </summary>
    private Slider VolumeSlider()
    {
        var obj = _s.Box(_canvas, "Volume", 100, 100, 200, 20);
        return obj.Add<Slider>(sl => { sl.Value = 5; sl.Min = 0; sl.Max = 10; sl.IncreaseKey = Key.Right; sl.DecreaseKey = Key.Left; });
    }

    [Fact]
    public void A_slider_set_up_in_any_order_keeps_its_value_and_is_dragged_to_the_pointer_until_released()
    {
        var slider = VolumeSlider();
        Assert.Equal(5f, slider.Value);

        // The value follows the pointer along the track: (150 - 100) / 200 of 10 is 2.5. Far past
        // the right end it stops at 10, and the drag goes on although the pointer has left the
        // box.
        _s.Pointer(150, 110, down: true);
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.True(slider.Dragging);
        _s.Pointer(1000, 900);
        Assert.Equal(10f, slider.Value, 3);
        _s.World.Input.MovePointer(new System.Numerics.Vector2(250, 110));
        // The move to 250 and the release fall in the same frame, and the value must still take
        // that last position: (250 - 100) / 200 of 10 is 7.5.
        _s.Pointer(250, 110, down: false);
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.False(slider.Dragging);
        _s.Pointer(100, 110);
        Assert.Equal(7.5f, slider.Value, 3);
    }

    [Fact]
    public void A_slider_steps_by_a_tenth_with_its_keys_and_a_locked_one_stays_put()
    {
        var slider = VolumeSlider();
        _s.World.Frame(TestWorld.Step);
        Tap(Key.Right);
        Assert.Equal(6f, slider.Value, 3);
        // Six more steps from 6 would reach 12, so the value has to stop at Max.
        for (int i = 0; i < 6; i++) Tap(Key.Right);
        Assert.Equal(10f, slider.Value, 3);

        // Once locked, neither the key, which would give 9, nor a press at the left end, which
        // would give 0, may move the value.
        slider.Interactable = false;
        Tap(Key.Left);
        _s.Pointer(100, 110, down: true);
        _s.Pointer(100, 110, down: false);
        Assert.Equal(10f, slider.Value, 3);
    }

    /// <summary>
    /// Key values outside the enum and a null axis name must read as not pressed or zero instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Keys_outside_the_known_set_are_ignored()
    {
        var input = _s.World.Input;
        input.SetKey((Key)9999, true);
        Assert.False(input.IsKeyHeld((Key)9999));
        Assert.False(input.WasKeyPressed((Key)(-3)));
        Assert.Equal(0f, input.GetAxis(null!));
    }
}
