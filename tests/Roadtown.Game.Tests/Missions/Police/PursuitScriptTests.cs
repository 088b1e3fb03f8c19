/*
 * Plays two recorded police scripts against a full game and checks the state they leave behind.
 * Launch.Game builds the host on an in-memory store, ScriptRunner runs the text file from the
 * output directory, and an exit code other than 0 fails the test with the runner's output as the
 * message. The tests then read the store, the world and the static suspect fields, so they depend
 * on the script having run to its end.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class PursuitScriptTests
{
    // the seed picks the suspect's car and the police's routes: the rams hold whichever
    [Theory]
    [InlineData(12345)]
    [InlineData(2)]
    [InlineData(6)]
    public void The_pursuit_script_stops_the_suspect_with_four_rams_pays_once_and_a_new_suspect_flees_with_the_arrow_on_it(int seed)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Player_Vehicle_Update.SelectedKey, PursuitGate.PoliceCar);
        store.SetInt(SaveKeys.Coins, 500);
        var host = Launch.Game(store, seed: seed);
        var output = new StringWriter();

        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "police-pursuit.txt"));

        Assert.True(code == 0, output.ToString());
        // The start balance of 500 plus one Reward shows that four rams pay once, not once per
        // ram.
        Assert.Equal(500 + Suspect_Stopped.Reward, store.GetInt(SaveKeys.Coins));
        var suspect = host.World.Find(LifeBar_Suspect.SuspectName);
        Assert.NotNull(suspect);
        Assert.Same(suspect, Arrow_Suspects.target);
        // Find hands back a single object, so the count is needed to show that no second active
        // suspect is left.
        Assert.Equal(1, CountNamed(host.World, LifeBar_Suspect.SuspectName));
        Assert.Equal(100f, LifeBar_Suspect.life);
        // the arrow turns to the new suspect's bearing from the view
        var arrow = host.World.FindComponent<Arrow_Suspects>()!;
        var view = host.World.Rendering.MainCamera!.Transform;
        var to = suspect!.Transform.Position - view.Position;
        // The angle is 0 straight ahead and positive to the right: a suspect 10 m ahead and 10 m
        // to the right is at 45 degrees. Dropping Y from the forward vector keeps the height
        // difference out of it.
        float bearing = MathF.Atan2(Vector3.Dot(to, view.Right), Vector3.Dot(to, view.Forward with { Y = 0 })) * 180f / MathF.PI;
        Assert.InRange(arrow.Bearing, bearing - 10f, bearing + 10f);
        // The drawn arrow must show exactly the bearing computed; the tolerance applies to that
        // bearing alone.
        Assert.Equal(arrow.Bearing, arrow.arrow!.Angle);
    }

    [Fact]
    public void The_night_chase_script_unlocks_the_police_car_on_fresh_progress_and_ends_on_the_wreck_with_smoke_and_a_blast()
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.Game(store);
        var output = new StringWriter();

        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "police-chase-night.txt"));

        Assert.True(code == 0, output.ToString());
        Assert.True(LifeBar_Suspect._suspect_stopped);
        var suspect = host.World.Find(LifeBar_Suspect.SuspectName)!;
        var effect = suspect.GetComponentInChildren<ExplosionEffect>()!;
        Assert.True(effect.Exploded);
        Assert.True(effect.smoke!.ActiveSelf);
        // The store starts empty, so the whole balance is the one reward.
        Assert.Equal(Suspect_Stopped.Reward, store.GetInt(SaveKeys.Coins));
    }

    /// <summary>
    /// Counts active objects with exactly this name; inactive ones are passed over.
    /// </summary>
    private static int CountNamed(World world, string name)
    {
        int n = 0;
        foreach (var o in world.AllObjects) if (o.ActiveInHierarchy && o.Name == name) n++;
        return n;
    }
}
