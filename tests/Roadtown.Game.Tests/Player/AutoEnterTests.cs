/*
 * Checks automatic car entry, which works on a timer instead of a key press, both inside an entry
 * trigger and away from one.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Player;

public sealed class AutoEnterTests
{
    [Fact]
    public void With_automatic_entry_the_player_standing_in_the_trigger_is_seated_after_four_tenths_of_a_second()
    {
        var city = new CityRun();
        city.Switch.autoEnter_car = true;
        var entry = city.Vehicle.FindChild("Entry_Trigger")!;
        city.Character.Transform.Position = entry.Transform.Position with { Y = 0.02f };
        city.Character.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        // The enter button shows that the trigger has noticed the player, so the wait that follows
        // tests only the delay.
        city.Until(() => CameraNCanvasController.show_button_enter_car, 0.2f, "standing in the trigger");
        // Just short of 0.4 s on the world's clock nobody may be driving yet.
        city.Until(() => city.World.Clock.Time >= 0.36f, 1f, "time passing");
        Assert.False(CameraNCanvasController.driving_car);
        city.Until(() => !city.Character.ActiveSelf, 0.1f, "the automatic entry");
        Assert.True(CameraNCanvasController.driving_car);
        Assert.InRange(city.World.Clock.Time, 0.4f, 0.45f);
    }

    [Fact]
    public void Automatic_entry_away_from_any_trigger_only_switches_the_view_and_the_request_waits()
    {
        var city = new CityRun();
        city.Switch.autoEnter_car = true;
        city.Seconds(0.5f);
        Assert.True(CameraNCanvasController.driving_car);
        Assert.True(city.Character.ActiveSelf);
        // The view switches, but with no vehicle in reach the request stays set until the player
        // walks into a trigger, which seats him and clears it.
        Assert.True(Enter_Car.enter);
        city.WalkIntoEntry(() => !city.Character.ActiveSelf);
        Assert.False(Enter_Car.enter);
    }
}
