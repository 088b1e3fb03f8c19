/*
 * Checks that Police_Activator, a trigger on a child of a police car, sends Police_Start to that
 * car when a fast player vehicle enters. CallCounter stands on the car and counts the messages, so
 * no driving is involved.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class PoliceTrapTests
{
    /// <summary>Counts the "Police_Start" messages a police car gets.</summary>
    private sealed class CallCounter : Component
    {
        public int Calls;
        public void Police_Start() => Calls++;
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_speeding_two_wheeler_passing_a_police_car_sets_it_on_the_chase_unless_it_is_a_police_bike(bool fast, bool police, int calls)
    {
        var w = new PoliceWorld(vehicle: police ? 8 : 9);
        var car = w.World.CreateObject("Police");
        var counter = car.AddComponent<CallCounter>();
        var trap = w.World.CreateObject("Police_Trap", car);
        trap.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(14f, 3f, 14f); });
        trap.Add<Police_Activator>();
        // The trap reaches 7 m from the origin, so a bike 60 m back is outside until the test
        // moves it in, after the speed and police flags are set.
        var bike = w.Box(Vehicle_Type.PlayerVehicleName, new Vector3(0, 0, -60f), tag: Police_Activator.PlayerCarTag);
        w.Frames(1);
        Police_Activator.player_HighSpeed = fast;
        Vehicle_Type.isPolice = police;

        bike.Transform.Position = Vector3.Zero;
        w.Frames(3);

        Assert.Equal(calls, counter.Calls);
    }
}
