/*
 * Checks the checkpoint races that the racing mode lays over City_Day: what is shown at the start,
 * when the finish line counts, and what winning or losing does to the unlocked level. ToLevel goes
 * through the menus to a chosen level, and Racing continues from there with the E tap and the
 * countdown until race_started is true. The tests then either place the car on the checkpoints
 * with DriveTheChain or let RaceDriver.Autopilot drive the course. The result depends on the
 * position relative to the rival, which the tests fix by stopping the rival or forcing its static
 * position.
 */
using Roadtown.Content.Racing;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Racing;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Racing;

public sealed class CheckpointRaceTests
{
    /// <summary>Picks racing level <paramref name="level"/> on the level grid and drives into the city.</summary>
    private static HeadlessHost ToLevel(int level, IPreferenceStore? store = null, float settle = 0.3f)
    {
        var host = Launch.ToMainMenu(store);
        Script.Run(host, $"""
            click Button_Play
            click Button_Racing
            expect scene Level_Selection_Racing
            click {level}
            wait 3.1
            expect scene City_Day
            wait {settle}
            """);
        return host;
    }

    private static HeadlessHost Racing(int level, IPreferenceStore? store = null)
    {
        var host = ToLevel(level, store);
        // Without the E tap race_started stays false, here for about 1.8 s with the settle time
        // included. The 4.2 s after the tap cover the countdown.
        Script.Run(host, """
            expect field Controller.race_started false
            wait 1.5
            expect field Controller.race_started false
            key E tap
            wait 4.2
            expect field Controller.race_started true
            """);
        return host;
    }

    [Fact]
    public void The_racing_mode_lays_the_chosen_level_over_the_city_and_other_modes_lay_none()
    {
        var host = ToLevel(1);
        var level = RaceCircuits.Default.Level(1)!;
        // One checkpoint is shown at a time, so the second must be inactive at the start, as must
        // a number one beyond the level's own count.
        Script.Run(host, $"""
            wait 0.3
            expect active "Checkpoint (1)"
            expect inactive "Checkpoint (2)"
            expect inactive "Checkpoint ({level.Checkpoints + 1})"
            expect inactive Finishline
            expect active Challenger_1
            expect active Arrow
            expect text Laps_Text /{level.Laps}
            key Escape tap
            click Button_MainMenu
            """);
        var free = Launch.ToMainMenu();
        // In free mode race_started is true without any E tap or countdown, and no checkpoint or
        // challenger is in the way.
        Script.Run(free, """
            click Button_Play
            click Button_FreeMode
            click Button_Day
            click Button_Next
            wait 3.1
            expect scene City_Day
            wait 0.5
            expect inactive "Checkpoint (1)"
            expect inactive Challenger_1
            expect field Controller.race_started true
            """);
    }

    [Fact]
    public void The_finish_line_ignores_the_player_before_GO()
    {
        // within the first 0.2 s, while the line is still shown for the chain to find it
        var host = ToLevel(1, settle: 0.05f);
        string car = RaceDriver.PlayerVehicle(host).Name;
        // The line is first confirmed to be active, since placing the car on a hidden line would
        // prove nothing.
        Script.Run(host, $"""
            expect active Finishline
            place "{car}" at Finishline
            frames 3
            expect field Lap_Controller.lap 1
            expect field Controller.race_finished false
            expect inactive Scoretable_Winner
            expect inactive Scoretable_Loser
            """);
    }

    [Fact]
    public void Beaten_by_the_rival_shows_the_restart_board_and_opens_nothing()
    {
        var store = new MemoryPreferenceStore();
        var host = Racing(1, store);
        var level = RaceCircuits.Default.Level(1)!;
        string car = RaceDriver.PlayerVehicle(host).Name;
        // the player takes every checkpoint while the rival is already further round
        Position_Controller.challenger_position = 99f;
        // The rival really stands still, and being ahead comes solely from the forced position of
        // 99.
        host.World.Find("Challenger_1")!.GetComponent<Challenger_Driver>()!.top_speed_kmh = 0f;
        // The forced position is written again after each placement, so that the rival still
        // counts as ahead when the last crossing of the line decides the race.
        DriveTheChain(host, car, level, () => Position_Controller.challenger_position = 99f);
        // Losing still finishes the race, but level_racing stays at 1, so level 2 is not opened.
        Script.Run(host, """
            expect field Controller.race_finished true
            expect active Scoretable_Loser
            expect inactive Scoretable_Winner
            expect inactive Arrow_Object
            expect field Controller.level_racing 1
            """);
    }

    [Fact]
    public void Ahead_of_the_rival_at_the_finish_shows_the_winner_board_and_the_grid_opens_the_next_level()
    {
        var store = new MemoryPreferenceStore();
        var host = Racing(1, store);
        var level = RaceCircuits.Default.Level(1)!;
        // A standing rival leaves the player in first place however long the autopilot takes.
        host.World.Find("Challenger_1")!.GetComponent<Challenger_Driver>()!.top_speed_kmh = 0f;
        RaceDriver.Autopilot(host, level.Course.LanePoints(1));
        // Until returns after 240 s even without a finish, and the assertion below then reports
        // the time and lap reached.
        float t = RaceDriver.Until(host, () => Controller.race_finished, 240f);
        Assert.True(Controller.race_finished, $"not finished after {t:0} s, lap {Lap_Controller.lap}");
        // The win raises level_racing from 1 to 2 and stores it. The script then goes back through
        // the menu, because the locks are read from the level grid.
        Script.Run(host, """
            expect field Position_Controller.position 1
            expect active Scoretable_Winner
            expect field Controller.level_racing 2
            expect field Controller.level_selected_racing 2
            expect pref level_racing 2
            click Button_MainMenu
            wait 3.1
            expect scene MainMenu
            click Button_Play
            click Button_Racing
            frames 1
            """);
        Assert.False(host.World.Find("2")!.FindChild("Locked")!.ActiveSelf, "level 2 is still locked");
        // Level 3 must still be locked, which shows that one win opens one level.
        Assert.True(host.World.Find("3")!.FindChild("Locked")!.ActiveSelf, "level 3 opened too");
    }

    /// <summary>Puts the player's vehicle through every checkpoint and the line, lap after lap.</summary>
    private static void DriveTheChain(HeadlessHost host, string car, CheckpointLevel level, Action between)
    {
        // Names count from 1, so both loops include their upper limit. The line comes after the
        // checkpoints in each lap, because the chain shows them in order. With 3 checkpoints and 2
        // laps this makes 8 placements, and the callback runs after each one, the line included.
        for (int lap = 1; lap <= level.Laps; lap++)
        {
            for (int k = 1; k <= level.Checkpoints; k++)
            {
                Script.Run(host, $"place \"{car}\" at \"Checkpoint ({k})\"\nframes 3");
                between();
            }
            Script.Run(host, $"place \"{car}\" at Finishline\nframes 3");
            between();
        }
    }
}
