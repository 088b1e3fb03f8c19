namespace Roadtown.Kits;

/// <summary>One reading of a driver's controls.</summary>
public readonly record struct DriverInput(float Throttle, float Brake, float Steer, bool Handbrake, bool Nitro)
{
    public static readonly DriverInput None = default;
}
