/*
 * Launches the game on a headless host and checks what start-up does to stored preferences and to
 * the static fields that mirror them. A test that needs stored values seeds its store before
 * launching, because they are read on the way to the main menu. Simulated time then runs past the
 * two-second title scene, and assertions compare the scene, the static fields and the store. The
 * save test goes the other way: it sets static fields and counts the writes that reach the store.
 */
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class LaunchTests
{
    [Fact]
    public void Empty_store_reaches_the_main_menu_two_seconds_after_launch()
    {
        var host = Launch.Game();
        // The checks at 1.95 and 2.05 seconds bracket the two-second change of scene.
        Script.Run(host, """
            wait 1.95
            expect scene Title
            wait 0.1
            expect scene MainMenu
            expect field Controller.character 1
            expect field Controller.time_selected 1
            expect field Controller.level_racing 1
            expect field Controller.can_play false
            expect active Controller
            expect active Sound_Player
            expect active MusicPlayer
            """);
        Assert.Equal((1344, 756, true), host.Device.LastResolution);
    }

    [Fact]
    public void Stored_character_is_read_at_start()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("character", 4);
        var host = Launch.Game(store);
        Script.Run(host, "wait 2.05\nexpect field Controller.character 4");
    }

    [Fact]
    public void Saving_twice_in_one_frame_writes_each_key_once()
    {
        var store = new CountingStore();
        var host = Launch.ToMainMenu(store);
        // Saving is requested through a flag, so setting it twice before a frame runs is still one
        // request. The save writes character as well, although only level_racing changed, and then
        // lowers the flag.
        Controller.level_racing = 5;
        Controller.save = true;
        Controller.save = true;
        host.Frames(3);
        Assert.Equal(1, store.Writes("level_racing"));
        Assert.Equal(1, store.Writes("character"));
        Assert.Equal(5, store.GetInt("level_racing"));
        Assert.False(Controller.save);
    }

    /// <summary>
    /// Adding to an absent balance gives 12000, while a stored 5000 gains 10000. With both switches
    /// on, 5000 ends at 12000 rather than 15000, which shows that the reset comes before the
    /// addition.
    /// </summary>
    public static TheoryData<bool, bool, int?, int?> Switches => new()
    {
        // reset, add coins, stored coins, coins stored when the main menu shows (null: absent)
        { false, false, 5000, 5000 },
        { true, false, 5000, null },
        { true, true, 5000, 12000 },
        { false, true, null, 12000 },
        // adding keeps the balance the player owns
        { false, true, 5000, 15000 },
        // a balance near the top saturates instead of wrapping round to a negative one
        { false, true, int.MaxValue - 5, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Reset_and_add_coins_switches(bool reset, bool addCoins, int? storedCoins, int? expected)
    {
        var store = new MemoryPreferenceStore();
        if (storedCoins is int c) store.SetInt("coins", c);
        // A key unrelated to coins shows that a reset clears more than the balance, and that
        // adding coins alone leaves other progress in place.
        store.SetInt("locker_vehicle_3", 1);
        var host = Launch.Game(store, reset: reset, addCoins: addCoins);
        Script.Run(host, "wait 2.05\nexpect scene MainMenu");
        Assert.Equal(expected.HasValue, store.HasKey("coins"));
        if (expected is int e)
        {
            Assert.Equal(e, store.GetInt("coins"));
            Assert.Equal(e, Coins_Controller.coins);
        }
        Assert.Equal(!reset, store.HasKey("locker_vehicle_3"));
    }
}
