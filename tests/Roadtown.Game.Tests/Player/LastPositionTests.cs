/*
 * Checks how Player_LastPosition moves a character to a named spot object chosen by the static
 * lastPosition string, and what it leaves in that string afterwards. Two tests build a bare World
 * holding just the objects they need; the last one loads the whole city through CityRun. The
 * string is static and outlives each world, so every test sets it before the component exists and
 * ends with it back at "start_position".
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

public sealed class LastPositionTests
{
    private static readonly Vector3 Start = new(1, 0, 2);
    private static readonly Vector3 PizzaSpot = new(40, 0, -12);
    private static readonly Vector3 TruckSpot = new(-60, 0, 30);

    [Theory]
    [InlineData("start_position", 0)]
    [InlineData("pizzashop", 1)]
    [InlineData("truckdriver", 2)]
    [InlineData("somewhere", 0)]
    public void The_character_is_placed_at_the_mission_spot_and_the_place_is_reset(string last, int where)
    {
        Player_LastPosition.lastPosition = last;
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        GameObject player = null!;
        world.Build(() =>
        {
            // Both spots and the player's start position are in place before the component is
            // added, so it finds them whenever in the build it looks.
            Spot(world, "PizzaShop_Player_StartPosition", PizzaSpot, 90);
            Spot(world, "truckdriver_Position", TruckSpot, 180);
            player = world.CreateObject("Player");
            player.Transform.Position = Start;
            player.AddComponent<Player_LastPosition>();
        });
        // Case 0 covers both "start_position", for which this world has no spot object, and an
        // unknown name: the character stays at Start.
        var expected = where switch { 1 => PizzaSpot, 2 => TruckSpot, _ => Start };
        Assert.Equal(expected, player.Transform.Position);
        if (where > 0) Assert.Equal(where == 1 ? 90f : 180f, player.Transform.EulerAngles.Y, 2);
        // An unknown name is left as it was: "somewhere" stays "somewhere", while "pizzashop" is
        // used up and becomes "start_position". Hence the reset by hand on the next line.
        Assert.Equal(where == 0 ? last : "start_position", Player_LastPosition.lastPosition);
        Player_LastPosition.lastPosition = "start_position";
    }

    [Fact]
    public void A_missing_spot_leaves_the_character_where_the_scene_put_it()
    {
        Player_LastPosition.lastPosition = "truckdriver";
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        var player = world.CreateObject("Player");
        player.Transform.Position = Start;
        player.AddComponent<Player_LastPosition>();
        Assert.Equal(Start, player.Transform.Position);
        // The place is used up even though its spot was not found.
        Assert.Equal("start_position", Player_LastPosition.lastPosition);
    }

    private static void Spot(World world, string name, Vector3 at, float yaw)
    {
        var spot = world.CreateObject(name);
        spot.Transform.SetPositionAndRotation(at, Euler.Yaw(yaw));
    }

    [Theory]
    [InlineData("truckdriver", "truckdriver_Position")]
    [InlineData("pizzashop", "PizzaShop_Player_StartPosition")]
    [InlineData("start_position", "Player_StartPosition")]
    public void Loading_the_city_places_the_character_by_the_last_place(string last, string spot)
    {
        var city = new CityRun(beforeCity: () => Player_LastPosition.lastPosition = last);
        var target = city.World.Find(spot)!;
        // X and Z are compared to one decimal; height is left out.
        Assert.Equal(target.Transform.Position.X, city.Character.Transform.Position.X, 1);
        Assert.Equal(target.Transform.Position.Z, city.Character.Transform.Position.Z, 1);
        Assert.Equal("start_position", Player_LastPosition.lastPosition);
    }
}
