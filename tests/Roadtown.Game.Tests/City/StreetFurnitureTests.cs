/*
 * Drives the player's car into the nearest street light and checks that the post gives way without
 * stopping the car. The car and its speed are set directly, so the run-up is the same each time
 * and no driving input is needed.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.City;

public sealed class StreetFurnitureTests
{
    [Fact]
    public void A_car_at_speed_knocks_a_lamp_post_over_and_drives_on_slower_instead_of_stopping_dead()
    {
        var city = new LiveCity();
        city.Seconds(1.2f);
        var car = city.World.FindComponent<Player_Vehicle_Update>()!.Spawned!;
        var body = car.GetComponent<Rigidbody>()!;
        var start = car.Transform.Position;
        var post = city.World.FindComponents<Street_Furniture>()
            .Where(f => f.piece!.Name == "StreetLight")
            .OrderBy(f => Vector3.Distance(f.Transform.Position, start)).First();
        var foot = post.piece!.Transform.Position with { Y = 0 };
        city.PlacePlayer(foot + new Vector3(0, 0, 40f)); // out of the car's way
        var heading = Vector3.UnitX;
        // Starts 14 units short of the post. At 30 units a second the car would cover 24 in 0.8
        // seconds, enough to hit the post and end up well over 3 units beyond it even after losing
        // some speed.
        car.Transform.SetPositionAndRotation(foot - heading * 14f + new Vector3(0, 0.05f, 0), Roadtown.Engine.Mathematics.Euler.Yaw(90f));
        body.Velocity = heading * 30f;
        city.Seconds(0.8f);

        Assert.True(post.Knocked, $"the post at {foot} was knocked over; the car is at {car.Transform.Position}");
        // The standing piece is switched off and a separate knocked object appears in the world,
        // so both are checked.
        Assert.False(post.piece.ActiveSelf);
        Assert.NotNull(city.World.Find("StreetLight_Knocked"));
        Assert.True(car.Transform.Position.X > foot.X + 3f, $"the car went on past the post at {foot}, to {car.Transform.Position}");
        Assert.True(body.Velocity.Length() > 12f, $"the car kept going at {body.Velocity.Length() * 3.6f:0} km/h");
    }
}
