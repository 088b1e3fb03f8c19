using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Core;

/// <summary>
/// The game-state record and its host. Placed once, on a root object of the first scene: it makes that
/// object persistent, applies the test switches, sizes the window, loads the character and opens the main menu
/// two seconds later. Every frame it serves the save mailbox (<see cref="save"/>).
/// </summary>
public sealed class Controller : Component
{
    /// <summary>Steering input: 0 = on-screen buttons, 1 = tilt.</summary>
    [WrittenBy("Game/Core")]
    public static int control = 0;

    /// <summary>Steering sensitivity (the settings slider).</summary>
    [WrittenBy("Game/Core")]
    public static float sensibility = 1.0f;

    /// <summary>0 = the device speaks Portuguese, 1 = any other language.</summary>
    [WrittenBy("Game/Core")]
    public static int language = 1;

    /// <summary>Mailbox: write "level_racing" and "character" to the store.</summary>
    [WrittenBy("Game/Core")]
    public static bool save = false;

    /// <summary>Menu mode: 1 = racing levels, 2 = missions, 3 = free mode.</summary>
    [WrittenBy("Game/Core")]
    public static int gamemode = 1;

    /// <summary>A gameplay scene runs and its start delay is over.</summary>
    [WrittenBy("Game/Core", "Game/Garage", "Game/Racing")]
    public static bool can_play = false;

    [WrittenBy("Game/Core", "Game/Racing")]
    public static bool race_started = false;
    [WrittenBy("Game/Core", "Game/Racing")]
    public static bool race_finished = false;

    /// <summary>Time of day of the city: 1 = day, 2 = night (0 counts as day).</summary>
    [WrittenBy("Game/Core")]
    public static int time_selected = 1;

    /// <summary>Highest racing level unlocked in this run.</summary>
    [WrittenBy("Game/Core")]
    public static int level_racing = 1;

    [WrittenBy("Game/Core")]
    public static int level_selected_racing = 1;

    /// <summary>The chosen character, 1..6.</summary>
    [WrittenBy("Game/Core", "Game/Garage")]
    public static int character = 1;

    /// <summary>Test switch: wipe the whole store when the host starts.</summary>
    public bool reset;

    /// <summary>Test switch: add 10000 coins when the host starts.</summary>
    public bool add_coins;

    public const string MainMenuScene = "MainMenu";
    public const float MainMenuDelay = 2f;
    public const int AddedCoins = 10000;

    protected override void OnStarted()
    {
        GameObject.Persistent = true;
        var store = World.Store;
        if (reset) store.DeleteAll();
        if (add_coins)
        {
            // Add to the balance the player really owns: the process value (2000 until a coin display
            // has loaded the stored one) would overwrite a larger stored balance.
            int balance = store.HasKey(SaveKeys.Coins) ? store.GetInt(SaveKeys.Coins) : Coins_Controller.coins;
            Coins_Controller.coins = CoinArithmetic.Add(balance, AddedCoins);
            store.SetInt(SaveKeys.Coins, Coins_Controller.coins);
        }
        StartSequence(Launch());
    }

    protected override void OnFrame()
    {
        if (!save) return;
        save = false;
        World.Store.SetInt(SaveKeys.LevelRacing, level_racing);
        World.Store.SetInt(SaveKeys.Character, character);
    }

    private IEnumerator Launch()
    {
        var (width, height) = World.Device.DisplaySize;
        World.Device.SetResolution(width * 7 / 10, height * 7 / 10, true);
        character = World.Store.GetInt(SaveKeys.Character);
        if (character == 0) character = 1;
        yield return Wait.Seconds(MainMenuDelay);
        World.Scenes.Load(MainMenuScene);
    }
}
