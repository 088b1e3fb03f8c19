/*
 * Plays out getting into and out of a car in the headless city, and checks the static flags, the
 * active cameras and button sets, and the published gauges after each stage. The tests walk the
 * character into the entry trigger and mostly act through key presses, with a few direct calls
 * where a rule must be tried without its button. Order matters: the walk has to raise the entry
 * button before E is pressed, and the request then waits in Enter_Car.enter until a physics step
 * takes it. Much of the state read here is static, published by one game class and read by others.
 */
using Roadtown.Engine.Input;
using Roadtown.Game.Missions.Truck;
using Roadtown.Game.Player;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Player;

public sealed class CarEntryTests
{
    private static CityRun SeatedInCar() => CityRun.With(1).SeatInCar();

    [Fact]
    public void Walking_into_a_car_shows_the_button_and_pressing_it_seats_the_player_one_physics_step_later()
    {
        var city = new CityRun();
        var car = city.Vehicle;
        Assert.False(city.Active("Button_Enter_Car"));
        city.WalkIntoEntry(() => CameraNCanvasController.show_button_enter_car);
        Assert.True(city.Active("Button_Enter_Car"));
        Assert.True(city.Active("Player_Camera"));
        Assert.Equal("Hatchback(Clone)", car.Name);

        // Held by hand instead of with Tap, whose two frames could run past the physics step this
        // test wants to catch.
        city.Hold(Key.E, true);
        int stepsBefore = city.Steps.Count;
        // A frame need not contain a physics step, so frames run one at a time until the counter
        // gains an entry. Until then the request must still be pending.
        while (city.Steps.Count == stepsBefore)
        {
            city.Frames(1);
            if (city.Steps.Count == stepsBefore) Assert.True(Enter_Car.enter, "the request waits for the next physics step");
        }
        city.Hold(Key.E, false);
        Assert.Equal(stepsBefore + 1, city.Steps.Count);
        Assert.False(Enter_Car.enter);
        Assert.True(CameraNCanvasController.driving_car);
        Assert.False(city.Character.ActiveSelf);
        Assert.Same(car.FindChild("Entry_Trigger"), city.Character.Parent);
        Assert.Same(city.Character, CameraNCanvasController.player);
        Assert.True(city.Active("Car_Camera"));
        Assert.True(city.Active("Car_Buttons"));
        Assert.False(city.Active("Player_Camera"));
        Assert.False(city.Active("Player_Buttons"));
        Assert.Same(car.GetComponent<CarController>(), CarKit.ActivePlayerVehicle);

        // The vehicle's new name, its kind and the camera's target are expected only after one
        // more frame.
        city.Frames(1);
        Assert.Equal("Player_Vehicle", car.Name);
        Assert.True(Vehicle_Type.isCar);
        Assert.False(Vehicle_Type.isMoto || Vehicle_Type.isTruck || Vehicle_Type.isBus);
        Assert.Equal(Roadtown.Content.Vehicles.Bodies.VehicleBodies.Design(1).CameraDistance, Vehicle_Type._camera_distance);
        Assert.Same(car.GetComponent<CarController>(), city.World.FindComponent<CarCamera>()!.Car);
        Assert.True(city.Active("Button_Enter_Car"), "standing still, the same button gets the player out");
    }

    [Fact]
    public void The_button_hides_at_25_kmh_shows_again_at_19_and_then_gets_the_player_out()
    {
        var city = SeatedInCar();
        city.Hold(Key.W, true);
        city.Until(() => CameraNCanvasController.car_speed >= 25f, 10f, "reaching 25 km/h");
        city.Hold(Key.W, false);
        city.Frames(1);
        Assert.False(city.Active("Button_Enter_Car"));
        // Calls the switch directly because the button is hidden, which shows that the switch
        // itself refuses at this speed.
        city.Switch.Enter_Car_Void();
        Assert.True(CameraNCanvasController.driving_car, "too fast to get out");

        city.Hold(Key.S, true);
        city.Until(() => CameraNCanvasController.car_speed < 20f, 5f, "slowing below 20 km/h");
        city.Hold(Key.S, false);
        // The lower bound proves the car is still rolling, so the button comes back below 20 km/h
        // and not only at a standstill.
        Assert.InRange(CameraNCanvasController.car_speed, 15f, 20f);
        city.Frames(1);
        Assert.True(city.Active("Button_Enter_Car"));
        city.Tap(Key.E);
        Assert.False(CameraNCanvasController.driving_car);
        Assert.True(city.Character.ActiveSelf);
        Assert.Null(city.Character.Parent);
        Assert.True(city.Active("Player_Camera"));
        Assert.False(city.Active("Car_Camera"));
    }

    [Fact]
    public void Leaving_is_refused_during_a_truck_mission()
    {
        var city = SeatedInCar();
        TruckDriver_Controller.onMission = true;
        city.Frames(1);
        Assert.True(city.Active("Button_Enter_Car"), "the button stays visible");
        city.Tap(Key.E);
        Assert.True(CameraNCanvasController.driving_car);
        Assert.False(city.Character.ActiveSelf);
        // The same key press works once the flag is cleared, so the mission alone was holding the
        // player in.
        TruckDriver_Controller.onMission = false;
        city.Tap(Key.E);
        Assert.False(CameraNCanvasController.driving_car);
    }

    [Fact]
    public void After_walking_away_from_the_left_car_its_speed_no_longer_counts()
    {
        var city = SeatedInCar();
        city.Hold(Key.W, true);
        city.Seconds(1.2f);
        city.Hold(Key.W, false);
        city.Hold(Key.S, true);
        // Leaving needs a low speed, so the car is braked below 15 km/h but not necessarily to a
        // stop.
        city.Until(() => CameraNCanvasController.car_speed < 15f, 5f, "slowing");
        city.Hold(Key.S, false);
        city.Tap(Key.E);
        Assert.False(CameraNCanvasController.driving_car);
        var car = city.Vehicle.GetComponent<CarController>()!;
        Assert.True(car.canControl, "the car keeps control until the player walks out of its trigger");
        city.Hold(Key.S, true);
        city.Until(() => !CameraNCanvasController.show_button_enter_car, 4f, "walking out of the trigger");
        city.Hold(Key.S, false);
        city.Frames(2);
        Assert.False(car.canControl);
        Assert.Equal(0f, CameraNCanvasController.car_speed);
        Assert.False(city.Active("Button_Enter_Car"));
    }

    [Fact]
    public void The_car_drives_in_the_city_and_publishes_its_gauges()
    {
        var city = SeatedInCar();
        city.Hold(Key.W, true);
        city.Seconds(4);
        Assert.InRange(CameraNCanvasController.car_speed, 60f, 130f);
        // Exact equality, with no tolerance: the speedometer and the speed limit signs must hold
        // the very value the mode switch holds.
        Assert.Equal(CameraNCanvasController.car_speed, Speedometer_Cars.player_speed);
        Assert.Equal(CameraNCanvasController.car_speed, Roadtown.Game.City.SpeedLimitSign.player_speed);
        Assert.InRange(Speedometer_Cars.player_rpm, 900f, 6500f);
        city.Hold(Key.W, false);
        // The car is still rolling forwards, so S counts as braking here.
        city.Hold(Key.S, true);
        city.Frames(2);
        Assert.True(Braking.braking);
        city.Vehicle.SendMessage("Turbo_Add");
        city.Frames(1);
        Assert.Equal(1f, NitroBar.fill_amount);
    }
}
