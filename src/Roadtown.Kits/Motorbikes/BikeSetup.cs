namespace Roadtown.Kits.Motorbikes;

/// <summary>
/// How one two-wheeler (motorbike, quad, BMX or board) rides. Speeds in km/h, accelerations in m/s²,
/// angles in degrees, lengths in metres.
/// </summary>
public sealed record BikeSetup : IDriveSetup
{
    public float Mass { get; init; } = 220f;
    public float TopSpeedKmh { get; init; } = 150f;
    public float Acceleration { get; init; } = 7f;
    public float BrakeDeceleration { get; init; } = 10f;
    public float ReverseTopSpeedKmh { get; init; } = 8f;
    public float MaxSteerAngle { get; init; } = 30f;
    public float SteerAngleAtTopSpeed { get; init; } = 5f;
    /// <summary>Most sideways acceleration the tyres hold in a turn; the turn rate is capped by it.</summary>
    public float CorneringGrip { get; init; } = 8f;

    public float Wheelbase { get; init; } = 1.45f;
    public float Grip { get; init; } = 12f;

    /// <summary>Deepest visual lean into a turn.</summary>
    public float MaxLean { get; init; } = 40f;

    public float TopSpeed => TopSpeedKmh / 3.6f;
    public float ReverseTopSpeed => ReverseTopSpeedKmh / 3.6f;

    /// <summary>Throws when a value would make the bike unridable.</summary>
    public void Validate()
    {
        SetupCheck.Drive(this);
        SetupCheck.Steering(this);
        if (!(MaxLean is >= 0 and < 80)) throw new ArgumentOutOfRangeException(nameof(MaxLean), MaxLean, "Lean must lie between 0 and 80 degrees.");
    }
}
