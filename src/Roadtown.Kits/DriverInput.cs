namespace Roadtown.Kits;

/// <summary>One reading of a driver's controls.</summary>
public readonly record struct DriverInput(float Throttle, float Brake, float Steer, bool Handbrake, bool Nitro)
{
    public static readonly DriverInput None = default;

    /// <summary>Nobody at the wheel: the handbrake holds the vehicle where it was left.</summary>
    public static readonly DriverInput Parked = new(0f, 0f, 0f, true, false);
}
