/*
 * Checks that a spline answers in world space, clamps an open path and wraps a closed one. Path
 * builds three points on an object moved 100 along X, so a result in local space would miss the
 * expected positions. The tests then sample it by fraction.
 */
using System.Numerics;
using Roadtown.Engine.Splines;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Splines;

public sealed class SplineTests
{
    private static Spline Path(bool closed)
    {
        var world = TestWorld.New();
        var obj = world.CreateObject("path");
        obj.Transform.Position = new Vector3(100, 0, 0);
        var s = obj.AddComponent<Spline>();
        s.Closed = closed;
        s.AddPoint(new Vector3(0, 0, 0), 10).AddPoint(new Vector3(0, 0, 10), 20).AddPoint(new Vector3(10, 0, 10), 30);
        return s;
    }

    /// <summary>
    /// Fractions outside 0 to 1 go to the nearer end, so -5 acts as 0 and 7 as 1, while NaN counts
    /// as the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 100, 0, 0, 10f)]
    [InlineData(1f, 110, 0, 10, 30f)]
    [InlineData(-5f, 100, 0, 0, 10f)]
    [InlineData(7f, 110, 0, 10, 30f)]
    [InlineData(float.NaN, 100, 0, 0, 10f)]
    [InlineData(float.PositiveInfinity, 110, 0, 10, 30f)]
    public void An_open_path_is_clamped_to_its_ends_in_world_space(float fraction, float x, float y, float z, float value)
    {
        var s = Path(closed: false);
        Near.Equal(new Vector3(x, y, z), s.PositionAt(fraction), 1e-3f);
        Assert.Equal(value, s.ValueAt(fraction), 3);
    }

    [Fact]
    public void A_closed_path_wraps_and_faces_along_itself()
    {
        var s = Path(closed: true);
        Near.Equal(s.PositionAt(0.25f), s.PositionAt(1.25f), 1e-3f);
        Near.Equal(s.PositionAt(0f), s.PositionAt(1f), 1e-3f);
        // Straight legs of 10, 10 and 10√2 add up to about 34.14, so a length that left out the
        // closing leg would miss the bound of 33.14.
        Assert.True(s.Length > 20 + 10 * MathF.Sqrt(2) - 1);
        var forward = Vector3.Transform(Vector3.UnitZ, s.RotationAt(0.1f));
        Assert.True(forward.Z > 0.5f, $"the first leg runs along +Z, facing {forward}");
    }
}
