/*
 * Checks the tables in KeyMap that tie keyboard keys, gamepad buttons, triggers and sticks to the
 * game's own keys and named axes. Some tests run over whole tables to catch gaps and clashes,
 * others pin single bindings that players rely on.
 */
using Raylib_cs;
using Roadtown.Desktop.Input;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    /// <summary>
    /// The cases come from the enum itself, so a new Key without a keyboard binding fails here at
    /// once.
    /// </summary>
    public static TheoryData<Key> GameKeys => new(Enum.GetValues<Key>().Where(k => k != Key.None));

    [Theory]
    [MemberData(nameof(GameKeys))]
    public void Every_game_key_has_a_physical_key(Key key) =>
        Assert.Contains(KeyMap.Keyboard, b => b.Key == key);

    /// <summary>
    /// Only this direction must be unique. One game key may sit on several physical keys, as Digit3
    /// does on Three and Kp3.
    /// </summary>
    [Fact]
    public void No_physical_key_holds_two_game_keys()
    {
        var doubled = KeyMap.Keyboard.GroupBy(b => b.Physical).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(doubled);
    }

    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.LeftShift, Key.LeftShift)]
    [InlineData(KeyboardKey.Three, Key.Digit3)]
    [InlineData(KeyboardKey.Kp3, Key.Digit3)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    public void Physical_keys_hold_the_game_key_of_the_same_name(KeyboardKey physical, Key key) =>
        Assert.Equal(new[] { key }, KeyMap.KeysFor(physical));

    /// <summary>
    /// Looks for the pair instead of comparing the whole set, because a button can hold several
    /// keys: RightFaceDown is both E and Enter. Escape in turn sits on two buttons.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.E)]
    [InlineData(GamepadButton.RightFaceRight, Key.Escape)]
    [InlineData(GamepadButton.RightFaceLeft, Key.Space)]
    [InlineData(GamepadButton.RightFaceUp, Key.H)]
    [InlineData(GamepadButton.RightTrigger1, Key.LeftShift)]
    [InlineData(GamepadButton.LeftTrigger1, Key.J)]
    [InlineData(GamepadButton.MiddleRight, Key.Escape)]
    [InlineData(GamepadButton.MiddleLeft, Key.M)]
    [InlineData(GamepadButton.LeftFaceUp, Key.Up)]
    [InlineData(GamepadButton.LeftFaceDown, Key.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.Left)]
    [InlineData(GamepadButton.LeftFaceRight, Key.Right)]
    public void Gamepad_buttons_hold_the_game_keys_of_their_actions(GamepadButton button, Key key) =>
        Assert.Contains(KeyMap.GamepadButtons, b => b.Button == button && b.Key == key);

    [Fact]
    public void The_a_button_also_confirms_in_menus() =>
        Assert.Contains(KeyMap.GamepadButtons, b => b.Button == GamepadButton.RightFaceDown && b.Key == Key.Enter);

    /// <summary>
    /// Triggers are analogue axes, yet they drive the same W and S keys as the keyboard.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.RightTrigger, Key.W)]
    [InlineData(GamepadAxis.LeftTrigger, Key.S)]
    public void Triggers_are_throttle_and_brake(GamepadAxis trigger, Key key) =>
        Assert.Contains(KeyMap.GamepadTriggers, t => t.Trigger == trigger && t.Key == key);

    /// <summary>
    /// Raylib reports a stick pushed up as negative, so the two vertical axes are inverted to make
    /// up positive.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, "Horizontal", false)]
    [InlineData(GamepadAxis.LeftY, "Vertical", true)]
    [InlineData(GamepadAxis.RightX, "Camera X", false)]
    [InlineData(GamepadAxis.RightY, "Camera Y", true)]
    public void Sticks_feed_the_named_axes_with_up_positive(GamepadAxis axis, string name, bool inverted) =>
        Assert.Contains(KeyMap.GamepadSticks, s => s.Axis == axis && s.AxisName == name && s.Inverted == inverted);

    [Fact]
    public void The_description_lists_every_control()
    {
        var text = KeyMap.Describe();
        // The match is case-sensitive, so Describe must carry each Action text exactly as the
        // table has it.
        foreach (var c in KeyMap.Controls) Assert.Contains(c.Action, text, StringComparison.Ordinal);
    }
}
