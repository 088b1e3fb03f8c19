/*
 * Checks the fill colour worked out from a button's state, an optional image colour and whether
 * the pointer is over it. A button is brought into its held state through input: NewButton gives
 * it hotkey H, the test sets that key down and runs a frame, and only then reads the colour.
 */
using Roadtown.Desktop.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class ButtonLookTests
{
    private readonly World _world = new();

    private Button NewButton(bool interactable = true)
    {
        var o = _world.CreateObject("Button");
        return o.Add<Button>(b => { b.Interactable = interactable; b.Hotkey = Key.H; });
    }

    [Fact]
    public void A_plain_button_shows_its_normal_pressed_and_disabled_colours()
    {
        var b = NewButton();
        Assert.Equal(b.NormalColor, ButtonLook.Fill(b, Color.White, hovered: false));
        _world.Input.SetKey(Key.H, true);
        _world.Frame(0.016f);
        // Proves that the key press reached the button, so the next check really sees the held
        // state.
        Assert.True(b.IsHeld);
        Assert.Equal(b.PressedColor, ButtonLook.Fill(b, Color.White, hovered: false));
        b.Interactable = false;
        // The key has not been released, yet the disabled colour must win over the pressed one.
        Assert.Equal(b.DisabledColor, ButtonLook.Fill(b, null, hovered: false));
    }

    [Fact]
    public void A_coloured_button_keeps_its_colour_darkened_while_held()
    {
        var b = NewButton();
        var green = new Color(0.2f, 0.8f, 0.3f);
        Assert.Equal(green, ButtonLook.Fill(b, green, hovered: false));
        _world.Input.SetKey(Key.H, true);
        _world.Frame(0.016f);
        var pressed = ButtonLook.Fill(b, green, hovered: false);
        // Only green, the strongest channel of the sample, is compared, so the exact amount of
        // darkening stays free to change.
        Assert.True(pressed.G < green.G);
    }

    [Fact]
    public void Hovering_lightens_an_interactable_button_but_not_a_disabled_one()
    {
        var b = NewButton();
        Assert.True(ButtonLook.Fill(b, null, hovered: true).R > b.NormalColor.R);
        var disabled = NewButton(interactable: false);
        Assert.Equal(ButtonLook.Fill(disabled, null, hovered: false), ButtonLook.Fill(disabled, null, hovered: true));
    }

    [Fact]
    public void Transparency_of_the_image_is_kept()
    {
        var b = NewButton();
        Assert.Equal(0.5f, ButtonLook.Fill(b, Color.White.WithAlpha(0.5f), hovered: false).A);
    }
}
