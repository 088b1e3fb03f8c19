/*
 * Drives the menus through scripted clicks and key taps, from the main panel through mode, mission
 * and time selection to the level grid and the loading scenes. Most tests start at the main menu
 * with Launch.ToMainMenu; those about info panels and the fade use Launch.Game and wait out the
 * title, so that they see the first menu visit untouched. State set in beforeLaunch is in place
 * when the menu loads. Results are read from active panels, static fields, the store and the
 * device's record of opened links.
 */
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class MenuFlowTests
{
    [Fact]
    public void Free_mode_reaches_the_day_city_three_seconds_after_loading()
    {
        var host = Launch.ToMainMenu();
        // The loading scene is checked 2.9 and 3.05 seconds after it opens, on either side of its
        // three-second wait.
        Script.Run(host, """
            click Button_Play
            expect active Panel_Mode
            click ModeSelection.Button_FreeMode
            expect field Controller.gamemode 3
            expect active Panel_Time
            # never touching day or night: the stored value reads 0, which counts as day
            expect field Controller.time_selected 0
            click TimeSelection.Next
            expect scene Loading
            expect field Rewards.reward_selected 0
            wait 2.9
            expect scene Loading
            wait 0.15
            expect scene City_Day
            """);
    }

    [Fact]
    public void Night_chosen_and_left_by_back_is_highlighted_after_a_relaunch()
    {
        // Both launches share this store, so a choice can reach the second one only through what
        // the first one saved.
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        // The meaning of a digit key depends on the open panel: 3 picks free mode on the mode
        // panel, then 2 picks night on the time panel. Going back with Escape must still leave the
        // choice stored.
        Script.Run(host, """
            key Enter tap
            key 3 tap
            key 2 tap
            expect field Controller.time_selected 2
            key Escape tap
            expect inactive Panel_Time
            expect active Panel_Mode
            expect pref time_selected 2
            """);

        // After the relaunch time_selected is 1 although 2 is stored. The stored value is taken up
        // when the time panel opens, and one frame is run before the field and the highlight are
        // read.
        var again = Launch.ToMainMenu(store);
        Script.Run(again, """
            expect field Controller.time_selected 1
            click MainMenu.Button_Next
            click ModeSelection.Button_FreeMode
            frames 1
            expect field Controller.time_selected 2
            """);
        var selector = again.World.Find("Selector")!.GetComponent<UiRect>()!;
        var night = again.World.Find("Button_Night")!.GetComponent<UiRect>()!;
        // The highlight is a separate Selector object, so matching centres prove that it sits on
        // the night button.
        Assert.Equal(night.Box.Center, selector.Box.Center);
    }

    [Fact]
    public void Missions_panel_leads_to_the_time_of_day_panel_and_back_to_the_modes()
    {
        var host = Launch.ToMainMenu();
        // Going back from the time panel leads to the modes and not to the missions panel, even
        // when the missions panel was the way in.
        Script.Run(host, """
            key Enter tap
            key 2 tap
            expect field Controller.gamemode 2
            expect active Panel_Missions
            key Escape tap
            expect inactive Panel_Missions
            expect active Panel_Mode
            key 2 tap
            key Enter tap
            expect inactive Panel_Missions
            expect active Panel_Time
            key Escape tap
            expect active Panel_Mode
            key Escape tap
            expect inactive Panel_Mode
            expect active Panel_Main
            """);
    }

    [Fact]
    public void Racing_leads_to_the_level_grid_and_back()
    {
        var host = Launch.ToMainMenu();
        Script.Run(host, """
            key Enter tap
            click ModeSelection.Button_Racing
            expect field Controller.gamemode 1
            expect scene Level_Selection_Racing
            click Level_Selection.Button_Back
            expect scene MainMenu
            """);
    }

    [Fact]
    public void Level_grid_with_level_three_unlocked()
    {
        var host = Launch.ToMainMenu(beforeLaunch: () => Controller.level_racing = 3);
        Launch.Load(host, "Level_Selection_Racing");
        host.Frames(2);
        var world = host.World;
        // With level_racing at 3, buttons 1 to 3 are open and 4 to 12 are locked. The Locked child
        // exists on every button and is switched on or off, whereas Frame exists only on button 3,
        // so one is tested by ActiveSelf and the other by null.
        for (int level = 1; level <= 12; level++)
        {
            var button = world.Find(level.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            Assert.Equal(level > 3, button.FindChild("Locked")!.ActiveSelf);
            Assert.Equal(level == 3, button.FindChild("Frame") != null);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), button.FindChild("Label")!.GetComponent<Text>()!.Value);
        }
        // Clicking locked level 4 must leave the selection at 1. The digit key for open level 3
        // then selects it and starts loading.
        Script.Run(host, """
            click 4
            expect scene Level_Selection_Racing
            expect field Controller.level_selected_racing 1
            key 3 tap
            expect scene Loading
            expect field Controller.level_selected_racing 3
            """);
    }

    [Fact]
    public void Blinking_frame_turns_every_three_tenths_of_a_second()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Level_Selection_Racing");
        // A fresh launch has level 1 as its highest open level, so the frame is on button 1.
        var image = host.World.Find("1")!.FindChild("Frame")!.GetComponent<Image>()!;
        Assert.True(image.Enabled);
        // The frame starts visible. At 0.31 seconds one interval of 0.3 has passed and it is
        // hidden; at 0.61 two have passed and it shows again.
        host.Seconds(0.31f);
        Assert.False(image.Enabled);
        host.Seconds(0.3f);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Exit_dialog_hides_opens_the_promotion_and_quits()
    {
        var host = Launch.ToMainMenu();
        // N closes the dialog, while M opens the promotion link and reports it in the dialog's
        // note. Enter is tried in between because it would open the mode panel if the main menu
        // still took keys.
        Script.Run(host, """
            key Escape tap
            expect active Panel_Exit(Clone)
            # the menu below does not take keys while the dialog is open
            key Enter tap
            expect inactive Panel_Mode
            key N tap
            expect inactive Panel_Exit(Clone)
            key Escape tap
            expect active Panel_Exit(Clone)
            key M tap
            expect text Exit_Note The store page opened in your browser.
            """);
        Assert.Equal(new[] { StoreLinks.Default.CrossPromotion }, host.Device.OpenedUrls);
        // Opening the link must not quit the game; only the Y tap that follows requests it.
        Assert.False(host.Device.QuitRequested);
        Script.Run(host, "key Y tap");
        Assert.True(host.Device.QuitRequested);
    }

    /// <summary>
    /// The rows cover a file link, a script link, an empty link and a store link with a space in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("market://details?id=a b")]
    public void Promotion_links_the_game_may_not_open_are_refused(string url)
    {
        var host = Launch.ToMainMenu();
        // The device accepts every link here, so a refusal can only come from the game's own
        // check.
        host.Device.AllowUrl = _ => true;
        Script.Run(host, "key Escape tap");
        host.World.FindComponent<ExitGame>()!.app_url = url;
        Script.Run(host, "key M tap\nexpect active Panel_Exit(Clone)\nexpect text Exit_Note The store page could not be opened.");
        Assert.Empty(host.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(true, "The store page opened in your browser.")]
    [InlineData(false, "The store page could not be opened.")]
    public void The_promotion_panel_of_a_menu_visit_opens_the_store_page_and_says_whether_it_did(bool browserOpens, string note)
    {
        // The menu load raises the counter from 3 to 4, and the fourth visit is one that shows the
        // promotion panel.
        var host = Launch.Game(beforeLaunch: () => Info.showed_number = 3);
        // Here the device decides the outcome: when it declines the link, the note changes and no
        // link is recorded, but the panel stays open until Enter closes it.
        host.Device.AllowUrl = _ => browserOpens;
        Script.Run(host, $"""
            wait 2.05
            expect active Panel_CrossPromotion(Clone)
            key M tap
            expect active Panel_CrossPromotion(Clone)
            expect text CrossPromotion_Note {note}
            key Enter tap
            expect inactive Panel_CrossPromotion(Clone)
            """);
        Assert.Equal(browserOpens ? new[] { StoreLinks.Default.CrossPromotion } : Array.Empty<string>(), host.Device.OpenedUrls);
    }

    [Fact]
    public void Info_panels_follow_the_count_of_main_menu_loads()
    {
        var host = Launch.Game();
        // Each load of the main menu scene adds one to the counter: the first visit shows the info
        // panel, the second shows nothing and the third shows the question. Coming back from the
        // level grid reloads the scene, which is how the later visits are made.
        Script.Run(host, """
            wait 2.05
            expect field Info.showed_number 1
            expect active Panel_Info(Clone)
            click Button_OK
            expect inactive Panel_Info(Clone)
            click MainMenu.Button_Next
            click ModeSelection.Button_Racing
            click Level_Selection.Button_Back
            expect field Info.showed_number 2
            expect inactive Panel_QuestionLike(Clone)
            key Enter tap
            key 1 tap
            key Escape tap
            expect field Info.showed_number 3
            expect active Panel_QuestionLike(Clone)
            """);
    }

    /// <summary>
    /// Visits 4 and 20 show the promotion and visit 8 the question, while visits 2 and 21 show no
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(4, "Panel_CrossPromotion(Clone)")]
    [InlineData(8, "Panel_QuestionLike(Clone)")]
    [InlineData(20, "Panel_CrossPromotion(Clone)")]
    [InlineData(21, null)]
    [InlineData(2, null)]
    public void Info_on_a_given_creation(int creation, string? panel)
    {
        // The load itself adds one, so the counter is seeded one lower: 20 is reached from 19.
        var host = Launch.Game(beforeLaunch: () => Info.showed_number = creation - 1);
        host.Seconds(2.05f);
        Assert.Equal(creation, Info.showed_number);
        string[] panels = { "Panel_Info(Clone)", "Panel_QuestionLike(Clone)", "Panel_CrossPromotion(Clone)" };
        // Each of the three panels is checked, so a wrong extra panel fails too; a null
        // expectation requires all three to be absent.
        foreach (var name in panels) Assert.Equal(name == panel, host.World.Find(name) != null);
    }

    [Fact]
    public void Garage_and_challenges_panels_open_and_close()
    {
        var host = Launch.ToMainMenu();
        // The garage closes at once on Escape, but the challenges panel is given 0.45 seconds
        // after its close button before it must be inactive.
        Script.Run(host, """
            key G tap
            expect active Panel_Garage
            expect inactive Panel_Main
            key Escape tap
            expect inactive Panel_Garage
            expect active Panel_Main
            click Button_Challenges
            expect active Panel_Challenges
            click Button_Close
            wait 0.45
            expect inactive Panel_Challenges
            """);
    }

    [Fact]
    public void Main_menu_marks_the_game_as_not_playing_and_fades_in()
    {
        // Starting from true proves that loading the menu sets can_play to false.
        var host = Launch.Game(beforeLaunch: () => Controller.can_play = true);
        Script.Run(host, """
            wait 2.05
            expect field Controller.can_play false
            expect field MusicPlayer.can_play_music true
            expect active FadeIn(Clone)
            wait 1
            expect inactive FadeIn(Clone)
            """);
    }
}
