/*
 * Builds a full-screen black cover and passes its image to a ScreenFade on the root, which does
 * the fading.
 */
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Templates;

/// <summary>A black screen that fades away as a menu appears.</summary>
public static class FadeInPanel
{
    public static void Build(GameObject root)
    {
        UiKit.MakeCanvas(root, CanvasOrder.Fade);
        var cover = UiKit.Overlay(root, "Fade", Color.Black, modal: false);
        var image = cover.GetComponent<Image>()!;
        // Lets clicks reach the menu while the cover is still fading.
        image.BlocksPointer = false;
        root.Add<ScreenFade>(f => f.image = image);
    }
}
