using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>The cover a gameplay scene shows for its first second, while the vehicle and the city settle.</summary>
public static class GameplayLoadingCover
{
    public const float Seconds = 1f;

    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Cover);
        var screen = UiKit.Overlay(root, "Cover", Palette.Screen, modal: false);
        UiKit.Title(screen, "ROADTOWN", -40, UiKit.TitleSize);
        UiKit.Label(screen, "Cover_Text", "GET READY", new Vector2(0, 40), UiKit.HeadingSize, color: Palette.Accent)
            .Translated("PREPARE-SE");
        root.Add<DestroyTimer>(d => d.time = Seconds);
    }
}
