/*
 * Throws a police box at a box with LifeBar_Vehicles and compares the static LifeBar.life before
 * and after. The world has to be built first, because its constructor resets static fields, and
 * life and isPolice are set just before the ram.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.Missions.Police;

/// <summary>A police car ramming one of the player's vehicles costs health by the vehicle's kind, however the police car's parts are named.</summary>
public sealed class PoliceRamHealthTests
{
    /// <summary>
    /// Either name is enough to count as police: a root called Police or a collider called
    /// Police_Collider. The last row has neither and costs nothing.
    /// </summary>
    [Theory]
    [InlineData("Police", "Police_Collider", "car", 6f)]
    [InlineData("Police", "Body", "car", 6f)]
    [InlineData("Patrol", "Police_Collider", "car", 6f)]
    [InlineData("Police", "Police_Collider", "moto", 15f)]
    [InlineData("Police", "Police_Collider", "bmx", 200f)]
    [InlineData("Police", "Police_Collider", "skate", 200f)]
    [InlineData("Hatchback(Clone)", "Body", "car", 0f)]
    public void A_ram_costs_health_by_kind_when_the_root_or_the_body_is_the_police(string root, string collider, string kind, float cost)
    {
        var w = new PoliceWorld(vehicle: 1);
        w.Box(Vehicle_Type.PlayerVehicleName, Vector3.Zero, extra: r => r.Add<LifeBar_Vehicles>(l =>
        {
            l.car = kind == "car";
            l.moto = kind == "moto";
            l.bmx = kind == "bmx";
            l.skate = kind == "skate";
        }));
        w.Frames(1);
        // Starting at 500 keeps the largest cost visible, as 500 - 200 leaves 300 and does not
        // reach zero.
        LifeBar.life = 500f;
        Vehicle_Type.isPolice = false;

        var police = w.Box(root, new Vector3(0, 0, -8f), colliderName: collider);
        // The gap between the boxes is 4 m, so at 12 m/s they meet after about a third of a
        // second, within the 0.6 s run.
        police.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 12f);
        w.Seconds(0.6f);

        Assert.Equal(500f - cost, LifeBar.life, 3);
    }

    [Fact]
    public void A_player_in_a_police_vehicle_takes_no_harm_from_the_police()
    {
        var w = new PoliceWorld();
        w.Box(Vehicle_Type.PlayerVehicleName, Vector3.Zero, extra: r => r.Add<LifeBar_Vehicles>());
        w.Frames(1);
        LifeBar.life = 100f;
        Vehicle_Type.isPolice = true;

        var police = w.Box("Police", new Vector3(0, 0, -8f), colliderName: "Police_Collider");
        police.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 12f);
        w.Seconds(0.6f);

        Assert.Equal(100f, LifeBar.life);
    }
}
