/*
 * Each check hands back the value it accepts, so a caller can validate and use it in one
 * expression, and throws an exception naming the argument otherwise. NaN and infinities are
 * refused throughout.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>Argument checks with messages that name the bad value.</summary>
internal static class PhysicsGuard
{
    public static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");

    public static Vector3 Finite(Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must have finite components.");

    public static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of zero or more.");

    /// <summary>
    /// Finite runs first and throws on NaN or infinity; the var pattern only names its result for
    /// the sign tests.
    /// </summary>
    public static Vector3 NonNegative(Vector3 value, string name) =>
        Finite(value, name) is var v && v.X >= 0f && v.Y >= 0f && v.Z >= 0f
            ? v
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must not have negative components.");

    /// <summary>
    /// Zero is refused too, so the result can serve as a divisor.
    /// </summary>
    public static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number above zero.");

    /// <summary>
    /// Both ends are inclusive.
    /// </summary>
    public static float InRange(float value, float min, float max, string name) =>
        float.IsFinite(value) && value >= min && value <= max
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must lie between {min} and {max}.");

    /// <summary>
    /// Returns the unit vector, not the input: (0, 3, 4) becomes (0, 0.6, 0.8). A length of 1e-9 or
    /// less counts as zero.
    /// </summary>
    public static Vector3 Direction(Vector3 value, string name)
    {
        Finite(value, name);
        float len = value.Length();
        return len > 1e-9f ? value / len : throw new ArgumentException($"{name} must not be zero.", name);
    }
}
