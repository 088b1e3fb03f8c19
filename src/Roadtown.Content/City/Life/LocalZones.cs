/*
 * Places four lamps at the corners of the map's first stadium region and first plaza region, dark
 * until the player enters a volume round them. Build runs Zone for each kind; Zone measures the
 * region, hangs the lamps under one group, switches it off and hands it to the City_Trigger on a
 * separate zone object.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Content.City.Scenery;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;

namespace Roadtown.Content.City.Life;

/// <summary>
/// Local zones: round the stadium grounds and the town square, a trigger switches on their floodlights and
/// lanterns while the player is inside, laid out from the map's own landmark cells.
/// </summary>
internal static class LocalZones
{
    public static void Build(World world, CityLayout layout)
    {
        Zone(world, layout, CellKind.Stadium, "Zone_Stadium", "Stadium_Floodlights", 24f, Color.Hex("#f8f4e0"), 2.2f);
        Zone(world, layout, CellKind.Plaza, "Zone_Square", "Square_Lanterns", 4f, Color.Hex("#ffd48a"), 0.9f);
    }

    private static void Zone(World world, CityLayout layout, CellKind kind, string zoneName, string lightsName, float height, Color colour, float size)
    {
        var rects = LandmarkRegions.Of(layout, kind);
        // A map without this landmark gets neither lamps nor trigger; with several regions, only
        // the first is used.
        if (rects.Count == 0) return;
        var bounds = layout.RectBounds(rects[0]);
        var lights = world.CreateObject(lightsName);
        foreach (var (x, z) in new[] { (bounds.MinX, bounds.MinZ), (bounds.MaxX, bounds.MinZ), (bounds.MinX, bounds.MaxZ), (bounds.MaxX, bounds.MaxZ) })
        {
            var lamp = world.CreateObject(lightsName + "_Lamp", lights);
            lamp.Transform.Position = new Vector3(x, height, z);
            lamp.Add<LightFlare>(f => { f.Color = colour; f.Size = size; f.NightOnly = false; });
        }
        // The zone object is no child of this group, so it stays active while the lamps are off.
        lights.SetActive(false);
        var zone = world.CreateObject(zoneName);
        zone.Transform.Position = bounds.Centre;
        zone.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            // Reaches 30 m beyond each side; centred 10 m up, it spans from 10 m below ground to
            // 30 m above.
            b.Size = new Vector3(bounds.Width + 60f, 40f, bounds.Depth + 60f);
            b.Center = new Vector3(0, 10f, 0);
        });
        zone.Add<City_Trigger>(t => t.object_1 = lights);
    }
}
