/*
 * Checks how AIDriver_Rules switches an AiDriver on and off, using a single car in a small
 * PoliceWorld. Car builds the box that carries the rules, and RamBy throws a second box at it; the
 * tests then read the driver's ControlEnabled, Mode and MaxSpeedKmh together with the siren. The
 * siren, race and suspect flags are static, and constructing a PoliceWorld resets the game's
 * static fields, so a test has to build its car before it sets a flag.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class DriverRulesTests
{
    /// <summary>
    /// Box runs the extra callback before it returns, so rules is set by the time the frames run.
    /// The two frames let the components start before a test looks at them.
    /// </summary>
    private static (PoliceWorld World, AIDriver_Rules Rules) Car(string name, int vehicle = 1)
    {
        var w = new PoliceWorld(vehicle);
        AIDriver_Rules rules = null!;
        w.Box(name, Vector3.Zero, extra: root =>
        {
            root.Add<CarController>();
            root.Add<AiDriver>();
            rules = root.Add<AIDriver_Rules>();
        });
        w.Frames(2);
        return (w, rules);
    }

    /// <summary>
    /// The boxes are 4 m long, so centres 8 m apart leave a 4 m gap. At 15 m/s it closes in about
    /// 0.27 s, well within the 0.6 s that are run.
    /// </summary>
    private static void RamBy(PoliceWorld w, string rammer)
    {
        var car = w.Box(rammer, new Vector3(0, 0, -8f));
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 15f);
        w.Seconds(0.6f);
    }

    [Theory]
    [InlineData("Police", false, true)]
    [InlineData("Challenger_1", false, false)]
    [InlineData("Suspect", false, false)]
    public void Only_a_police_car_rammed_by_a_civilian_player_gives_chase(string name, bool playerIsPolice, bool chases)
    {
        var (w, rules) = Car(name);
        Vehicle_Type.isPolice = playerIsPolice;
        Police_Siren.siren_on = false;
        RamBy(w, Vehicle_Type.PlayerVehicleName);
        Assert.Equal(chases, Police_Siren.siren_on);
        if (name == "Police") Assert.Equal(chases || playerIsPolice, rules.Driver!.ControlEnabled);
    }

    [Fact]
    public void A_police_car_waits_idle_until_called_and_then_chases_at_180()
    {
        var (_, rules) = Car("Police");
        Assert.False(rules.Driver!.ControlEnabled);
        rules.Police_Start();
        Assert.True(rules.Driver.ControlEnabled);
        Assert.Equal(AiNavigationMode.ChaseTarget, rules.Driver.Mode);
        Assert.Equal(180f, rules.Driver.MaxSpeedKmh);
        Assert.True(Police_Siren.siren_on);
    }

    /// <summary>
    /// No suspect object is in this world, so the call has no car to aim at and must still switch
    /// on siren, control and top speed.
    /// </summary>
    [Fact]
    public void With_no_suspect_a_police_call_to_the_suspect_still_starts_the_siren_and_the_car()
    {
        var (_, rules) = Car("Police", vehicle: 7);
        rules.Police_Start_Suspect();
        Assert.True(Police_Siren.siren_on);
        Assert.True(rules.Driver!.ControlEnabled);
        Assert.Equal(180f, rules.Driver.MaxSpeedKmh);
    }

    [Fact]
    public void Nothing_moves_before_the_race_is_under_way_and_an_explosion_halts_for_good()
    {
        var (w, rules) = Car("Police");
        var target = w.World.CreateObject("Target");
        target.Transform.Position = new Vector3(0, 0, 200);
        rules.player_character = target.Transform;
        rules.Police_Start();
        // Control is already on here, so the race flag alone holds the step count at zero.
        Controller.race_started = false;
        w.Seconds(2f);
        Assert.Equal(0, rules.Driver!.Steps);
        Controller.race_started = true;
        w.Seconds(2f);
        // Two seconds give about 20 steps, so the driver decides roughly ten times a second rather
        // than on each of the 120 frames.
        Assert.InRange(rules.Driver.Steps, 18, 21);
        Assert.Same(target.Transform, rules.Driver.Target);
        rules.Exploded();
        Assert.False(rules.Driver.ControlEnabled);
        Assert.Equal(0f, rules.Driver.MaxSpeedKmh);
    }

    [Fact]
    public void A_stopped_suspect_stops_within_a_frame_and_drives_again_when_cleared()
    {
        var (w, rules) = Car("Suspect", vehicle: 7);
        LifeBar_Suspect._suspect_stopped = true;
        w.Frames(1);
        Assert.False(rules.Driver!.ControlEnabled);
        Assert.Equal(0f, rules.Driver.MaxSpeedKmh);
        LifeBar_Suspect._suspect_stopped = false;
        w.Frames(1);
        Assert.True(rules.Driver.ControlEnabled);
        Assert.Equal(130f, rules.Driver.MaxSpeedKmh);
    }
}
