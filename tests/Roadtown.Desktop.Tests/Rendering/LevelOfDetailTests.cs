/*
 * Checks which round primitives get a copy with fewer segments, and from what distance that copy
 * may be used. The aim is that the coarse outline strays by no more than MaxErrorPixels, so the
 * tests turn the pixel limit into metres and compare it with the error of the segment count
 * chosen. The distance must follow the field of view and picture height.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class LevelOfDetailTests
{
    public static TheoryData<MeshKind, float, float, float, bool> Pieces => new()
    {
        // kind, scale x, y, z, coarse copy expected
        { MeshKind.Sphere, 4, 4, 4, true },          // a tree crown
        { MeshKind.Cylinder, 0.2f, 8, 0.2f, true },  // a lamp post: thin across however tall
        { MeshKind.Cone, 3, 6, 3, true },
        { MeshKind.Capsule, 1, 2, 1, true },
        { MeshKind.Sphere, 200, 60, 200, false },    // a hill keeps its full outline
        { MeshKind.Cylinder, 40, 1, 40, false },     // a wide round plaza
        { MeshKind.Cube, 1, 1, 1, false },
        { MeshKind.Plane, 5, 1, 5, false },
        { MeshKind.Wedge, 1, 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Only_round_pieces_small_enough_to_hide_the_difference_get_a_coarse_copy(MeshKind kind, float x, float y, float z, bool coarse)
    {
        // The size comes from the scale in the matrix; the move to (50, 0, 50) must not affect the
        // choice.
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateTranslation(50, 0, 50);
        var copy = LevelOfDetail.Coarse(kind, world);
        Assert.Equal(coarse, copy != null);
        if (copy != null) Assert.True(copy.TriangleCount < PrimitiveBuilder.For(kind).TriangleCount);
    }

    [Fact]
    public void The_coarse_outline_strays_at_most_a_pixel_from_the_coarse_distance_on()
    {
        // The pixel limit turned into metres at the coarse distance: pixels times distance over
        // focal length.
        float worstAllowed = LevelOfDetail.MaxErrorPixels * LevelOfDetail.CoarseDistance / LevelOfDetail.ReferenceFocalPixels;
        int lastTriangles = 0;
        for (float diameter = 0.1f; diameter < 20f; diameter *= 1.3f)
        {
            var copy = LevelOfDetail.Coarse(MeshKind.Sphere, Matrix4x4.CreateScale(diameter));
            // Null means the piece is too big for a coarse copy to stay within the limit, so the
            // larger ones need no look.
            if (copy == null) break;
            // fewer segments than the full 14 around, never more for a bigger piece
            Assert.True(copy.TriangleCount >= lastTriangles);
            lastTriangles = copy.TriangleCount;
            // The segment count is found again by matching the triangle count against spheres of
            // each count from MinSegments up; First throws if none of the 20 fits.
            int segments = Enumerable.Range(PrimitiveBuilder.MinSegments, 20)
                .First(n => PrimitiveBuilder.For(MeshKind.Sphere, n).TriangleCount == copy.TriangleCount);
            Assert.True(LevelOfDetail.OutlineError(diameter / 2, segments) <= worstAllowed + 1e-5f);
        }
        // Fails if even the smallest sphere got no copy, when the loop would have ended without
        // checking anything.
        Assert.True(lastTriangles > 0);
    }

    /// <summary>
    /// The focal length in pixels is half the height over tan(fov / 2). Doubling the height doubles
    /// it, and going from 60 to 30 degrees gives tan 30 / tan 15 = 2.155.
    /// </summary>
    [Theory]
    [InlineData(60, 720, 1)]
    [InlineData(60, 1440, 2)]
    [InlineData(30, 720, 2.155)]
    public void The_coarse_distance_grows_with_the_pixels_a_metre_covers(float fov, float height, double factor)
    {
        Assert.Equal(LevelOfDetail.CoarseDistance * factor, LevelOfDetail.CoarseDistanceFor(fov, height), 0);
    }

    /// <summary>
    /// Distance plays no part in an orthographic view, so the answer is all or nothing: 0 is coarse
    /// everywhere, infinity nowhere. 720 / 800 = 0.9 pixels a metre is coarse, 720 / 40 = 18 is
    /// not, and a zero size keeps the full shapes.
    /// </summary>
    [Theory]
    [InlineData(400, 720, 0f)]
    [InlineData(20, 720, float.PositiveInfinity)]
    [InlineData(0, 720, float.PositiveInfinity)]
    [InlineData(50, 0, float.PositiveInfinity)]
    public void An_orthographic_view_is_coarse_everywhere_only_when_zoomed_out_enough(float halfHeight, float height, float expected)
    {
        Assert.Equal(expected, LevelOfDetail.CoarseDistanceForOrthographic(halfHeight, height));
    }
}
