using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

public sealed class CityDayScene : ISceneDefinition
{
    public string Name => "City_Day";

    public void Build(World world) => CityScene.Build(world, night: false);
}
