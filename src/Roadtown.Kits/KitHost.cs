using Roadtown.Engine.Core;

namespace Roadtown.Kits;

/// <summary>The game-side bridge the kits talk to (a do-nothing host until the game installs one).</summary>
public static class KitHost
{
    private static IVehicleKitHost _current = NullKitHost.Instance;

    [WrittenBy("Content", "Kits")]
    public static IVehicleKitHost Current
    {
        get => _current;
        set => _current = value ?? NullKitHost.Instance;
    }
}
