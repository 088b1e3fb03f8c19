namespace Roadtown.Desktop.Input;

/// <summary>
/// Stands in for the phone's sideways tilt: the steering keys or the left stick lean a virtual device
/// that eases towards the requested side, so tilt steering works on a desktop.
/// </summary>
public sealed class TiltEmulator
{
    /// <summary>Sideways acceleration, in g, of a device tilted as far as a player usually tilts it.</summary>
    public const float FullTilt = 0.6f;

    /// <summary>How fast the virtual device follows the input (per second).</summary>
    public const float Responsiveness = 8f;

    public float Value { get; private set; }

    /// <summary>Eases towards <paramref name="input"/> (-1 full left .. +1 full right) over <paramref name="deltaSeconds"/>.</summary>
    public float Update(float input, float deltaSeconds)
    {
        if (!float.IsFinite(input)) input = 0;
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0) deltaSeconds = 0;
        float target = Math.Clamp(input, -1f, 1f) * FullTilt;
        float k = 1f - MathF.Exp(-Responsiveness * deltaSeconds);
        Value += (target - Value) * k;
        if (MathF.Abs(Value - target) < 1e-4f) Value = target;
        return Value;
    }
}
