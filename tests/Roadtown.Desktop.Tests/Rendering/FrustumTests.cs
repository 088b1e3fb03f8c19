/*
 * Checks that a frustum taken from a view-projection matrix keeps spheres and boxes that touch the
 * view and rejects those outside it.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    private static readonly Frustum View = Frustum.FromViewProjection(
        GlMatrices.View(new ViewParameters(Vector3.Zero, Euler.FromDegrees(0, 0, 0), 60, 0.5f, 100, 1, false)) *
        GlMatrices.Projection(new ViewParameters(Vector3.Zero, Euler.FromDegrees(0, 0, 0), 60, 0.5f, 100, 1, false)));

    /// <summary>
    /// With 60 degrees and a square picture the view reaches 5.77 m sideways at 10 m. A sphere at x
    /// = 6 with radius 1 therefore still touches it, and one 10 m behind with radius 11 reaches
    /// past the near plane.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]
    [InlineData(0, 0, -10, 11f, true)]
    [InlineData(50, 0, 10, 1f, false)]
    [InlineData(-50, 0, 10, 1f, false)]
    [InlineData(0, 0, 150, 5f, false)]
    [InlineData(6, 0, 10, 1f, true)]
    public void Spheres_outside_the_view_are_skipped(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.IntersectsSphere(new Vector3(x, y, z), radius));

    /// <summary>
    /// The box from x = -100 to 100 has all its corners outside the view yet crosses it, so testing
    /// corners alone would wrongly drop it.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 5, 1, 1, 6, true)]
    [InlineData(-1, -1, -6, 1, 1, -5, false)]
    [InlineData(-100, -1, 20, 100, 1, 21, true)]
    [InlineData(40, -1, 5, 60, 1, 6, false)]
    public void Boxes_outside_the_view_are_skipped(float x0, float y0, float z0, float x1, float y1, float z1, bool visible) =>
        Assert.Equal(visible, View.IntersectsBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
}
