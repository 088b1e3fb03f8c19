using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The coin locker of vehicles 21 to 24: shows its overlay while the stored selection is one of them and not yet
/// bought. Its buy button pays 2000 coins only when the shown vehicle is one of them and still locked, and
/// unlocks it and hides the overlay in the same press, so a second press (or a double click) never pays again.
/// </summary>
public sealed class Locker_Vehicles_Coins : Component
{
    public const int First = 21;
    public const int Last = 24;
    public const int Price = 2000;

    /// <summary>The lock overlay with its buy button.</summary>
    public GameObject? _button;

    /// <summary>Message spawned when the balance is too low.</summary>
    public Template? message_needmorecoins;

    /// <summary>Decimal text of the stored selection at the last check.</summary>
    public string vehicle_selected = "1";

    [WrittenBy("Game/Garage")]

    public static bool locked = true;
    [WrittenBy("Game/Garage")]
    public static bool locked_enabled = false;

    protected override void OnEnabled()
    {
        locked = true;
        StartSequence(Check());
    }

    public void Unlock()
    {
        Sound_Player.RequestClick();
        var store = World.Store;
        int n = VehicleKeys.Selected(store);
        string key = VehicleKeys.Of(VehicleKeys.Locker, n);
        if (n < First || n > Last || store.GetInt(key) == 1)
        {
            Refresh();
            return;
        }
        if (Coins_Controller.coins < Price)
        {
            if (message_needmorecoins != null) World.Spawn(message_needmorecoins);
        }
        else
        {
            Coins_Controller.coins -= Price;
            store.SetInt(key, 1);
            Sound_Player.audio = Sound_Player.Cash;
        }
        store.SetInt(SaveKeys.Coins, Coins_Controller.coins);
        Refresh();
    }

    private void Refresh() => (locked, locked_enabled) = LockerCheck.Run(World.Store, First, Last, locked, _button, out vehicle_selected);

    /// <summary>Checks at once and then every 0.1 s.</summary>
    private IEnumerator Check()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(Vehicle_Selection_Button.LockCheckInterval);
        }
    }
}
