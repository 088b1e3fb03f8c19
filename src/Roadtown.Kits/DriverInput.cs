namespace Roadtown.Kits;

/// <summary>
/// One reading of a driver's controls. <see cref="DigitalSteer"/> says the steering came from keys or on-screen buttons
/// (all or nothing), so the car ramps it in like a stick; a stick, the tilt or a computer driver leave it false.
/// </summary>
public readonly record struct DriverInput(float Throttle, float Brake, float Steer, bool Handbrake, bool Nitro, bool DigitalSteer = false)
{
    public static readonly DriverInput None = default;

    /// <summary>Nobody at the wheel: the handbrake holds the vehicle where it was left.</summary>
    public static readonly DriverInput Parked = new(0f, 0f, 0f, true, false);
}
