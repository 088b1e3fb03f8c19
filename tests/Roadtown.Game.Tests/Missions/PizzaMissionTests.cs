/*
 * Plays pizza levels in a headless city through PizzaRun and checks what the player would see, the
 * mission's static fields and the stored preferences. Every test enters the shop first, because
 * the menu opens from its entrance; those that ride then start a level, mount the bike and bring
 * it into the spots, in that order. Progress comes in through the store handed to PizzaRun and is
 * read back from the same store after the payout. Waits are simulated seconds, so the asserted
 * times depend on how long the steps before them ran.
 */
using Roadtown.Content.Missions.Pizza;
using Roadtown.Engine.Input;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions;

public sealed class PizzaMissionTests
{
    [Fact]
    public void Level_one_plays_from_the_forecourt_to_the_payout_and_back_to_the_shop()
    {
        // This store counts writes per key, which lets the end of the test tell one save from
        // several that leave the same value.
        var store = new CountingStore();
        var run = new PizzaRun(store);
        run.EnterShop();
        Assert.True(run.World.Find(PizzaMenu.MenuName) != null, "walking into the shop opens the level menu");
        // The countdown first shows its own starting value of 59; the level's 120 for one pizza
        // arrives within the next quarter second, so the script must wait before it reads the
        // level's time.
        run.Run("""
            click "Level (1)"
            frames 2
            expect field PizzaShop_Controller.onMission true
            expect inactive PizzaShop_MissionsMenu
            expect field Player_LastPosition.lastPosition pizzashop
            expect field PizzaShop_Timer.time 59
            wait 0.25
            expect field PizzaShop_Timer.time 120
            expect field PizzaShop_PizzaQuantity.pizza_quantity 1
            expect text PizzaShop_LevelShow "Level 1"
            expect active "PizzaShop_Mission_Brief(Clone)"
            expect active "PizzaShop_Mission_Spot (1)"
            """);
        Assert.Equal(run.ShopStart.X, run.Player.Transform.Position.X, 2);
        Assert.Equal(run.ShopStart.Z, run.Player.Transform.Position.Z, 2);
        // stepping out of the shop's door and in again during the mission leaves the menu closed
        PizzaRun.Place(run.Player, run.ShopStart + new System.Numerics.Vector3(0f, 0f, 8f));
        // A few frames must pass at each place, so that the leaving and the entering are both
        // noticed before the menu is looked for.
        run.Frames(3);
        PizzaRun.Place(run.Player, run.ShopStart);
        run.Frames(3);
        Assert.Null(run.World.Find(PizzaMenu.MenuName));

        run.Mount();
        Assert.True(CameraNCanvasController.driving_moto);
        // E is also the key that Mount used to get on, so this second press is the one that would
        // normally be tried to get off.
        run.Tap(Key.E);
        Assert.True(CameraNCanvasController.driving_moto, "the pizza bike cannot be left during the mission");

        PizzaShop_Mission_Spot spot;
        // Each ride must activate the following spot for the loop to move along the chain. It
        // stops at the first door, and RideIntoSpot throws if no spot is active.
        while (!(spot = run.RideIntoSpot()).delivery_spot) { }
        Assert.True(run.World.Find(PizzaHud.HornHintName) != null, "the hint asks for the horn");
        var held = run.Moto.Transform.Position;
        // A full second of throttle would carry a free bike well past the 0.3 allowed below, so
        // the small distance shows that it is held.
        run.Hold(Key.W, true);
        run.Seconds(1f);
        run.Hold(Key.W, false);
        Assert.True(System.Numerics.Vector3.Distance(held, run.Moto.Transform.Position) < 0.3f, "the bike is held at the door");

        // The time is noted before the horn. A little over 5 s pass until it is compared; a
        // running clock would have lost about 10 by then, so an equal value means the countdown
        // was frozen throughout.
        int before = PizzaShop_Timer.time;
        run.Hold(Key.H, true);
        run.Frames(3);
        run.Hold(Key.H, false);
        run.Seconds(1f);
        Assert.True(run.World.Find(PizzaLevelObjects.CustomerName) != null, "the customer comes out");
        run.Seconds(4f);
        Assert.Equal(before, PizzaShop_Timer.time);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.Coins));
        // The payout falls inside this wait: the coins are still 0 just before it and 150 just
        // after.
        run.Seconds(1.2f);

        Assert.Equal(0, PizzaShop_PizzaQuantity.pizza_quantity);
        Assert.Equal(150, Coins_Controller.coins);
        Assert.Equal(150, run.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(2, run.Store.GetInt(SaveKeys.PizzaShopLevelActual));
        // both written once, in the same frame, so the store saves them together
        Assert.Equal((1, 1), (store.Writes(SaveKeys.Coins), store.Writes(SaveKeys.PizzaShopLevelActual)));
        Assert.True(run.World.Find(PizzaTemplates.Complete + "(Clone)") != null);
        Assert.Null(run.World.Find(PizzaTemplates.Failed + "(Clone)"));
        // No call to EnterShop follows the reload: the script expects the menu to be open by
        // itself once the city is back, with level 2 as the highest.
        run.Run("""
            wait 3.05
            expect scene Loading_Restart
            wait 1.3
            expect scene City_Day
            frames 3
            expect active PizzaShop_MissionsMenu
            expect field PizzaShop_Controller.level_actual 2
            expect field PizzaShop_Controller.onMission false
            """);
        Assert.Equal(run.ShopStart.Z, run.Player.Transform.Position.Z, 1);
        Assert.True(run.World.Find(PizzaLevelName.Of(2))!.GetComponent<Button>()!.Interactable, "the next level is open");
        Assert.True(run.World.Find(PizzaLevelName.Of(1))!.FindChild("Tick")!.ActiveSelf, "level 1 is done");
    }

    [Fact]
    public void Running_out_of_time_fails_the_level_saves_nothing_and_ignores_a_late_delivery()
    {
        // At two a second, the 120 of level 1 lasts 60 s. Starting and mounting have already used
        // some of it, so the 60.2 s waited below surely reach zero.
        var run = new PizzaRun().StartLevel(1).Mount();
        var first = run.CurrentSpot!;
        Assert.False(first.delivery_spot);
        run.Run("""
            wait 60.2
            expect field PizzaShop_Timer.time 0
            expect active "PizzaShop_Mission_Failed(Clone)"
            expect field PizzaShop_Mission_Spot.level_failed true
            """);

        // in the failure's last seconds the rider still reaches the spot: it no longer hands over, and the horn calls nobody
        Assert.Same(first, run.RideIntoSpot());
        // RideIntoSpot returns the spot it read before moving the bike, so only a fresh look at
        // CurrentSpot shows that the chain did not advance.
        Assert.Same(first, run.CurrentSpot);
        run.Hold(Key.H, true);
        run.Seconds(0.5f);
        run.Hold(Key.H, false);
        Assert.False(PizzaShop_Timer.timer_freeze);
        run.Seconds(2.2f);

        Assert.Equal(SceneNames.LoadingRestart, run.World.Scenes.ActiveScene);
        Assert.Null(run.World.Find(PizzaTemplates.Complete + "(Clone)"));
        // The keys themselves must be absent; reading a number would not tell an unset key from a
        // stored 0.
        Assert.False(run.Store.HasKey(SaveKeys.Coins));
        Assert.False(run.Store.HasKey(SaveKeys.PizzaShopLevelActual));
        Assert.Equal(0, Coins_Controller.coins);
    }

    /// <summary>
    /// Replaying level 3 with 7 as the highest leaves 7, winning level 7 itself opens 8, and a
    /// first win of level 1 opens 2. The pay does not depend on this: each row goes from 1000 to
    /// 1150 coins.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 7)]
    [InlineData(7, 7, 8)]
    [InlineData(1, 1, 2)]
    public void A_won_level_pays_150_and_opens_the_next_only_when_it_was_the_highest(int level, int highest, int after)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.PizzaShopLevelActual, highest);
        store.SetInt(SaveKeys.Coins, 1000);
        var run = new PizzaRun(store).StartLevel(level).Mount();
        Assert.Equal(level, PizzaShop_Controller.level_selected);
        Assert.Equal("Level " + level, run.World.Find(PizzaHud.LevelName)!.GetComponent<Text>()!.Value);

        // Returns after the last door's customer time plus 0.1 s, which is enough for the payout
        // to be stored.
        run.DeliverAll();

        Assert.Equal(1150, store.GetInt(SaveKeys.Coins));
        Assert.Equal(after, store.GetInt(SaveKeys.PizzaShopLevelActual));
        Assert.Equal(after, PizzaShop_Controller.level_actual);
    }

    /// <summary>
    /// A stored 0 stands for a new player, with no key written: level 1 is open and nothing is
    /// ticked. With 5 stored, 1 to 5 are open and 1 to 4 ticked. With 41, reached by winning the
    /// last level, all 40 are open and ticked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 5, 4)]
    [InlineData(41, 40, 40)]
    public void The_menu_opens_levels_up_to_the_highest_and_ticks_those_below(int stored, int open, int done)
    {
        var store = new MemoryPreferenceStore();
        if (stored > 0) store.SetInt(SaveKeys.PizzaShopLevelActual, stored);
        var run = new PizzaRun(store).EnterShop();
        var scroll = run.World.FindComponent<PizzaShop_MissionsMenu_Scroll>()!;
        var seen = new Dictionary<int, (bool Open, bool Done)>();
        // Only the rows in view have buttons, so the list is paged to the top and then down while
        // the buttons are collected by level. Each view is read before its key is pressed; the
        // count of 40 below proves that no level was missed.
        foreach (var key in new[] { Key.PageUp, Key.PageUp, Key.PageUp, Key.PageDown, Key.PageDown, Key.PageDown })
        {
            foreach (var b in run.World.FindComponents<PizzaShop_MissionsMenu_Button>())
                seen[b.Level] = (b.GetComponent<Button>()!.Interactable, b.tick!.ActiveSelf);
            run.Tap(key);
        }
        Assert.Equal(scroll.MaxScroll, scroll.ScrollOffset);
        Assert.Equal(40, seen.Count);
        // The dictionary was filled in the order the pages were seen, so the levels are sorted
        // before the comparison.
        Assert.Equal(Enumerable.Range(1, open), seen.Where(s => s.Value.Open).Select(s => s.Key).Order());
        Assert.Equal(Enumerable.Range(1, done), seen.Where(s => s.Value.Done).Select(s => s.Key).Order());
    }

    [Fact]
    public void The_list_scrolls_by_the_wheel_and_by_dragging_and_shows_only_whole_rows()
    {
        var run = new PizzaRun().EnterShop();
        var scroll = run.World.FindComponent<PizzaShop_MissionsMenu_Scroll>()!;
        Assert.True(run.World.Find(PizzaLevelName.Of(15)) != null);
        Assert.Null(run.World.Find(PizzaLevelName.Of(16)));
        // Three rows of five are in view. Two wheel steps move the list by two rows, from levels
        // 1-15 to 11-25, which is why 10 is gone and 25 is there.
        run.World.Input.Scroll = -2f;
        run.Frames(1);
        Assert.Equal(2 * scroll.row_height, scroll.ScrollOffset);
        Assert.Null(run.World.Find(PizzaLevelName.Of(10)));
        Assert.True(run.World.Find(PizzaLevelName.Of(25)) != null);

        var window = run.World.Find("Scroll_View")!.GetComponent<UiRect>()!.Box;
        var centre = run.World.Ui.CanvasToScreen(new System.Numerics.Vector2(window.X + window.Width / 2, window.Y + window.Height / 2));
        run.World.Input.MovePointer(centre);
        run.World.Input.SetPointerButton(true);
        run.Frames(10);
        for (int i = 0; i < 10; i++)
        {
            // Ten moves of 10 canvas units make a drag of 100. Multiplying by the scale turns them
            // into screen units, so the list should move back by about 100 whatever the screen
            // size, with 10 allowed either way.
            run.World.Input.MovePointer(centre + new System.Numerics.Vector2(0, 10 * (i + 1) * run.World.Ui.Scale));
            run.Frames(1);
        }
        run.World.Input.SetPointerButton(false);
        run.Frames(1);
        Assert.InRange(scroll.ScrollOffset, 2 * scroll.row_height - 110f, 2 * scroll.row_height - 90f);
    }

    [Fact]
    public void The_countdown_shows_120_a_pizza_and_falls_by_two_a_second_and_the_horn_away_from_a_door_calls_nobody()
    {
        var store = new MemoryPreferenceStore();
        // Level 11 must be unlocked to be started; it is the first with two pizzas, hence 2 * 120
        // = 240. Ten seconds later 20 have gone, leaving 220 give or take one.
        store.SetInt(SaveKeys.PizzaShopLevelActual, 11);
        var run = new PizzaRun(store).StartLevel(11);
        Assert.Equal(240, PizzaShop_Timer.time);
        run.Seconds(10f);
        Assert.InRange(PizzaShop_Timer.time, 219, 221);
        run.Mount();
        run.Hold(Key.H, true);
        run.Frames(5);
        Assert.False(PizzaShop_Timer.timer_freeze, "honking on the road calls no customer");
        // The horn key is still down from the road, so the bike arrives at the spot already
        // honking.
        var spot = run.RideIntoSpot();
        Assert.False(spot.delivery_spot);
        run.Frames(5);
        run.Hold(Key.H, false);
        Assert.False(PizzaShop_Timer.timer_freeze, "nor does it at a pass-through spot");
    }

    [Fact]
    public void A_level_whose_spots_are_missing_logs_one_line_and_is_not_offered()
    {
        // Only level 12 loses its spots; the other plans are passed on unchanged.
        var plans = PizzaLevelPlanner.Default.Select(p => p.Level == 12 ? p with { Spots = Array.Empty<PizzaSpotPlan>() } : p).ToList();
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.PizzaShopLevelActual, 20);
        var run = new PizzaRun(store, plans).EnterShop();
        // The menu may open scrolled towards level 20, so it is paged up. Finding 13 then shows
        // that its row is in view, and that 12 is missing rather than scrolled away.
        run.Tap(Key.PageUp);

        Assert.Null(run.World.Find(PizzaLevelName.Of(12)));
        Assert.True(run.World.Find(PizzaLevelName.Of(13)) != null);
        var lines = run.Log.Entries.Where(e => e.Message.Contains("level 12", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Equal("Pizza level 12 has no delivery spots; its button is not offered.", lines[0].Message);
    }
}
