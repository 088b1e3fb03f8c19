/*
 * Checks that pausing stops the game clock, that every tested way out of the pause menu starts it
 * again, and that settings changed in the panels take effect. Most tests load a city directly and
 * open the menu by key or button. Clock.TimeScale is the shared state to watch: 0 while paused, 1
 * otherwise, and timers such as the loading waits depend on it. The last two tests follow the
 * steering settings across panels and launches.
 */
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class PauseTests
{
    [Fact]
    public void Pause_stands_the_timers_still_and_continue_resumes_them()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "City_Day");
        // Play is allowed about one second after the city loads. Three seconds spent paused must
        // not count towards that, so can_play is still false before Continue and turns true only
        // after a further 1.05 seconds.
        Script.Run(host, """
            expect field Controller.can_play false
            key P tap
            expect active Settings_Pause(Clone)
            wait 3
            expect field Controller.can_play false
            expect active Gameplay_Loading(Clone)
            expect field Controller.save false
            key Enter tap
            expect inactive Settings_Pause(Clone)
            wait 1.05
            expect field Controller.can_play true
            expect inactive Gameplay_Loading(Clone)
            """);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData("P")]
    [InlineData("Escape")]
    public void The_pause_keys_open_and_close_the_pause_menu(string key)
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "City_Night");
        // The one-second start of the city has to be over, or can_play would still be false at the
        // end of the script.
        host.Seconds(1.1f);
        Script.Run(host, $"""
            key {key} tap
            expect active Settings_Pause(Clone)
            key {key} tap
            expect inactive Settings_Pause(Clone)
            expect field Controller.can_play true
            """);
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.Equal("City_Night", host.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Pause_menu_main_menu_restores_the_clock_before_the_loading_wait()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "City_Day");
        // Loading_MainMenu waits three seconds on the game clock, so the main menu would not be
        // reached if leaving the pause menu kept the clock at 0.
        Script.Run(host, """
            wait 1.1
            click Button_Pause
            click Settings.MainMenu
            expect scene Loading_MainMenu
            wait 3.05
            expect scene MainMenu
            """);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void A_pause_menu_removed_by_a_scene_load_does_not_leave_the_clock_stopped()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "City_Day");
        Script.Run(host, "key P tap");
        // Confirms that the pause took hold, so the 1 expected after the scene load is a real
        // change.
        Assert.Equal(0f, host.World.Clock.TimeScale);
        // The load removes the menu without Continue being chosen, so the clock has to be restored
        // by the removal. The 1.2-second restart wait then runs to its end.
        Launch.Load(host, "Loading_Restart");
        Assert.Equal(1f, host.World.Clock.TimeScale);
        host.Seconds(1.3f);
        Assert.Equal("City_Day", host.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Tilt_chosen_in_the_pause_menu_switches_the_control_set_within_a_frame()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "City_Day");
        // The player is put at the car's entry trigger and enters with E, because the steering
        // controls appear only then. The control set must change while the pause menu is still
        // open and the clock stands still.
        Script.Run(host, """
            wait 1.1
            place Player at Entry_Trigger
            wait 0.2
            key E tap
            expect active Car_Buttons
            expect active Steering_Buttons
            expect active Button_Left
            expect inactive Steering_Tilt
            key P tap
            expect active Ticker_Button
            key 2 tap
            expect field Controller.control 1
            expect active Ticker_Tilt
            expect inactive Ticker_Button
            expect active Steering_Tilt
            expect inactive Steering_Buttons
            expect inactive Button_Left
            key 1 tap
            expect field Controller.control 0
            expect active Steering_Buttons
            """);
    }

    [Fact]
    public void The_sensitivity_slider_sets_the_steering_sensitivity_and_keeps_it_for_the_next_panel()
    {
        var host = Launch.ToMainMenu();
        // Two presses take the sensitivity from 1 to 1.36, which is 0.18 each. Ten presses to the
        // left at that size would give -0.44, so the final 0.2 is the lower limit of the slider.
        Script.Run(host, """
            key S tap
            key Right tap
            key Right tap
            frames 1
            expect field Controller.sensibility 1.36
            key Escape tap
            expect inactive Settings(Clone)
            """);
        Script.Run(host, "key S tap\nexpect field Controller.sensibility 1.36\n" + string.Concat(Enumerable.Repeat("key Left tap\n", 10)) +
            "frames 1\nexpect field Controller.sensibility 0.2");
    }

    [Fact]
    public void Steering_mode_and_sensitivity_start_fresh_after_a_relaunch()
    {
        var store = new Roadtown.Engine.Storage.MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        // Tilt and a higher sensitivity are chosen, yet the second launch on the same store starts
        // at 0 and 1: these two settings last for one run only.
        Script.Run(host, "key S tap\nkey 2 tap\nkey Right tap\nkey Enter tap");
        Assert.Equal(1, Controller.control);
        Launch.ToMainMenu(store);
        Assert.Equal(0, Controller.control);
        Assert.Equal(1f, Controller.sensibility);
    }
}
