/*
 * Puts together the screen that the loading scenes show while they wait. Build makes a camera and
 * a canvas, lays the texts and the progress bar on an overlay, and hands the canvas back. The
 * caller then adds the component that leaves the scene, so the bar and the actual wait are timed
 * separately.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Scenes.Loading;

/// <summary>The look shared by the loading scenes: the title, a tip and a bar that fills over the wait.</summary>
public static class LoadingScreen
{
    private static readonly string[] Tips =
    {
        "Honk at a pizza customer's door to call them out.",
        "Police cars give chase when you speed past them.",
        "Night drives light up the whole city.",
        "Coins unlock new vehicles in the garage.",
    };

    /// <summary>Builds the screen and returns its root, to carry the scene's loading component.</summary>
    public static GameObject Build(World world, string name, float seconds)
    {
        ArgumentNullException.ThrowIfNull(world);
        var cam = world.CreateObject("Main Camera");
        cam.Add<Camera>(c => c.ClearColor = Palette.Screen);
        var canvas = UiKit.Canvas(world, "Canvas_" + name);
        var screen = UiKit.Overlay(canvas, "Screen", Palette.Screen, modal: false);
        UiKit.Title(screen, "ROADTOWN", -120, UiKit.TitleSize * 1.3f);
        UiKit.Label(screen, "Loading_Text", "LOADING", new Vector2(0, 40), UiKit.HeadingSize, color: Palette.Accent)
            .Translated("CARREGANDO");
        var fill = UiKit.ProgressBar(screen, "Loading_Bar", new Vector2(0, 110), new Vector2(640, 26));
        var percent = UiKit.Label(screen, "Loading_Percent", "0 %", new Vector2(0, 155), UiKit.SmallSize, color: Palette.MutedText);
        // The load count picks the tip and wraps round: with four tips, a count of 5 gives index
        // 1, the second one.
        UiKit.Label(screen, "Tip", Tips[world.Scenes.LoadCount % Tips.Length], new Vector2(0, 260), UiKit.SmallSize * 1.1f, color: Palette.MutedText);
        // This duration only drives the bar and its percentage. It must match the wait of the
        // component the caller adds, or the bar will not be full just as the scene changes.
        screen.Add<LoadingBar>(b => { b.duration = seconds; b.fill = fill; b.percent = percent; });
        UiKit.FrameRateDisplay(canvas);
        return canvas;
    }
}
