/*
 * Builds the pages of the tuning menu from two shared helpers: Page makes a switched-off panel
 * with a translated title, and Row adds a pair of arrow buttons with a text between them. A
 * builder adds the shop component to the page before it calls Row, because the arrows are bound to
 * that component by method name. The text that Row returns then goes back to the shop, which needs
 * it to show the current choice.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>The pages of the tuning menu: a heading, the choice number between a down and an up button (Left/Right), the suspension slider.</summary>
public static class TuningPages
{
    /// <summary>
    /// The pages share this size and the offset below, so they lie in the same place and two open
    /// at once would overlap.
    /// </summary>
    public static readonly Vector2 PageSize = new(440, 170);
    public static readonly Vector2 PageOffset = new(390, 235);
    public const string HissClip = "suspension_hiss";
    public const float HissSeconds = 1f;

    /// <summary>A page with a part shop of type <typeparamref name="T"/> and its arrows.</summary>
    public static GameObject Stepper<T>(GameObject items, string name, string title, string portuguese, string up = "Button_Up", string down = "Button_Down")
        where T : Roadtown.Engine.Core.Component, new()
    {
        var page = Page(items, name, title, portuguese);
        var shop = page.Add<T>();
        // The arrows are bound through the names in up and down. The defaults are plain strings,
        // so the compiler does not check that T has methods called Button_Up and Button_Down.
        var text = Row(page, shop, "Value", 20, down, up, Key.Left, Key.Right);
        SetText(shop, text);
        return page;
    }

    /// <summary>The car wheels page: the design on Left/Right, the size on Down/Up.</summary>
    public static GameObject CarWheels(GameObject items)
    {
        var page = Page(items, "Page_Wheels_Cars", "WHEELS", "RODAS");
        var shop = page.Add<Shop_Wheels>();
        // With two rows on one page, the labels go straight into their own fields; SetText fills
        // only text_selected. The size row takes Down and Up because the design row already uses
        // Left and Right.
        shop.text_selected = Row(page, shop, "Design", -8, nameof(Shop_Wheels.Button_Down), nameof(Shop_Wheels.Button_Up), Key.Left, Key.Right, "DESIGN");
        shop.text_wheel_size_selected = Row(page, shop, "Size", 48, nameof(Shop_Wheels.Button_Down_Wheels_Size), nameof(Shop_Wheels.Button_Up_Wheels_Size), Key.Down, Key.Up, "SIZE");
        return page;
    }

    /// <summary>The suspension page: the slider, with the hiss that fades in while it is held.</summary>
    public static GameObject Suspension(GameObject items, World world)
    {
        var page = Page(items, "Page_Suspension", "FRONT SUSPENSION", "SUSPENSÃO DIANTEIRA");
        var slider = UiKit.Slider(page, "Slider_Suspension", 0.2f, 0.8f, Vehicle_Custom_Suspension.Default, new Vector2(0, 25), 400);
        // The loop starts at volume 0, so it stays silent until something raises the volume.
        page.Add<AudioSource>(a => { a.Clip = world.Audio.Clip(HissClip, HissSeconds, loop: true); a.Loop = true; a.Volume = 0f; });
        page.Add<Vehicle_Custom_Suspension>(s => s.frontSuspensionDistances = slider);
        return page;
    }

    private static GameObject Page(GameObject items, string name, string title, string portuguese)
    {
        var page = UiKit.Panel(items, name, PageSize, PageOffset);
        UiKit.Label(page, "Title", title, new Vector2(0, -55), 28, new Vector2(420, 40)).Translated(portuguese);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Child names are built from the row's name, so "Design" gives Design_Down, Design_Up,
    /// Design_Caption and Design_Text, and two rows on a page need different names. The arrows'
    /// inner edges lie 84 from the middle and the text reaches 60, which leaves a gap of 24 on both
    /// sides. The text starts empty for the shop to fill.
    /// </summary>
    private static Text Row(GameObject page, Roadtown.Engine.Core.Component shop, string name, float y, string down, string up, Key downKey, Key upKey, string? caption = null)
    {
        UiKit.IconButton(page, name + "_Down", "arrow_left", downKey, new Vector2(-110, y), 52).Bind(shop, down);
        UiKit.IconButton(page, name + "_Up", "arrow_right", upKey, new Vector2(110, y), 52).Bind(shop, up);
        if (caption != null) UiKit.Label(page, name + "_Caption", caption, new Vector2(-200, y), 18, new Vector2(90, 30), TextAlign.Left, Palette.MutedText);
        return UiKit.Label(page, name + "_Text", "", new Vector2(0, y), 34, new Vector2(120, 44), color: Palette.Accent);
    }

    private static void SetText(object shop, Text text)
    {
        // Stepper only knows that its shop is a Component, so the label field has to be found by
        // type. Shop_Paint and Shop_Wheels are not PartShops and need cases of their own. A type
        // with no case here is passed over without an error and gets no label, so a new kind of
        // shop outside PartShop must be added.
        switch (shop)
        {
            case PartShop p: p.text_selected = text; break;
            case Shop_Paint p: p.text_selected = text; break;
            case Shop_Wheels p: p.text_selected = text; break;
        }
    }
}
