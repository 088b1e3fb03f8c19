using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Loading;

/// <summary>"Loading_MainMenu": three seconds, then the main menu; from the second visit on it shows an interstitial.</summary>
public sealed class LoadingMainMenuScene : ISceneDefinition
{
    public string Name => SceneNames.LoadingMainMenu;

    public void Build(World world)
    {
        var screen = LoadingScreen.Build(world, Name, Game.Core.Loading.Delay);
        screen.Add<Game.Core.Loading>(l => l.loading_mainmenu = true);
        screen.Add<Game.Services.Ads_Show>(a => a.loading = world.Templates.Find(Templates.TemplateNames.AdsInterstitial));
    }
}
