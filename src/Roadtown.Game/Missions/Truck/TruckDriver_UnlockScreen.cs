using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// The screen in front of the truck levels menu until the player has once watched a rewarded video. While it is
/// open it raises <see cref="requesting_unlock_truckdriver_missions"/>; the ad service pays a finished video into
/// <see cref="unlocked"/>, and the screen then gives way to the levels menu. Closing it lowers the flag, so a video
/// watched later for something else leaves the menu locked.
/// </summary>
public sealed class TruckDriver_UnlockScreen : Component
{
    public const string UnlockedKey = "truckdriver_missions_unlocked";

    /// <summary>1 = the levels menu is unlocked.</summary>
    [WrittenBy("Game/Missions/Truck", "Game/Services")]
    public static int unlocked = 0;

    /// <summary>The screen is open and waits for a rewarded video.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool requesting_unlock_truckdriver_missions = false;

    /// <summary>The levels menu.</summary>
    public GameObject? missions_menu;

    protected override void OnEnabled()
    {
        requesting_unlock_truckdriver_missions = true;
        unlocked = World.Store.GetInt(UnlockedKey);
    }

    protected override void OnFrame()
    {
        if (unlocked != 1) return;
        Sound_Player.RequestClick();
        missions_menu?.SetActive(true);
        requesting_unlock_truckdriver_missions = false;
        GameObject.SetActive(false);
    }

    public void Button_Watch()
    {
        Sound_Player.RequestClick();
        AdRequests.Request(World, AdRequests.ShowVideo);
    }

    public void Button_Close()
    {
        Sound_Player.RequestClick();
        requesting_unlock_truckdriver_missions = false;
        GameObject.SetActive(false);
    }
}
