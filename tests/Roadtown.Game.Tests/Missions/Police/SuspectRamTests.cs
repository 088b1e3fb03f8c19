/*
 * Measures what a ram does to the suspect's life and what follows when it reaches zero. Ram does
 * the physical work: it builds the suspect, throws one fresh car at it per round and puts
 * everything back in between. The outcome is read from the static fields of LifeBar_Suspect and
 * Suspect_Controller, which each new PoliceWorld resets.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class SuspectRamTests
{
    /// <summary>The suspect at rest at the origin; a car of the given name flies at it at <paramref name="speed"/> m/s.</summary>
    private static (PoliceWorld World, GameObject Suspect) Ram(float speed, string rammer = Vehicle_Type.PlayerVehicleName, int times = 1)
    {
        // The default vehicle is the police car; with another one the suspect would remove itself.
        var w = new PoliceWorld();
        var suspect = w.Box("Suspect_1", Vector3.Zero, extra: root =>
        {
            root.Add<CarController>();
            root.Add<LifeBar_Suspect>();
        });
        w.Frames(1);
        for (int i = 0; i < times; i++)
        {
            var car = w.Box(rammer, new Vector3(0, 0, -8f));
            car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, speed);
            // Clears the push left by the previous ram, so each hit meets a suspect at rest and
            // costs the same.
            suspect.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
            w.Seconds(0.6f);
            w.World.Destroy(car);
            suspect.Transform.Position = Vector3.Zero;
            w.Frames(2);
        }
        return (w, suspect);
    }

    [Fact]
    public void A_ram_at_25_takes_the_suspects_life_from_100_to_75()
    {
        var (_, suspect) = Ram(25f);
        // The box was created as Suspect_1; the life bar renames it.
        Assert.Equal("Suspect", suspect.Name);
        Assert.Equal(75f, LifeBar_Suspect.life, 1);
        Assert.False(LifeBar_Suspect._suspect_stopped);
    }

    [Fact]
    public void Four_rams_at_25_stop_the_suspect_once()
    {
        var (w, _) = Ram(25f, times: 4);
        Assert.Equal(0f, LifeBar_Suspect.life);
        Assert.True(LifeBar_Suspect._suspect_stopped);
        // The stop falls within the fourth ram, about 0.47 s before Ram returns, so 9.5 s more
        // ends just short of 10 s and the further second passes it.
        w.Seconds(9.5f);
        Assert.False(Suspect_Controller._suspect_update);
        w.Seconds(1f);
        Assert.True(Suspect_Controller._suspect_update, "a new suspect is asked for 10 s after the stop");
        // The wreck is gone, and no controller was added to this world to answer the request with
        // a new suspect.
        Assert.Null(w.World.Find("Suspect"));
    }

    /// <summary>
    /// At 25 the player's car would take 25 off, so in the last two rows the rammer's name alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(4f, Vehicle_Type.PlayerVehicleName)]
    [InlineData(25f, "Police")]
    [InlineData(25f, "Hatchback(Clone)")]
    public void A_graze_or_a_ram_by_anything_but_the_player_leaves_the_life_whole(float speed, string rammer)
    {
        Ram(speed, rammer);
        Assert.Equal(100f, LifeBar_Suspect.life);
    }

    [Fact]
    public void Without_a_police_vehicle_a_suspect_car_removes_itself()
    {
        var w = new PoliceWorld(vehicle: 1);
        var suspect = w.Box("Suspect_1", Vector3.Zero, extra: root => root.Add<LifeBar_Suspect>());
        w.Frames(1);
        Assert.True(suspect.IsDestroyed);
    }
}
