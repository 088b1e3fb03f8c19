/*
 * Runs the health, police and pickup rules in the whole city instead of a bare test world. CityRun
 * starts a game with a chosen vehicle, and the tests move objects into place, hold keys and step
 * time until a condition holds or its time limit passes. Results are read from static state such
 * as LifeBar.life and Police_Siren.siren_on, and from named message objects becoming active.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Player;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Walking;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class HealthCityTests
{
    [Fact]
    public void Speeding_through_a_zone_sets_its_police_car_on_the_player_and_its_rams_cost_health()
    {
        var city = CityRun.With(1).SeatInCar();
        city.Seconds(0.5f);
        var sign = city.World.FindComponents<SpeedLimitSign>().First();
        var zone = sign.GetComponent<BoxCollider>()!;
        var forward = sign.Transform.Forward;
        var car = city.Vehicle;
        // The car starts 6 m short of the zone's near edge and faces along the sign, so it has to
        // enter by driving. 22 m/s is about 79 km/h, above the limit of 60.
        car.Transform.SetPositionAndRotation(sign.Transform.Position - forward * (zone.Size.Z / 2 + 6f), sign.Transform.Rotation);
        car.GetComponent<Rigidbody>()!.Velocity = forward * 22f;
        city.Hold(Key.W, true);
        city.Until(() => sign.police_activated, 3f, "the zone noticing the speeding car");
        city.Hold(Key.W, false);
        Assert.Equal(1, sign.Calls);
        var police = sign.police!.GetComponent<AiDriver>()!;
        Assert.True(police.ControlEnabled, "the police car gives chase");
        Assert.True(Police_Siren.siren_on);
        Assert.Equal(AIDriver_Rules.PoliceTopSpeed, police.MaxSpeedKmh);

        city.Hold(Key.Space, true);
        city.Until(() => LifeBar.life < 100f, 40f, "the police car ramming the player's car");
        city.Hold(Key.Space, false);
        // Rounds the loss to whole rams of 6 and expects the same life back: 88 is a loss of 12,
        // two rams, and passes, while 90 would round to 88 and fail.
        Assert.Equal(100f - 6f * MathF.Round((100f - LifeBar.life) / 6f), LifeBar.life, 2);
    }

    [Fact]
    public void A_nitro_pickup_fills_the_car_and_can_be_taken_again_after_4_s()
    {
        var city = CityRun.With(1).SeatInCar();
        var pickup = city.World.FindComponents<TurboTrigger>().First();
        var car = city.Vehicle;
        var kit = car.GetComponent<CarController>()!;
        // Puts the car on the pickup for three frames, then 30 m aside, so that each call is a
        // fresh entry into the trigger.
        void DriveThrough()
        {
            car.Transform.Position = pickup.Transform.Position + new Vector3(0, 0.05f, 0);
            city.Frames(3);
            car.Transform.Position = pickup.Transform.Position + new Vector3(30, 0.05f, 0);
            city.Frames(3);
        }
        kit.nitro = 0f;
        DriveThrough();
        Assert.Equal(CarController.FullNitro, kit.nitro);
        Assert.Equal(1, pickup.Taken);
        Assert.False(pickup.turbo_object!.ActiveSelf);
        Assert.True(city.Active("Message_TurboAdd(Clone)"));

        // Emptying the tank shows whether the next pass fills it. This pass comes a little over 3
        // s after the first and must give nothing; the further 1.2 s take the wait past 4 s.
        kit.nitro = 0f;
        city.Seconds(3f);
        DriveThrough();
        Assert.Equal(0f, kit.nitro);
        city.Seconds(1.2f);
        Assert.True(pickup.turbo_object.ActiveSelf);
        DriveThrough();
        Assert.Equal(CarController.FullNitro, kit.nitro);
        Assert.Equal(2, pickup.Taken);
    }

    /// <summary>
    /// Touching the player on foot takes the whole life at once, not 6 as for a car. The lose
    /// message and the fall come within two frames; the restart board follows later, and life is
    /// back at 100 by then.
    /// </summary>
    [Fact]
    public void A_police_car_touching_the_player_on_foot_ends_the_game_and_the_restart_board_follows()
    {
        var city = CityRun.With(1);
        city.Seconds(1f);
        var police = city.World.FindComponents<AIDriver_Rules>().First(r => r.Name == "Police");
        var player = city.Character;
        var at = player.Transform.Position;
        police.Transform.SetPositionAndRotation(at + new Vector3(14f, 0, -2.5f), Roadtown.Engine.Mathematics.Euler.Yaw(-90f));
        police.Police_Start();
        city.Until(() => LifeBar.life <= 0f, 15f, "the police car reaching the player");
        city.Frames(2);
        Assert.True(city.Active("Message_YouLose(Clone)"));
        var fall = player.GetComponent<Player_Ragdoll>()!;
        Assert.True(fall.Fallen);
        Assert.False(player.GetComponent<WalkingCharacter>()!.Enabled);
        Assert.False(city.Active("Scoretable_Restart(Clone)"));
        city.Seconds(4f);
        Assert.True(city.Active("Scoretable_Restart(Clone)"));
        Assert.Equal(100f, LifeBar.life);
    }

    [Fact]
    public void A_damaged_vehicle_smokes_at_30_and_explodes_once_at_0()
    {
        var city = CityRun.With(1).SeatInCar();
        var effect = city.Vehicle.GetComponentInChildren<ExplosionEffect>()!;
        var body = city.Vehicle.GetComponent<Rigidbody>()!;
        Assert.False(effect.smoke!.ActiveSelf);
        // 25 lies under the smoke threshold of 30 but above 0, so this step shows smoke without
        // the blast.
        LifeBar.life = 25f;
        city.Frames(2);
        Assert.True(effect.smoke.ActiveSelf);
        LifeBar.life = 0f;
        city.Frames(2);
        Assert.True(effect.Exploded);
        Assert.NotNull(effect.Blast);
        Assert.True(body.Velocity.Y > 2f, $"the blast throws the car up: {body.Velocity}");
        // Keeps the blast object so that ten more frames can prove no second one replaces it.
        var first = effect.Blast;
        city.Frames(10);
        Assert.Same(first, effect.Blast);
    }
}
