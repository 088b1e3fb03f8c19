/*
 * Checks that Wheel_Suspension passes the stored suspension height to the car its wheel belongs
 * to, and only while suspension_update is set. Two vehicles stand in a bare world without the game
 * launch, so the test sets the static fields it depends on by itself.
 */
using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Garage;

public sealed class SuspensionFollowerTests
{
    [Fact]
    public void Each_flagged_wheel_sets_its_own_vehicle_and_a_wheel_without_the_flag_does_nothing()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", 3);
        store.SetFloat("suspension_vehicle_3", 0.7f);
        var world = new World(new WorldServices { Store = store });
        Controller.can_play = false;
        Roadtown.Game.Rewards.Rewards.reward_selected = 0; // a bare world resets no process-wide field: no reward drive left over
        var tuned = world.Spawn(PlayerVehicles.Template(3), new Vector3(0, 0, 0), Quaternion.Identity);
        var plain = world.Spawn(PlayerVehicles.Template(5), new Vector3(10, 0, 0), Quaternion.Identity);
        // With the flag cleared, the 0.25 set by hand below must survive the frames.
        foreach (var follower in plain.GetComponentsInChildren<Wheel_Suspension>()) follower.suspension_update = false;
        plain.GetComponent<CarController>()!.SetSuspension(0.25f, 0.25f);
        // The untuned car is made the active one on purpose: a follower that wrote to the active
        // vehicle instead of its own would change the wrong car and fail the asserts.
        CarKit.ActivePlayerVehicle = plain.GetComponent<CarController>();
        for (int i = 0; i < 5; i++) world.Frame(1f / 60f);

        var car = tuned.GetComponent<CarController>()!;
        Assert.Equal(0.7f, car.FrontSuspension, 4);
        Assert.Equal(0.7f, car.RearSuspension, 4);
        Assert.Equal(0.25f, plain.GetComponent<CarController>()!.FrontSuspension, 4);
    }
}
