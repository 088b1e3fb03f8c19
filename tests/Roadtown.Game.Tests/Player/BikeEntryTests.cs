/*
 * Checks how the player gets on and off two-wheelers: what the entry trigger announces, what
 * mounting switches on, when leaving is refused and where the rider model sits. CityRun sets up a
 * city with one chosen vehicle, and its helpers walk the player in and press keys. Much of the
 * state is static, on CameraNCanvasController, Vehicle_Type and PizzaShop_Controller, so it is
 * shared by everything in the world.
 */
using Roadtown.Engine.Input;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Game.Player;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Player;

public sealed class BikeEntryTests
{
    /// <summary>
    /// Index of the vehicle that CityRun.With puts into the city.
    /// </summary>
    private const int StreetMotorbike = 13;
    private const int Bmx = 16;
    private const int Skateboard = 17;

    [Fact]
    public void A_BMX_trigger_announces_a_BMX_and_nothing_else()
    {
        var city = CityRun.With(Bmx);
        // Before the walk the flags still describe the spawned bike as a plain two-wheeler, so the
        // trigger must both set isBMX and clear isMoto.
        Assert.True(Vehicle_Type.isMoto, "a spawned BMX announces itself as a two-wheeler");
        city.WalkIntoEntry(() => CameraNCanvasController.show_button_enter_moto);
        Assert.True(Vehicle_Type.isBMX);
        Assert.False(Vehicle_Type.isMoto);
        Assert.False(Vehicle_Type.isSkate);
        Assert.False(CameraNCanvasController.driving_moto);
        Assert.True(city.Active("Button_Enter_Moto"));
        Assert.False(city.Active("Button_Enter_Car"));
    }

    [Theory]
    [InlineData(StreetMotorbike, true, false, false)]
    [InlineData(Skateboard, false, false, true)]
    public void Other_two_wheelers_announce_their_own_kind(int vehicle, bool moto, bool bmx, bool skate)
    {
        var city = CityRun.With(vehicle);
        city.WalkIntoEntry(() => CameraNCanvasController.show_button_enter_moto);
        // Compared as one tuple, so a kind that is wrongly left on fails as surely as one that is
        // missing.
        Assert.Equal((moto, bmx, skate), (Vehicle_Type.isMoto, Vehicle_Type.isBMX, Vehicle_Type.isSkate));
    }

    [Fact]
    public void Mounting_a_motorbike_switches_to_the_bike_camera_and_controls()
    {
        var city = CityRun.With(StreetMotorbike).MountBike();
        var bike = city.Vehicle.GetComponent<BikeController>()!;
        Assert.True(CameraNCanvasController.driving_moto);
        Assert.True(bike.canControl);
        Assert.True(city.Active("Moto_Camera"));
        Assert.True(city.Active("Moto_Buttons"));
        Assert.False(city.Active("Player_Buttons"));
        Assert.Same(bike, city.World.FindComponent<BikeCamera>()!.Bike);
        // The vehicle carries its player name only a frame after mounting.
        city.Frames(1);
        Assert.Equal("Player_Vehicle", city.Vehicle.Name);
        city.Hold(Key.W, true);
        city.Seconds(2);
        Assert.True(CameraNCanvasController.moto_speed > 20f);
        Assert.False(city.Active("Button_Enter_Moto"));
    }

    [Fact]
    public void Leaving_the_motorbike_is_refused_during_a_pizza_mission()
    {
        var city = CityRun.With(StreetMotorbike).MountBike();
        PizzaShop_Controller.onMission = true;
        // Tries both ways out, the key and the direct call, as each has to respect the mission
        // flag.
        city.Tap(Key.E);
        city.Switch.Exit_Moto_Void();
        Assert.True(CameraNCanvasController.driving_moto);
        Assert.False(city.Character.ActiveSelf);
        // The flag is static and is cleared by hand; the same key press must now work.
        PizzaShop_Controller.onMission = false;
        city.Tap(Key.E);
        Assert.False(CameraNCanvasController.driving_moto);
        Assert.True(city.Character.ActiveSelf);
        // The bike loses control a frame after driving_moto goes false, so it is not checked at
        // once.
        city.Frames(1);
        Assert.False(city.Vehicle.GetComponent<BikeController>()!.canControl, "no bike keeps control outside motorbike mode");
    }

    [Theory]
    [InlineData(StreetMotorbike)]
    [InlineData(Bmx)]
    [InlineData(Skateboard)]
    public void The_rider_is_seen_on_the_bike_only_while_the_player_rides_it(int vehicle)
    {
        var city = CityRun.With(vehicle);
        var riders = city.Vehicle.FindChild("Riders")!;
        var rider = riders.FindChild("Character_1")!;
        Assert.False(rider.ActiveSelf);
        city.MountBike();
        city.Frames(1);
        // Active in the hierarchy, since an enabled model under a hidden parent would not be seen.
        Assert.True(rider.ActiveInHierarchy);
        Assert.NotNull(rider.FindDescendant("Left_Hips"));
        var seat = city.Vehicle.FindDescendant("Seat")!.Transform.Position;
        var hips = rider.FindDescendant("Hips")!.Transform.Position;
        // The skateboard is exempt from the saddle distance; the shoe and head checks below still
        // apply to it.
        Assert.True(System.Numerics.Vector3.Distance(seat, hips) < 0.35f || vehicle == Skateboard, $"the rider sits on the saddle (hips {hips}, seat {seat})");
        // World heights: the shoes must neither sink into the road nor hang higher than 0.6 m.
        foreach (var shoe in new[] { "Shoe_L", "Shoe_R" })
            Assert.InRange(rider.FindDescendant(shoe)!.Transform.Position.Y, 0.02f, 0.6f);
        Assert.True(rider.FindDescendant("Head")!.Transform.Position.Y > seat.Y + 0.5f, "sitting up, head above the saddle");

        city.Switch.Exit_Moto_Void();
        city.Frames(1);
        Assert.False(rider.ActiveSelf);
        Assert.True(city.Character.ActiveSelf);
    }
}
