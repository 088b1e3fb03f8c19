/*
 * Runs the numbered challenge races in a headless host and checks the countdown, lap counting,
 * placing, time limit and payout. The tests go through IntoTheRace, which returns with the
 * countdown just begun, and then add their own wait of about four seconds to reach GO. From there
 * they read static fields such as race_started, lap_actual and position, along with named objects
 * in the host's world. The car is either placed straight onto the triggers by script or driven
 * round by RaceDriver.Autopilot.
 */
using Roadtown.Content.Racing;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Racing;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Racing;

public sealed class ChallengeRaceTests
{
    /// <summary>Opens challenge <paramref name="n"/> from the board and gets into the race vehicle.</summary>
    private static HeadlessHost IntoTheRace(int n, IPreferenceStore? store = null, float frameTime = 1f / 60f)
    {
        var host = Launch.Game(store, frameTime: frameTime);
        Script.Run(host, "wait 2.05");
        // The selection is written straight into the static fields that a tap on the board sets,
        // and the Loading scene then leads on to Challenge_n. Both must be set before Loading is
        // opened.
        Challenges.challenge_selected = n;
        Challenges.user_selected_challenges = true;
        Launch.Load(host, "Loading");
        // The E tap is what makes race_ready true and shows Race_Countdown. The helper returns
        // about 0.3 s after it, and the waits in the tests count on top of that.
        Script.Run(host, $"""
            wait 3.1
            expect scene Challenge_{n}
            wait 1.2
            expect field Challenges_Racing_GamePlay.race_ready false
            expect inactive Race_Countdown
            key E tap
            wait 0.3
            expect field Challenges_Racing_GamePlay.race_ready true
            expect active Race_Countdown
            """);
        return host;
    }

    [Fact]
    public void The_countdown_gives_GO_after_four_seconds_and_only_then_the_challengers_drive()
    {
        var host = IntoTheRace(2);
        // Taken before GO as the baseline for both distance checks below.
        var first = host.World.Find("Challenger_1")!.Transform.Position;
        // With the 0.3 s from the helper, the checks fall about 1.3, 2.3, 3.3 and 4.3 s after the
        // tap, inside each count rather than on its edge, so a frame more or less does not matter.
        Script.Run(host, """
            expect active Camera_Idle
            wait 1.0
            expect active Count_3
            wait 1.0
            expect active Count_2
            expect field Challenges_Racing_GamePlay.race_started false
            wait 1.0
            expect active Count_1
            expect active Start_Block
            wait 1.0
            expect active Count_Go
            expect field Challenges_Racing_GamePlay.race_started true
            expect inactive Start_Block
            expect inactive Camera_Idle
            expect active Moto_Camera
            expect text Time_Text 3:59
            expect text Players_Text /3
            expect text Laps_Text /3
            """);
        // GO has already been given for a fraction of a second here, so the limit is 0.5 rather
        // than zero.
        Assert.True(System.Numerics.Vector3.Distance(first, host.World.Find("Challenger_1")!.Transform.Position) < 0.5f, "a challenger left before GO");
        Script.Run(host, "wait 4\nexpect inactive Race_Countdown");
        Assert.True(System.Numerics.Vector3.Distance(first, host.World.Find("Challenger_1")!.Transform.Position) > 10f, "challenger 1 stands after GO");
        Assert.True(Challenges_Racing_Position.challenger_1_position > 0f);
        Assert.True(Challenges_Racing_Position.challenger_2_position > 0f);
    }

    [Fact]
    public void Skipping_the_checkpoint_counts_no_lap_and_the_third_armed_line_finishes_in_first_place()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coins", 1000);
        var host = IntoTheRace(1, store);
        Script.Run(host, "wait 4.1\nexpect field Challenges_Racing_GamePlay.race_started true");
        // With a top speed of zero the challengers cannot drive ahead while the car is moved by
        // script, which the expected first place depends on.
        foreach (var name in new[] { "Challenger_1", "Challenger_2" })
            host.World.Find(name)!.GetComponent<Challenger_Driver>()!.top_speed_kmh = 0f;
        string car = RaceDriver.PlayerVehicle(host).Name;
        // over the line without the checkpoint: nothing
        Script.Run(host, $"""
            place "{car}" at Start_Finish
            frames 3
            place "{car}" at Racing_Checkpoint
            frames 3
            expect field Challenges_Racing_StartFinish.start_finish true
            place "{car}" at Start_Finish
            frames 3
            expect field Challenges_Racing_Lap.lap_actual 2
            place "{car}" at Camera_Finished
            frames 3
            place "{car}" at Start_Finish
            frames 3
            expect field Challenges_Racing_Lap.lap_actual 2
            place "{car}" at Racing_Checkpoint
            frames 3
            place "{car}" at Start_Finish
            frames 3
            expect field Challenges_Racing_Lap.lap_actual 3
            wait 1.1
            expect active Message_FinalLap(Clone)
            place "{car}" at Racing_Checkpoint
            frames 3
            place "{car}" at Start_Finish
            frames 3
            expect field Challenges_Racing_GamePlay.race_finished true
            expect field Challenges_Racing_Position.position 1
            expect active Message_Finished(Clone)
            """);
        // the place is frozen at the finish: challengers passing the player later change nothing
        foreach (var n in new[] { 1, 2 })
            host.World.Find($"Challenger_Position_Trigger ({n})")!.GetComponent<Challenges_Racing_Position_Vehicles>()!.Enabled = false;
        // The position triggers are disabled first so that they do not write over the forced 99.
        // The script checks that 99 is still there, which shows that position 1 holds against
        // challengers who really count as further on.
        Challenges_Racing_Position.challenger_1_position = 99f;
        Challenges_Racing_Position.challenger_2_position = 99f;
        // Winning challenge 1 adds 300 coins, from 1000 to 1300, and stores its completion flag.
        // The win table is looked for after the finish message has had 3.1 s.
        Script.Run(host, """
            frames 2
            expect field Challenges_Racing_Position.challenger_1_position 99
            expect field Challenges_Racing_Position.position 1
            expect text Position_Text 1
            wait 3.1
            expect active Scoretable_Challenge_Win(Clone)
            expect pref challenge_1_complete 1
            expect pref coins 1300
            """);
    }

    [Fact]
    public void When_the_clock_runs_out_the_restart_table_pays_fifty_and_marks_nothing()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coins", 1000);
        // A step of 1/30 s halves the frames to simulate, since this test runs the clock down from
        // almost four minutes.
        var host = IntoTheRace(3, store, 1f / 30f);
        Script.Run(host, "wait 4.1");
        var timer = host.World.Find("Race_Timer")!.GetComponent<Challenges_Racing_Timer>()!;
        // Stopping at 0:16 gives the last second before the warning colour. The 1.1 s wait below
        // then brings the clock to 0:15, where the colour must have changed.
        RaceDriver.Until(host, () => timer.minutes == 0 && timer.seconds == 16, 250f);
        Assert.NotEqual(Challenges_Racing_Timer.WarningColor, timer.time_text!.Color);
        Script.Run(host, "wait 1.1\nexpect text Time_Text 0:15");
        Assert.Equal(Challenges_Racing_Timer.WarningColor, timer.time_text!.Color);
        RaceDriver.Until(host, () => timer.timesup, 20f);
        // Running out of time also sets race_finished, but it pays 50 coins, from 1000 to 1050,
        // and leaves the completion flag at 0.
        Script.Run(host, """
            expect field Challenges_Racing_GamePlay.race_finished true
            expect text Time_Text 0:00
            expect active Message_TimesUp(Clone)
            wait 3.1
            expect active Scoretable_Challenge_Restart(Clone)
            expect pref coins 1050
            expect pref challenge_3_complete 0
            click Button_Restart
            wait 3.1
            expect scene MainMenu
            """);
    }

    [Fact]
    public void Every_challenge_can_be_finished_in_its_time()
    {
        foreach (var circuit in RaceCircuits.Default.Challenges)
        {
            // A new store and host for each circuit keep coins and completion flags from carrying
            // over to the next one.
            var store = new MemoryPreferenceStore();
            var host = IntoTheRace(circuit.Number, store, 1f / 30f);
            Script.Run(host, "wait 4.1");
            // the course alone: the challengers stay out of the way
            host.World.Destroy(host.World.Find("Challenger_1"));
            host.World.Destroy(host.World.Find("Challenger_2"));
            RaceDriver.Autopilot(host, circuit.Course.LanePoints(1));
            // Until also comes back when its 250 s are used up, so the outcome has to be asserted
            // afterwards.
            float t = RaceDriver.Until(host, () => Challenges_Racing_GamePlay.race_finished, 250f);
            var timer = host.World.Find("Race_Timer")!.GetComponent<Challenges_Racing_Timer>()!;
            // This has to be checked as well as race_finished, because running out of time sets
            // race_finished too and a lost race would otherwise pass as a finished one.
            Assert.False(timer.timesup, $"challenge {circuit.Number}: time ran out at lap {Challenges_Racing_Lap.lap_actual}");
            Assert.True(Challenges_Racing_GamePlay.race_finished, $"challenge {circuit.Number}: not finished after {t:0} s, lap {Challenges_Racing_Lap.lap_actual}");
            // The finishing crossing does not raise the lap to 4, so a completed race stays at 3.
            Assert.Equal(3, Challenges_Racing_Lap.lap_actual);
        }
    }
}
