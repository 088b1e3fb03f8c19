using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Loading;

/// <summary>"Loading_Restart": 1.2 seconds after a mission, back to the city of the chosen time of day.</summary>
public sealed class LoadingRestartScene : ISceneDefinition
{
    public const float Seconds = 1.2f;

    public string Name => SceneNames.LoadingRestart;

    public void Build(World world) => LoadingScreen.Build(world, Name, Seconds).AddComponent<Loading_Restart>().GameObject.AddComponent<Game.Services.Loading_Ads_Show>();
}
