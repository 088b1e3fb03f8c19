using Roadtown.Content.City.Layout;
using Roadtown.Content.City.Scenery;
using Roadtown.Engine.Core;

namespace Roadtown.Content.City;

/// <summary>
/// Builds the city from its map (<see cref="CityLayout.Default"/>): ground and sea, streets with markings and
/// street lights, buildings, parks, the seafront, the landmarks (stadium, town square, pier, pizza shop, truck
/// depot), the sky, the named spots of <see cref="CitySpots"/> and the district triggers "City_1".."City_3".
/// Everything is static scenery; buildings, walls, trunks and posts are solid, kerbs and markings are not.
/// </summary>
public static class CityMap
{
    public static void Build(World world, bool night) => Build(world, CityLayout.Default, night);

    /// <summary>Builds the city of any map that holds the spots and districts the game needs.</summary>
    public static CityBuildSummary Build(World world, CityLayout layout, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(layout);
        RequireMarkers(layout);
        if (night) world.Lighting.SetNight(); else world.Lighting.SetDay();
        SceneryKit kit = null!;
        world.Build(() =>
        {
            kit = new SceneryKit(world, layout, night);
            GroundBuilder.Build(kit);
            ShoreBuilder.Build(kit);
            EdgeBarrierBuilder.Build(kit);
            LotSurfaceBuilder.Build(kit);
            RoadBuilder.Build(kit);
            StreetLightBuilder.Build(kit);
            TowerBuilder.Build(kit);
            ShopBuilder.Build(kit);
            HouseBuilder.Build(kit);
            TreeBuilder.Build(kit);
            SeafrontBuilder.Build(kit);
            StadiumBuilder.Build(kit);
            PlazaBuilder.Build(kit);
            PierBuilder.Build(kit);
            PizzaShopBuilder.Build(kit);
            DepotBuilder.Build(kit);
            SkyBuilder.Build(kit);
            MarkerBuilder.Build(kit);
        });
        return new CityBuildSummary(kit.Primitives, kit.Materials.Count);
    }

    private static void RequireMarkers(CityLayout layout)
    {
        foreach (var name in CitySpots.Spots)
        {
            if (!layout.TryGetSpot(name, out _)) throw new InvalidOperationException($"The city map has no spot '{name}' in its [spots] section.");
        }
        foreach (var name in CitySpots.Areas)
        {
            if (layout.Area(name) == null) throw new InvalidOperationException($"The city map has no district '{name}' in its [areas] section.");
        }
    }
}
