namespace Roadtown.Kits;

/// <summary>What every vehicle's setup tells about how it drives: weight, speeds, brakes, steering and grip.</summary>
internal interface IDriveSetup
{
    float Mass { get; }
    float TopSpeedKmh { get; }
    float Acceleration { get; }
    float BrakeDeceleration { get; }
    float ReverseTopSpeedKmh { get; }
    float MaxSteerAngle { get; }
    float SteerAngleAtTopSpeed { get; }
    float CorneringGrip { get; }
    float Wheelbase { get; }
    float Grip { get; }
    float TopSpeed { get; }
}
