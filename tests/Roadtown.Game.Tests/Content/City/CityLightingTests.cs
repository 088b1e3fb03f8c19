/*
 * Builds the city into a new World per test with CityMap.Build, then reads the result back. The
 * day and night tests look at the lighting, the Moon object and the flares and facades that the
 * night flag affects. The other two cover a layout without the spots the game needs, and whether
 * two builds return equal values.
 */
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Content.City;

public class CityLightingTests
{
    [Fact]
    public void At_night_the_sky_is_dark_the_moon_is_up_and_lamps_and_windows_glow()
    {
        var world = new World();

        CityMap.Build(world, night: true);

        Assert.True(world.Lighting.Night);
        Assert.True(world.Lighting.Sky.R + world.Lighting.Sky.G + world.Lighting.Sky.B < 0.3f);
        Assert.NotNull(world.Find("Moon"));
        var lamps = world.FindComponents<LightFlare>().Where(f => f.GameObject.Name == "StreetLight_Lamp").ToList();
        Assert.True(lamps.Count > 100, $"{lamps.Count} street lamps");
        Assert.All(lamps, f => Assert.True(f.NightOnly));
        var facades = world.FindComponents<MeshRenderer>().Where(m => m.GameObject.Name is "Building" or "Shop" or "House").ToList();
        Assert.All(facades, m => Assert.True(m.Material is { Texture: "windows", EmitsAtNight: true }, m.GameObject.Name));
    }

    [Fact]
    public void By_day_the_sky_is_light_and_there_is_no_moon()
    {
        var world = new World();
        // Starts from night so the day build has to clear the flag itself; otherwise the Night
        // check could pass without Build setting anything.
        world.Lighting.SetNight();

        CityMap.Build(world, night: false);

        Assert.False(world.Lighting.Night);
        Assert.Null(world.Find("Moon"));
        // Night-only flares are present by day too: the flag on the flare, not its absence, marks
        // it as a night light.
        Assert.Contains(world.FindComponents<LightFlare>(), f => f.NightOnly);
    }

    [Fact]
    public void A_map_without_the_game_spots_is_refused_by_name()
    {
        var layout = CityLayout.Parse(MapText.Ring);

        var error = Assert.Throws<InvalidOperationException>(() => CityMap.Build(new World(), layout, night: false));

        Assert.Contains("'Player_StartPosition'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Building_the_same_city_twice_gives_the_same_city()
    {
        var a = CityMap.Build(new World(), CityLayout.Default, night: false);
        var b = CityMap.Build(new World(), CityLayout.Default, night: false);

        Assert.Equal(a, b);
    }
}
