using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Loading;

/// <summary>"Loading": three seconds, then the city (or the chosen challenge).</summary>
public sealed class LoadingScene : ISceneDefinition
{
    public string Name => SceneNames.Loading;

    public void Build(World world) =>
        LoadingScreen.Build(world, Name, Game.Core.Loading.Delay).Add<Game.Core.Loading>(l => l.loading_levels = true);
}
