/*
 * Builds the interface objects that the house adverts are drawn with, both full-screen adverts and
 * the banner strip. Root makes the canvas, and the other helpers hang boxes, icons and labels
 * under whatever parent they are given, most of them through Place, which centres them. No state
 * is kept and no existing object is looked up, so a repeated call adds a second copy;
 * HouseAdNetwork.PaintBanner therefore destroys a card's children before it draws again.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Ads;

/// <summary>The few drawing pieces the house adverts are made of: boxes, icons, labels and a close button.</summary>
internal static class AdCanvas
{
    public static GameObject Root(GameObject parent, string name, int sortOrder)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Add<Canvas>(c => c.SortOrder = sortOrder);
        return o;
    }

    /// <summary>
    /// With blocks set to false the box is decoration that lets the pointer through, as the
    /// call-to-play boxes and the video progress track need.
    /// </summary>
    public static GameObject Box(GameObject parent, string name, Vector2 offset, Vector2 size, Color color, float corner = 12f, bool blocks = true)
    {
        var o = Place(parent, name, offset, size);
        o.Add<Image>(i => { i.Color = color; i.CornerRadius = corner; i.BlocksPointer = blocks; });
        return o;
    }

    /// <summary>
    /// Stretches over the whole parent and blocks the pointer, so a full-screen advert's backdrop
    /// keeps presses from the screens beneath it.
    /// </summary>
    public static GameObject Fill(GameObject parent, string name, Color color)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Add<UiRect>(r => r.Stretch());
        o.Add<Image>(i => { i.Color = color; i.CornerRadius = 0; i.BlocksPointer = true; });
        return o;
    }

    public static Image Icon(GameObject parent, string name, string sprite, Vector2 offset, float size, Color color)
    {
        var o = Place(parent, name, offset, new Vector2(size, size));
        return o.Add<Image>(i => { i.Sprite = sprite; i.Color = color; i.CornerRadius = 0; i.BlocksPointer = false; });
    }

    /// <summary>
    /// Returns the Text rather than its object so that callers can go on changing it, as the
    /// interstitial's countdown does each frame.
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, Vector2 offset, Vector2 size, float fontSize,
        Color color, TextAlign align = TextAlign.Center)
    {
        var o = Place(parent, name, offset, size);
        return o.Add<Text>(t => { t.Value = text; t.FontSize = fontSize; t.Color = color; t.Align = align; });
    }

    /// <summary>A round close button (Esc) pinned to the top right of <paramref name="parent"/>.</summary>
    public static Button CloseButton(GameObject parent, Component target, string operation)
    {
        var o = parent.World.CreateObject("Button_Close_Ad", parent);
        // The anchor is the top right corner and y grows downwards, so the offset moves the button
        // 24 units in from both edges.
        o.Add<UiRect>(r => { r.Anchor(1f, 0f); r.Offset = new Vector2(-24, 24); r.Size = new Vector2(56, 56); });
        // A radius of 28 is half the 56-unit side, which makes the square a circle.
        o.Add<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0.6f); i.CornerRadius = 28; i.Outline = Color.White; });
        var button = o.Add<Button>(b => { b.Hotkey = Key.Escape; b.NormalColor = new Color(0f, 0f, 0f, 0.6f); b.PressedColor = new Color(0.2f, 0.2f, 0.2f, 0.8f); });
        Icon(o, "Icon", "close", Vector2.Zero, 28, Color.White);
        var hint = Label(o, "Hint", "Esc", new Vector2(0, 42), new Vector2(80, 20), 15, new Color(1f, 1f, 1f, 0.8f));
        hint.Shadow = true;
        button.Bind(target, operation);
        return button;
    }

    /// <summary>The advert card: icon, headline, line and a call to play, on the creative's colours.</summary>
    public static void Card(GameObject parent, HouseAdCreative creative, float scale)
    {
        Icon(parent, "Ad_Icon", creative.Icon, new Vector2(0, -150 * scale), 210 * scale, creative.Accent);
        Label(parent, "Ad_Headline", creative.Headline, new Vector2(0, 20 * scale), new Vector2(1100, 80 * scale), 62 * scale, Color.White);
        Label(parent, "Ad_Line", creative.Line, new Vector2(0, 90 * scale), new Vector2(1100, 44 * scale), 28 * scale, new Color(1f, 1f, 1f, 0.85f));
        // Only a picture of a button: it has no Button component and does nothing when pressed.
        var call = Box(parent, "Ad_Call", new Vector2(0, 170 * scale), new Vector2(300 * scale, 64 * scale), creative.Accent, 32 * scale, blocks: false);
        Label(call, "Ad_Call_Text", "PLAY NOW", Vector2.Zero, new Vector2(300 * scale, 60 * scale), 28 * scale, creative.Background);
        Tag(parent);
    }

    /// <summary>The small "Ad" mark every advert carries in its top left corner.</summary>
    public static void Tag(GameObject parent)
    {
        var tag = parent.World.CreateObject("Ad_Tag", parent);
        tag.Add<UiRect>(r => { r.Anchor(0f, 0f); r.Offset = new Vector2(8, 6); r.Size = new Vector2(34, 20); });
        tag.Add<Image>(i => { i.Color = new Color(1f, 0.84f, 0.25f); i.CornerRadius = 4; i.BlocksPointer = false; });
        Label(tag, "Ad_Tag_Text", "Ad", Vector2.Zero, new Vector2(34, 20), 14, new Color(0.1f, 0.1f, 0.1f)).Shadow = false;
    }

    /// <summary>
    /// Offset zero is the parent's centre, and a negative y lies above it.
    /// </summary>
    private static GameObject Place(GameObject parent, string name, Vector2 offset, Vector2 size)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Add<UiRect>(r => { r.Anchor(0.5f, 0.5f); r.Offset = offset; r.Size = size; });
        return o;
    }
}
