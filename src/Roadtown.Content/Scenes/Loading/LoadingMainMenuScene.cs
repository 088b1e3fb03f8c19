using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Loading;

/// <summary>"Loading_MainMenu": three seconds, then the main menu.</summary>
public sealed class LoadingMainMenuScene : ISceneDefinition
{
    public string Name => SceneNames.LoadingMainMenu;

    public void Build(World world) =>
        LoadingScreen.Build(world, Name, Game.Core.Loading.Delay).Add<Game.Core.Loading>(l => l.loading_mainmenu = true);
}
