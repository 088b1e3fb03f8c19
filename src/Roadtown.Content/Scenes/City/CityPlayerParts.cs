using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>The player's side of the city: the walking character, the vehicle spot, cameras and controls.</summary>
public static class CityPlayerParts
{
    public static void Add(World world, bool night)
    {
        _ = world;
        _ = night;
    }
}
