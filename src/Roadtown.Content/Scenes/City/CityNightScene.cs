/*
 * Builds the open city by night through CityScene, which the day scene shares.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

public sealed class CityNightScene : ISceneDefinition
{
    public string Name => Roadtown.Game.Core.SceneNames.CityNight;

    public void Build(World world) => CityScene.Build(world, night: true);
}
