namespace Roadtown.Kits;

/// <summary>The checks a vehicle's setup makes on its own values before it is driven.</summary>
internal static class SetupCheck
{
    /// <summary>Weight, speeds, brakes, wheelbase and grip are all positive numbers.</summary>
    public static void Drive(IDriveSetup setup)
    {
        Positive(setup.Mass, nameof(setup.Mass));
        Positive(setup.TopSpeedKmh, nameof(setup.TopSpeedKmh));
        Positive(setup.Acceleration, nameof(setup.Acceleration));
        Positive(setup.BrakeDeceleration, nameof(setup.BrakeDeceleration));
        Positive(setup.ReverseTopSpeedKmh, nameof(setup.ReverseTopSpeedKmh));
        Positive(setup.Wheelbase, nameof(setup.Wheelbase));
        Positive(setup.CorneringGrip, nameof(setup.CorneringGrip));
        Positive(setup.Grip, nameof(setup.Grip));
    }

    /// <summary>The steering lock lies between 0 and 80 degrees and narrows, not widens, with speed.</summary>
    public static void Steering(IDriveSetup setup)
    {
        float max = setup.MaxSteerAngle;
        float atTop = setup.SteerAngleAtTopSpeed;
        if (!(max is > 0 and < 80) || !(atTop >= 0 && atTop <= max))
            throw new ArgumentOutOfRangeException(nameof(setup.MaxSteerAngle), max, "Steering lock must lie between 0 and 80 degrees and narrow with speed.");
    }

    public static void Positive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a positive number.");
    }
}
