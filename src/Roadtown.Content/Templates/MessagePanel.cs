/*
 * Builds a general message panel from a caller's title, text and icon. Both buttons lead to a
 * Button_Close on their own object, so the panel needs no controller on its root.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>A simple modal panel: an icon, a heading, a text and a close button (Esc or Enter).</summary>
public static class MessagePanel
{
    /// <summary>
    /// Title and body are shown as passed and get no translation here. The body box is 90 high and
    /// may hold line breaks, as in the two-line welcome text; longer texts need checking against
    /// that height.
    /// </summary>
    public static void Build(GameObject root, string title, string body, string icon)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(760, 400));
        UiKit.Icon(panel, "Panel_Icon", icon, new Vector2(0, -125), 72, Palette.Accent);
        UiKit.Title(panel, title, -55);
        UiKit.Label(panel, "Body", body, new Vector2(0, 25), UiKit.BodySize, new Vector2(680, 90), color: Palette.MutedText);
        var ok = UiKit.PrimaryButton(panel, "Button_OK", "OK", Key.Enter, new Vector2(0, 130), icon: "check", altHotkey: Key.Space);
        ok.Bind(ok.GameObject.AddComponent<Button_Close>(), nameof(Button_Close.Button_Pressed));
        var close = UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(340, -160), 56);
        close.Bind(close.GameObject.AddComponent<Button_Close>(), nameof(Button_Close.Button_Pressed));
    }
}
