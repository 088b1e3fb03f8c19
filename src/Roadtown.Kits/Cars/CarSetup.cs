namespace Roadtown.Kits.Cars;

/// <summary>
/// How one car drives: weight, engine, gears, brakes, steering, grip and ride height.
/// Speeds are in km/h, accelerations in m/s², angles in degrees, lengths in metres.
/// </summary>
public sealed record CarSetup : IDriveSetup
{
    public float Mass { get; init; } = 1200f;
    public float TopSpeedKmh { get; init; } = 170f;

    /// <summary>Pull of the engine in first gear at its best revolutions.</summary>
    public float Acceleration { get; init; } = 6f;

    public float BrakeDeceleration { get; init; } = 11f;
    public float ReverseTopSpeedKmh { get; init; } = 30f;
    public int Gears { get; init; } = 5;
    public float IdleRpm { get; init; } = 900f;
    public float MaxRpm { get; init; } = 6500f;

    /// <summary>Steering lock of the front wheels when standing still.</summary>
    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>Steering lock left at top speed (the lock narrows linearly in between).</summary>
    public float SteerAngleAtTopSpeed { get; init; } = 6f;

    /// <summary>Most sideways acceleration the tyres hold in a turn; the turn rate is capped by it.</summary>
    public float CorneringGrip { get; init; } = 9f;

    public float Wheelbase { get; init; } = 2.6f;

    /// <summary>How fast sideways sliding dies out, per second.</summary>
    public float Grip { get; init; } = 10f;

    public float WheelRadius { get; init; } = 0.35f;

    /// <summary>Extra pull of the nitro, as a fraction of <see cref="Acceleration"/>.</summary>
    public float NitroBoost { get; init; } = 0.7f;

    /// <summary>Nitro used per second of boost, out of a full reserve of 100.</summary>
    public float NitroUse { get; init; } = 20f;

    public float TopSpeed => TopSpeedKmh / 3.6f;
    public float ReverseTopSpeed => ReverseTopSpeedKmh / 3.6f;

    /// <summary>Throws when a value would make the car undrivable.</summary>
    public void Validate()
    {
        SetupCheck.Drive(this);
        SetupCheck.Positive(WheelRadius, nameof(WheelRadius));
        if (Gears is < 1 or > 10) throw new ArgumentOutOfRangeException(nameof(Gears), Gears, "A car has 1 to 10 gears.");
        if (!(IdleRpm > 0 && MaxRpm > IdleRpm)) throw new ArgumentOutOfRangeException(nameof(MaxRpm), MaxRpm, "Maximum revolutions must lie above idle revolutions.");
        SetupCheck.Steering(this);
        if (!float.IsFinite(NitroBoost) || NitroBoost < 0) throw new ArgumentOutOfRangeException(nameof(NitroBoost), NitroBoost, "Nitro boost cannot be negative.");
        if (!float.IsFinite(NitroUse) || NitroUse < 0) throw new ArgumentOutOfRangeException(nameof(NitroUse), NitroUse, "Nitro use cannot be negative.");
    }
}
