/*
 * Stands the character beside vehicle 1 at a chosen gap from its body and checks which gaps offer
 * the entry button, then that E seats the player.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

public sealed class EntryFromEitherSideTests
{
    // where the player stands, in the car's frame: across (- the driver's side, + the other), along (+ the front), metres out of the body
    [Theory]
    [InlineData(-1f, 0f, 1.5f, true)]
    [InlineData(1f, 0f, 1.5f, true)]
    [InlineData(1f, 0.4f, 1.8f, true)]
    [InlineData(1f, 0f, 4f, false)]
    public void The_car_can_be_entered_from_either_side_within_a_couple_of_metres(float side, float along, float gap, bool reachable)
    {
        var city = CityRun.With(1).WithoutComputerCars();
        var car = city.Vehicle;
        var body = Roadtown.Content.Vehicles.Bodies.VehicleBodies.Design(1);
        // Half the width is added so that the gap counts from the car's flank, not its centre. The
        // along value is a share of the half length, so 0.4 stands 40% of the way from the middle
        // to the nose.
        var local = new Vector3(side * (body.Width / 2 + gap), 0.02f, along * body.Length / 2);
        var at = car.Transform.TransformPoint(local);
        city.Character.Transform.Position = at with { Y = 0.02f };
        city.Frames(10);

        Assert.Equal(reachable, city.Active("Button_Enter_Car"));
        Assert.True(car.GetComponent<EntryMarker>()!.marker!.ActiveSelf, "the marker shows over the car near the player");
        // At 4 m the marker shows but the button does not, so the far case ends here.
        if (!reachable) return;
        city.Tap(Key.E);
        city.Frames(3);
        Assert.True(CameraNCanvasController.driving_car);
        Assert.False(city.Character.ActiveSelf);
        Assert.False(car.GetComponent<EntryMarker>()!.marker!.ActiveSelf, "no marker while driving");
    }
}
