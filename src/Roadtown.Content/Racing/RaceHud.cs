/*
 * Builds the parts of the race display in code and hands them back to the caller, which keeps them
 * up to date. The place, lap, clock and countdown methods each hang a named box or layer on a
 * canvas they are given and return a tuple of the objects that change during a race. The message
 * method instead returns a template that makes a canvas of its own. Nothing is kept here between
 * calls, so a caller that drops a tuple has to look the objects up again.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Racing;

/// <summary>The race read-outs: place, lap, clock, the countdown pictures and the short messages on the way.</summary>
public static class RaceHud
{
    /// <summary>
    /// These constants become the names of the objects built below, so code that finds a box by
    /// name should use them rather than a copy of the text.
    /// </summary>
    public const string PositionName = "Race_Position";
    public const string LapName = "Race_Lap";
    public const string TimerName = "Race_Timer";
    public const string CountdownName = "Race_Countdown";
    public const string BeepClip = "beep";

    /// <summary>The place box, top left: "2" large and "/3" small.</summary>
    public static (GameObject Box, Text Place, Text Of) Position(GameObject canvas, string heading, string portuguese)
    {
        var box = UiKit.Panel(canvas, PositionName, new Vector2(190, 120), color: Palette.Inset);
        UiKit.Pin(box, 0, 0, new Vector2(24, 20));
        UiKit.Label(box, "Position_Label", heading, new Vector2(0, -38), UiKit.SmallSize, new Vector2(180, 26), color: Palette.MutedText).Translated(portuguese);
        // The number is right-aligned and the total left-aligned so that they meet: with offsets
        // from the box centre, one ends at -32 + 45 = 13 and the other starts at 60 - 40 = 20.
        // Move or widen them together.
        var place = UiKit.Label(box, "Position_Text", "1", new Vector2(-32, 12), 64, new Vector2(90, 70), TextAlign.Right, Palette.Accent);
        var of = UiKit.Label(box, "Players_Text", "/3", new Vector2(60, 22), 34, new Vector2(80, 44), TextAlign.Left, Palette.Text);
        return (box, place, of);
    }

    /// <summary>The lap box beside it: "LAP 2/3".</summary>
    public static (GameObject Box, Text Lap, Text Of) Lap(GameObject canvas)
    {
        var box = UiKit.Panel(canvas, LapName, new Vector2(190, 120), color: Palette.Inset);
        // 206 further along than the place box, which is its width of 190 plus a gap of 16; a
        // wider place box needs this moved too.
        UiKit.Pin(box, 0, 0, new Vector2(230, 20));
        UiKit.Label(box, "Lap_Label", "LAP", new Vector2(0, -38), UiKit.SmallSize, new Vector2(180, 26), color: Palette.MutedText).Translated("VOLTA");
        var lap = UiKit.Label(box, "Lap_Text", "1", new Vector2(-32, 12), 64, new Vector2(90, 70), TextAlign.Right, Palette.Text);
        var of = UiKit.Label(box, "Laps_Text", "/3", new Vector2(60, 22), 34, new Vector2(80, 44), TextAlign.Left, Palette.Text);
        return (box, lap, of);
    }

    /// <summary>The race clock, top centre, with its warning pulse and beep.</summary>
    public static (GameObject Box, Text Time, Animator Warning, AudioSource Beep) Timer(GameObject canvas)
    {
        var box = UiKit.Panel(canvas, TimerName, new Vector2(220, 84), color: Palette.Inset);
        // below the banner the ad service may show along the top edge
        UiKit.Pin(box, 0.5f, 0, new Vector2(0, 96));
        var time = UiKit.Label(box, "Time_Text", "3:59", Vector2.Zero, 54, new Vector2(210, 70), TextAlign.Center, Palette.Text);
        // The animator is returned with no animation set here; the caller supplies the pulse and
        // decides when to beep.
        var warning = box.AddComponent<Animator>();
        var beep = box.Add<AudioSource>(a => a.Clip = canvas.World.Audio.Clip(BeepClip, 0.24f));
        return (box, time, warning, beep);
    }

    /// <summary>The countdown layer with its four big pictures, all hidden.</summary>
    public static (GameObject Layer, GameObject Three, GameObject Two, GameObject One, GameObject Go) Countdown(GameObject canvas)
    {
        var layer = UiKit.Group(canvas, CountdownName, new Vector2(600, 300));
        // This source is not in the returned tuple, so the caller reaches it through the layer.
        layer.Add<AudioSource>(a => a.Clip = canvas.World.Audio.Clip(BeepClip, 0.24f));
        GameObject Picture(string name, string text, Color color)
        {
            // The four pictures share one spot, so hide the last before showing the next or they
            // overlap.
            var label = UiKit.Label(layer, name, text, Vector2.Zero, 200, new Vector2(600, 260), TextAlign.Center, color);
            label.GameObject.SetActive(false);
            return label.GameObject;
        }
        return (layer, Picture("Count_3", "3", Palette.Text), Picture("Count_2", "2", Palette.Text), Picture("Count_1", "1", Palette.Text),
            Picture("Count_Go", "GO!", Palette.Accent));
    }

    /// <summary>A message shown across the upper screen for a moment, with its own canvas.</summary>
    public static Template Message(string name, string text, string portuguese, Action<GameObject> behaviour) => new(name, root =>
    {
        // One above the race display's order, so the message is not hidden behind the boxes.
        UiKit.MakeCanvas(root, CanvasOrder.Hud + 1);
        var band = UiKit.Panel(root, "Band", new Vector2(760, 110), new Vector2(0, -150), Palette.Inset);
        UiKit.Label(band, "Message_Text", text, Vector2.Zero, 64, new Vector2(740, 90), TextAlign.Center, Palette.Accent).Translated(portuguese);
        // Runs last so that the behaviour finds the canvas, band and text already in place.
        behaviour(root);
    });
}
