using Roadtown.Content.City;
using Roadtown.Content.Missions.Pizza;
using Roadtown.Content.Missions.Truck;
using Roadtown.Content.Racing;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes;

/// <summary>
/// What of the gameplay scenes a window makes while their loading screen is up: the city's scenery (the city by day
/// and by night, and the challenge races, which run through the day city) and the level plans worked out from the map.
/// </summary>
public static class ScenesAhead
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.RegisterAhead(SceneNames.CityDay, City(night: false));
        world.Scenes.RegisterAhead(SceneNames.CityNight, City(night: true));
        var challenge = new SceneAhead { Scenery = w => CityMap.Build(w, night: false), Data = static () => _ = RaceCircuits.Default };
        foreach (var name in SceneNames.Family(SceneNames.ChallengePrefix)) world.Scenes.RegisterAhead(name, challenge);
    }

    public static SceneAhead City(bool night) => new() { Scenery = w => CityMap.Build(w, night), Data = CityData };

    private static void CityData()
    {
        _ = PizzaLevelPlanner.Default;
        _ = TruckLevels.Default;
        _ = RaceCircuits.Default;
    }
}
