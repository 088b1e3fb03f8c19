/*
 * Checks what depends on the kind of vehicle: the driving camera's framing, the height of the
 * centre of mass and the static Vehicle_Type flags. CityRun.With picks the vehicle by number, and
 * a test then enters it only if the behaviour needs a driver.
 */
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

public sealed class VehicleKindTests
{
    private const int CityBus = 10;

    [Fact]
    public void In_a_bus_the_driving_camera_widens_to_68_degrees_and_moves_back_to_minus_10()
    {
        var city = CityRun.With(CityBus).SeatInCar();
        Assert.True(Vehicle_Type.isBus);
        var view = city.World.Find("Car_Camera_View")!;
        // The view eases towards its goals, so it gets three seconds to settle and the checks
        // allow a tolerance.
        city.Seconds(3);
        Assert.Equal(68f, view.GetComponent<Camera>()!.FieldOfView, 0.5f);
        Assert.Equal(-10f, view.Transform.LocalPosition.Z, 0.3f);

        city.Tap(Roadtown.Engine.Input.Key.E);
        Assert.False(CameraNCanvasController.driving_car);
        city.Seconds(1);
        Assert.True(Vehicle_Type.isBus, "the flags stay after leaving");
    }

    [Theory]
    [InlineData(11, -0.85f)]
    [InlineData(CityBus, -0.85f)]
    [InlineData(1, -0.7f)]
    [InlineData(13, -0.7f)]
    public void The_centre_of_mass_marker_sits_lower_in_trucks_and_buses(int vehicle, float height)
    {
        var city = CityRun.With(vehicle);
        var marker = city.Vehicle.GetComponentInChildren<CenterOfMass>()!;
        Assert.Equal(height, marker.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void The_police_flag_tells_of_the_vehicle_under_control_only()
    {
        // Merely standing in the city, vehicle 8 leaves the flag down; mounting raises it and
        // getting off lowers it within three frames.
        var city = CityRun.With(8);
        city.Frames(1);
        Assert.False(Vehicle_Type.isPolice);
        city.MountBike();
        Assert.True(Vehicle_Type.isPolice);
        city.Switch.Exit_Moto_Void();
        city.Frames(3);
        Assert.False(Vehicle_Type.isPolice);
    }
}
