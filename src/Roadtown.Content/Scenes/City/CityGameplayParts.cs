using Roadtown.Content.Ui;
using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>The frame of play in the city: gameplay controller, music, coin display, pause button and frame rate.</summary>
public static class CityGameplayParts
{
    public const string HudCanvas = "Canvas_Gameplay";

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        GameplayFrame.Controller(world, racing: false);
        GameplayFrame.CityMusic(world);
        var hud = UiKit.Canvas(world, HudCanvas, CanvasOrder.Hud);
        UiKit.CoinDisplay(hud);
        GameplayFrame.PauseButton(hud);
        UiKit.FrameRateDisplay(hud);
    }
}
