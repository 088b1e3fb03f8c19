/*
 * Checks the switch that builds a city without traffic or walkers. With it on, by day and by
 * night, the cars and people are gone but their paths, groups and district triggers remain.
 */
using Roadtown.Content.City.Life;
using Roadtown.Engine.Diagnostics;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.City;

public sealed class EmptyCityTests
{
    [Theory]
    [InlineData("City_Day")]
    [InlineData("City_Night")]
    public void The_developers_empty_city_has_its_paths_and_districts_but_no_car_and_nobody_walking(string scene)
    {
        var city = new LiveCity(scene, emptyCity: true);
        city.Seconds(2f);
        Assert.Empty(city.World.FindComponents<CarAnimator>());
        Assert.Empty(city.World.FindComponents<Vehicles_Lite>());
        Assert.Empty(city.World.FindComponents<People_WayPoints>());
        Assert.NotNull(city.World.Find(CityLifeParts.WaypointLoopGroup));
        Assert.NotNull(city.World.Find("City_1_Vehicles_A"));
        Assert.NotEmpty(city.World.FindComponents<City_Triggers>());
        // Running two seconds without logging an error shows that the rest of the city copes with
        // having no cars or people.
        Assert.DoesNotContain(city.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Guards the test above: its empty lists would prove nothing if a normal city had no such
    /// components either.
    /// </summary>
    [Fact]
    public void Without_the_switch_the_city_is_full_of_life()
    {
        var city = new LiveCity();
        city.Seconds(1f);
        Assert.NotEmpty(city.World.FindComponents<CarAnimator>());
        Assert.NotEmpty(city.World.FindComponents<People_WayPoints>());
    }
}
