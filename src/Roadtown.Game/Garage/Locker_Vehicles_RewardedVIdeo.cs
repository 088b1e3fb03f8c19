using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The video locker of vehicles 2 to 20: shows its overlay while the stored selection is one of them and not yet
/// unlocked. Its watch button asks the ad service for a rewarded video; the unlock itself comes from the service's
/// reward handler, which marks the stored selected vehicle unlocked.
/// </summary>
public sealed class Locker_Vehicles_RewardedVIdeo : Component
{
    public const int First = 2;
    public const int Last = 20;

    /// <summary>The lock overlay with its watch button.</summary>
    public GameObject? _button;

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
        AdRequests.Request(World, AdRequests.ShowVideo);
    }

    /// <summary>Checks at once and then every 0.1 s.</summary>
    private IEnumerator Check()
    {
        while (true)
        {
            (locked, locked_enabled) = LockerCheck.Run(World.Store, First, Last, locked, _button, out vehicle_selected);
            yield return Wait.Seconds(Vehicle_Selection_Button.LockCheckInterval);
        }
    }
}
