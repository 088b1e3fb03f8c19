/*
 * Runs the live city scene and checks what changes with the player's place and the minimap. The
 * district and zone tests move the player directly, let the city run briefly, then read which
 * objects are switched on. The map tests send clicks, keys and pointer moves through a text
 * script, as a player would. Each test builds its own city, so none depends on where another left
 * the player.
 */
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.City;

public sealed class CityAreaTests
{
    /// <summary>
    /// Searches the list of all objects, which includes inactive ones, and reads the object's own
    /// flag, not its parents'. A name that does not exist throws instead of passing as "off".
    /// </summary>
    private static bool On(LiveCity city, string name) => city.World.AllObjects.First(o => o.Name == name).ActiveSelf;

    /// <summary>
    /// Places the player at the middle of the area's bounds, just above the ground, and runs a
    /// tenth of a second so the district change can take effect. The area name must exist in the
    /// default layout.
    /// </summary>
    private static void Walk(LiveCity city, string area)
    {
        var bounds = CityLayout.Default.RectBounds(CityLayout.Default.Area(area)!.Cells);
        city.PlacePlayer(bounds.Centre with { Y = 0.05f });
        city.Seconds(0.1f);
    }

    [Fact]
    public void The_city_starts_in_the_first_district_and_crossing_into_another_switches_the_groups_over()
    {
        var city = new LiveCity();
        city.Seconds(0.1f);
        Assert.True(On(city, "City_1_Vehicles_A") && On(city, "City_1_People"));
        Assert.False(On(city, "City_2_Vehicles_A") || On(city, CityGroups.SceneryCity2) || On(city, "City_3_Vehicles_B"));

        // Goes straight from the first district to the third, so the second one's groups must stay
        // off throughout.
        Walk(city, "City_3");
        Assert.True(On(city, CityGroups.SceneryCity3) && On(city, "City_3_Vehicles_A") && On(city, "City_3_Vehicles_B"));
        Assert.False(On(city, "City_1_People") || On(city, "City_1_Vehicles_A") || On(city, "City_1_Vehicles_B"));
        Assert.False(On(city, CityGroups.SceneryCity2) || On(city, "City_2_People"));

        Walk(city, "City_2");
        Assert.True(On(city, CityGroups.SceneryCity2) && On(city, "City_2_People") && On(city, "City_2_Vehicles_B"));
        Assert.False(On(city, "City_3_Vehicles_B") || On(city, CityGroups.SceneryCity3));
    }

    [Fact]
    public void The_minimap_button_opens_the_full_map_with_its_shade_and_pressed_again_returns_to_the_small_map()
    {
        var city = new LiveCity();
        city.Seconds(1.2f);
        // The map is opened with its button and closed with the M key, so both ways of toggling it
        // are covered.
        Script.Run(city.Host, """
            expect active MiniMap_1
            expect inactive MiniMap_Full
            click Button_MiniMap
            expect active MiniMap_2
            expect active MiniMap_Full
            expect active MiniMap_Camera_Full
            expect inactive MiniMap_Camera
            key M tap
            expect active MiniMap_1
            expect inactive MiniMap_2
            expect inactive MiniMap_Full
            expect inactive Image_Small_Map
            """);
        Assert.Equal(1, city.World.FindComponent<MiniMap>()!.minimap_selected);
    }

    [Fact]
    public void Dragging_the_full_map_moves_it_only_after_the_pointer_was_held_a_tenth_of_a_second()
    {
        var city = new LiveCity();
        city.Seconds(1.2f);
        Script.Run(city.Host, "click Button_MiniMap");
        var camera = city.World.Find("MiniMap_Camera_Full")!.Transform;
        var home = camera.LocalPosition;
        // Press and move follow each other with no wait between them, so the hold is still under a
        // tenth of a second and the camera must not move.
        Script.Run(city.Host, "pointer 600 400 down\npointer 650 400 move");
        Assert.Equal(home, camera.LocalPosition);
        // Waiting 0.15 seconds passes the threshold, and the following moves drag the map. The
        // camera goes the opposite way to the pointer, hence the smaller X.
        Script.Run(city.Host, "wait 0.15\npointer 700 400 move\npointer 750 400 move");
        Assert.True(camera.LocalPosition.X < home.X, "dragged right, the view moves west");
        Script.Run(city.Host, "pointer 750 400 up");
    }

    [Fact]
    public void A_local_zone_lights_up_while_the_player_is_inside_and_the_sea_scrolls()
    {
        var city = new LiveCity();
        city.Seconds(0.2f);
        var zone = city.World.Find("Zone_Stadium")!;
        Assert.False(On(city, "Stadium_Floodlights"));
        city.PlacePlayer(zone.Transform.Position with { Y = 0.05f });
        city.Seconds(0.2f);
        Assert.True(On(city, "Stadium_Floodlights"));
        // Returning to the start position leaves the zone, which must turn the floodlights off
        // again.
        city.PlacePlayer(city.World.Find("Player_StartPosition")!.Transform.Position);
        city.Seconds(0.2f);
        Assert.False(On(city, "Stadium_Floodlights"));

        var sea = city.World.FindComponent<Sea>()!.GetComponent<Roadtown.Engine.Rendering.MeshRenderer>()!;
        var before = sea.Material.TextureOffset;
        city.Seconds(1f);
        Assert.True(sea.Material.TextureOffset.X > before.X);
    }
}
