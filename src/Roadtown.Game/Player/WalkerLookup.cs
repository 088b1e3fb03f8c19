using Roadtown.Engine.Core;
using Roadtown.Kits.Walking;

namespace Roadtown.Game.Player;

/// <summary>
/// Finds the walking player for the cars' entry reach and marker. Other figures may carry the player's tag (riders,
/// seated drivers), so the walker is the object with the walking kit; it is looked up once and kept, also while it sits
/// in a vehicle (switched off), and looked up again only when it is gone.
/// </summary>
internal struct WalkerLookup
{
    private WalkingCharacter? _walker;
    private int _lastScanFrame;

    /// <summary>The walking player when it walks (active), else null.</summary>
    public GameObject? Walking(World world)
    {
        if (_walker == null || _walker.IsDestroyed)
        {
            _walker = null;
            // a scan of every object: at most once a second while no walker is found
            if (world.FrameCount - _lastScanFrame < 60 && _lastScanFrame != 0) return null;
            _lastScanFrame = Math.Max(1, world.FrameCount);
            _walker = world.FindComponent<WalkingCharacter>();
            if (_walker == null) return null;
        }
        return _walker.GameObject.ActiveInHierarchy ? _walker.GameObject : null;
    }
}
