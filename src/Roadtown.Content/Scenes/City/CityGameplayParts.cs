using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>The frame of play in the city: gameplay controller, music, coin display, pause button.</summary>
public static class CityGameplayParts
{
    public static void Add(World world, bool night)
    {
        _ = world;
        _ = night;
    }
}
