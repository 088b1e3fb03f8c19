/*
 * Follows the suspect pursuit through the real city: which vehicles bring it into being, how
 * police and arrow pick their target, and how a stopped suspect is paid for and replaced.
 * PursuitGate names the vehicles that open it. The tests let the city run for a second or more
 * before looking, since the pursuit is set up while the game runs.
 */
using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Player;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class PursuitCityTests
{
    /// <summary>
    /// Shared by two tests: these names must be active with the police car and inactive with other
    /// vehicles.
    /// </summary>
    private static readonly string[] PursuitParts = { "Suspect", Suspect_Target.ObjectName, "Arrow_Suspects", "Suspect_LifeBar", "Suspect_Controller" };

    [Fact]
    public void With_a_police_car_the_pursuit_runs_its_whole_cycle()
    {
        var city = CityRun.With(PursuitGate.PoliceCar).SeatInCar();
        city.Seconds(1.5f);
        foreach (var part in PursuitParts) Assert.True(city.Active(part), $"{part} is there");
        var suspect = city.World.Find("Suspect")!;
        Assert.Same(suspect, Arrow_Suspects.target);
        // The rules component can sit on cars that are not police, hence the filter by name.
        Assert.All(city.World.FindComponents<AIDriver_Rules>().Where(r => r.Name == "Police"), police =>
        {
            Assert.True(police.Driver!.ControlEnabled, "the police join the chase");
            Assert.Same(suspect.Transform, police.Driver.Target);
        });
        Assert.True(Police_Siren.siren_on);

        // The reward is measured against the coins held now, so the test does not depend on the
        // starting amount.
        int coins = Coins_Controller.coins;
        // Setting life to zero stands in for the rams; the next frames must notice it, stop the
        // car, pay and set off the explosion.
        LifeBar_Suspect.life = 0f;
        city.Frames(3);
        Assert.True(LifeBar_Suspect._suspect_stopped);
        Assert.Equal(coins + 200, Coins_Controller.coins);
        Assert.Equal(coins + 200, city.Store.GetInt(SaveKeys.Coins));
        Assert.True(city.Active("Message_SuspectStopped(Clone)"));
        var blast = suspect.GetComponentInChildren<ExplosionEffect>()!;
        Assert.True(blast.Exploded);
        Assert.True(blast.smoke!.ActiveSelf, "the wreck smokes");
        Assert.False(suspect.GetComponent<AiDriver>()!.ControlEnabled, "the wreck stops dead");

        // The three frames above plus 10.1 s pass the 10 s after which the wreck is removed and a
        // new suspect takes its name.
        city.Seconds(10.1f);
        Assert.True(suspect.IsDestroyed, "the wreck is gone 10 s after the stop");
        var next = city.World.Find("Suspect");
        Assert.NotNull(next);
        Assert.NotSame(suspect, next);
        Assert.Equal(100f, LifeBar_Suspect.life);
        // The arrow may need a moment to drop the destroyed suspect and find the new one.
        city.Frames(2);
        Assert.Same(next, Arrow_Suspects.target);
        // Coins are still up by just 200 after the replacement, so the reward was paid once.
        Assert.Equal(coins + 200, Coins_Controller.coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    public void With_any_other_vehicle_no_pursuit_part_exists(int vehicle)
    {
        var city = CityRun.With(vehicle);
        city.Seconds(1f);
        foreach (var part in PursuitParts) Assert.False(city.Active(part), $"{part} is not there");
        Assert.Empty(city.World.FindComponents<LifeBar_Suspect>());
    }

    [Fact]
    public void The_suspect_drives_off_toward_its_marker_on_the_streets()
    {
        var city = CityRun.With(PursuitGate.PoliceMotorbike);
        city.Seconds(1f);
        var suspect = city.World.Find("Suspect")!;
        var start = suspect.Transform.Position;
        var driver = suspect.GetComponent<AiDriver>()!;
        Assert.Equal(city.World.Find(Suspect_Target.ObjectName)!.Transform, driver.Target);
        city.Seconds(8f);
        // 60 m in a straight line within 8 s means at least 7.5 m/s on average, so a car that is
        // stuck or circling fails.
        Assert.True(System.Numerics.Vector3.Distance(start, suspect.Transform.Position) > 60f, "the suspect is on its way");
        Assert.True(driver.Path.Count > 1, "it follows a route over the streets");
    }
}
