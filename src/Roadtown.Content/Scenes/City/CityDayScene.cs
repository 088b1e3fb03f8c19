/*
 * Builds the open city by day through CityScene, which the night scene shares.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

public sealed class CityDayScene : ISceneDefinition
{
    public string Name => Roadtown.Game.Core.SceneNames.CityDay;

    public void Build(World world) => CityScene.Build(world, night: false);
}
