using Roadtown.Engine.Core;

namespace Roadtown.Kits.Cars;

/// <summary>Process-wide state of the car kit.</summary>
public static class CarKit
{
    private static CarController? _activePlayerVehicle;

    /// <summary>The car the player was last seated in (tuning applies its suspension to this one).</summary>
    [WrittenBy("Game/Player", "Kits/Cars")]
    public static CarController? ActivePlayerVehicle
    {
        get => _activePlayerVehicle != null && !_activePlayerVehicle.IsDestroyed ? _activePlayerVehicle : null;
        set => _activePlayerVehicle = value;
    }

    /// <summary>Sets the front and rear suspension of the active player vehicle, if there is one.</summary>
    public static void SetActiveSuspension(float front, float rear) => ActivePlayerVehicle?.SetSuspension(front, rear);
}
