using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Storage;

namespace Roadtown.Game.Garage;

/// <summary>The check the video and coin lockers share: is the stored selection one of theirs, and still locked?</summary>
internal static class LockerCheck
{
    public static (bool Locked, bool Enabled) Run(IPreferenceStore store, int first, int last, bool wasLocked, GameObject? overlay, out string selectedText)
    {
        int n = VehicleKeys.Selected(store);
        selectedText = n.ToString(CultureInfo.InvariantCulture);
        bool mine = n >= first && n <= last;
        bool locked = false;
        if (mine)
        {
            int state = store.GetInt(VehicleKeys.Of(VehicleKeys.Locker, n));
            locked = state switch { 0 => true, 1 => false, _ => wasLocked };
        }
        if (overlay != null && !overlay.IsDestroyed && overlay.ActiveSelf != locked) overlay.SetActive(locked);
        return (locked, mine);
    }
}
