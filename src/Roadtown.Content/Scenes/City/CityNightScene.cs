using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

public sealed class CityNightScene : ISceneDefinition
{
    public string Name => "City_Night";

    public void Build(World world) => CityScene.Build(world, night: true);
}
