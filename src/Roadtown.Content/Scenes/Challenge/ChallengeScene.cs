using Roadtown.Content.City;
using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.Challenge;

/// <summary>One challenge race: the day city with the race of its circuit laid over it.</summary>
public static class ChallengeScene
{
    public static void Build(World world, int number)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = number;
        CityMap.Build(world, night: false);
        GameplayFrame.Controller(world, racing: true);
    }
}
