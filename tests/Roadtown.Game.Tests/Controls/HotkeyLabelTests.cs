/*
 * Checks the hint text for a control, from its default keys, the current bindings and whether a
 * gamepad is in use.
 */
using Roadtown.Content.Ui;
using Roadtown.Engine.Input;

namespace Roadtown.Game.Tests.Controls;

public sealed class HotkeyLabelTests
{
    [Theory]
    [InlineData(false, Key.H, Key.None, "K")]
    [InlineData(false, Key.W, Key.Up, "W/Up")]
    [InlineData(true, Key.H, Key.None, "Y")]
    [InlineData(true, Key.Escape, Key.None, "Esc")]
    public void A_hint_shows_the_bound_key_or_the_gamepad_button_while_a_pad_is_in_use(bool pad, Key key, Key alt, string shown)
    {
        // The pad has a label for H only, so Escape falls back to its key name even with a pad.
        var bindings = new ControlBindings { PadLabel = k => k == Key.H ? "Y" : null };
        Assert.True(bindings.TryBind("horn", Key.K, out _));
        Assert.Equal(shown, HotkeyLabel.Describe(bindings, pad, key, alt));
    }
}
