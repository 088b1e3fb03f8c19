/*
 * Tests what a car reports to the host: speed, revolutions, nitro and braking. The values go out
 * from a car that is under control and named Player_Vehicle, and once control is lost a single
 * zero speed follows. The last test covers CarKit's static active vehicle, through which
 * suspension values reach the car.
 */
using Roadtown.Engine.Input;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cars;

public sealed class CarPublishingTests
{
    [Theory]
    [InlineData(true, "Player_Vehicle", true)]
    [InlineData(false, "Player_Vehicle", false)]
    [InlineData(true, "Hatchback(Clone)", false)]
    public void Only_the_controlled_car_named_Player_Vehicle_publishes(bool control, string name, bool publishes)
    {
        using var kit = new KitWorld();
        var car = kit.Car(name: name);
        car.canControl = control;
        car.Turbo_Add();
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(2);
        // A speed that was not published is null, which tells it apart from a published 0.
        Assert.Equal(publishes, kit.Host.CarSpeed.HasValue);
        if (!publishes) return;
        Assert.Equal(car.SpeedKmh, kit.Host.CarSpeed!.Value, 3);
        Assert.InRange(kit.Host.CarSpeed.Value, 20f, 80f);
        Assert.InRange(kit.Host.Rpm!.Value, car.Setup.IdleRpm, car.Setup.MaxRpm);
        // The host gets nitro as a share of the full 100, so a full tank reads 1.
        Assert.Equal(1f, kit.Host.Nitro);
        Assert.False(kit.Host.Braking);
    }

    [Fact]
    public void Braking_is_published_while_the_brake_is_pressed()
    {
        using var kit = new KitWorld();
        var car = kit.Car(name: "Player_Vehicle");
        car.canControl = true;
        kit.World.Input.SetKey(Key.S, true);
        kit.Frames(2);
        Assert.True(kit.Host.Braking);
        kit.World.Input.SetKey(Key.S, false);
        kit.Frames(2);
        Assert.False(kit.Host.Braking);
    }

    [Fact]
    public void Losing_control_publishes_a_standstill_once()
    {
        using var kit = new KitWorld();
        var car = kit.Car(name: "Player_Vehicle");
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(3);
        Assert.True(kit.Host.CarSpeed > 20f);
        car.canControl = false;
        kit.Frames(1);
        Assert.Equal(0f, kit.Host.CarSpeed);
        // Counted after the standstill went out, so ten more frames must add nothing.
        int count = kit.Host.CarPublications;
        kit.Frames(10);
        Assert.Equal(count, kit.Host.CarPublications);
    }

    [Fact]
    public void The_active_player_vehicle_takes_the_suspension_and_forgets_a_removed_car()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        CarKit.ActivePlayerVehicle = car;
        CarKit.SetActiveSuspension(0.8f, 0.6f);
        Assert.Equal(0.8f, car.FrontSuspension);
        Assert.Equal(0.6f, car.RearSuspension);
        // The two values are handled apart: NaN leaves the front at 0.8, while 5 is cut to 1 for
        // the rear.
        CarKit.SetActiveSuspension(float.NaN, 5f);
        Assert.Equal(0.8f, car.FrontSuspension);
        Assert.Equal(1f, car.RearSuspension);
        kit.World.Destroy(car.GameObject);
        kit.Frames(1);
        Assert.Null(CarKit.ActivePlayerVehicle);
        // With no active vehicle the call must do nothing; an exception here would fail the test.
        CarKit.SetActiveSuspension(0.5f, 0.5f);
    }
}
