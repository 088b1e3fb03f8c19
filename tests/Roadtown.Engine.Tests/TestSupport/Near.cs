/*
 * Asserts that vectors and rotations agree within a tolerance, because float arithmetic seldom
 * gives exactly equal results.
 */
using System.Numerics;

namespace Roadtown.Engine.Tests.TestSupport;

internal static class Near
{
    /// <summary>
    /// Measures the distance between the points, so the tolerance covers the three axes together; a
    /// NaN component fails.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} but got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) >= 1 - tolerance, $"expected {expected} but got {actual}");
}
