namespace Roadtown.Kits.Cars;

/// <summary>
/// An automatic gearbox: picks the gear for a road speed and gives the engine revolutions and the pull
/// the engine delivers through that gear. Gear ranges widen towards the top; each gear pulls less than the one below.
/// </summary>
public sealed class Gearbox
{
    private const float UpshiftAt = 0.97f;
    private const float DownshiftAt = 0.72f;
    private readonly CarSetup _setup;

    public Gearbox(CarSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        setup.Validate();
        _setup = setup;
    }

    /// <summary>Current gear: 0 is first.</summary>
    public int Gear { get; private set; }

    public float Rpm { get; private set; }

    /// <summary>Speed (m/s) at which gear <paramref name="gear"/> reaches the rev limit.</summary>
    public float GearTopSpeed(int gear)
    {
        int n = _setup.Gears;
        float f = (gear + 1f) / n;
        return _setup.TopSpeed * (0.25f * f + 0.75f * MathF.Sqrt(f));
    }

    /// <summary>Share of the first gear's pull that gear <paramref name="gear"/> delivers.</summary>
    public float GearPull(int gear) => 1f / (1f + 0.22f * gear);

    /// <summary>Engine pull curve over the rev range 0..1: strong in the middle, weaker at the ends.</summary>
    public static float Torque(float revFraction)
    {
        float x = Math.Clamp(revFraction, 0f, 1f);
        return 0.7f + 0.6f * x - 0.5f * x * x;
    }

    /// <summary>Updates gear and revolutions for a forward speed (m/s, negative backwards) and throttle.</summary>
    public void Update(float forwardSpeed, float throttle, bool grounded)
    {
        float speed = MathF.Abs(forwardSpeed);
        while (Gear < _setup.Gears - 1 && speed > GearTopSpeed(Gear) * UpshiftAt) Gear++;
        while (Gear > 0 && speed < GearTopSpeed(Gear - 1) * DownshiftAt) Gear--;
        float fraction = grounded
            ? Math.Clamp(speed / GearTopSpeed(Gear), 0f, 1f)
            : MathF.Max(Math.Clamp(speed / GearTopSpeed(Gear), 0f, 1f), Math.Clamp(throttle, 0f, 1f) * 0.8f);
        Rpm = _setup.IdleRpm + (_setup.MaxRpm - _setup.IdleRpm) * fraction;
    }

    /// <summary>Pull (m/s²) at full throttle in the current gear and revolutions.</summary>
    public float Pull() => _setup.Acceleration * GearPull(Gear) * Torque(RevFraction);

    public float RevFraction => (Rpm - _setup.IdleRpm) / (_setup.MaxRpm - _setup.IdleRpm);

    public void Reset()
    {
        Gear = 0;
        Rpm = _setup.IdleRpm;
    }
}
