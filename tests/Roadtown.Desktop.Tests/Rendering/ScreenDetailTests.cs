/*
 * Checks how ScreenDetail picks a mesh by size on screen. PixelsPerMetre turns focal length and
 * distance into a scale, SegmentsFor turns a radius in pixels into segments, and For returns the
 * mesh; LevelOfDetail supplies the error the outline may have.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class ScreenDetailTests
{
    private static readonly float Focal = LevelOfDetail.Focal(60, 720);

    [Theory]
    [InlineData(MeshKind.Sphere)]
    [InlineData(MeshKind.Capsule)]
    [InlineData(MeshKind.Cylinder)]
    [InlineData(MeshKind.Cone)]
    public void A_round_part_loses_segments_with_distance_but_its_outline_stays_within_a_pixel(MeshKind kind)
    {
        var world = Matrix4x4.CreateScale(0.3f);
        // Starts at the largest value so that the nearest distance passes, and each later one is
        // held against the one before.
        int lastTriangles = int.MaxValue;
        foreach (float distance in new[] { 0.5f, 2f, 5f, 15f, 40f, 120f })
        {
            float perMetre = ScreenDetail.PixelsPerMetre(Focal, distance, 0.1f);
            var mesh = ScreenDetail.For(kind, world, perMetre);
            Assert.True(mesh.TriangleCount <= lastTriangles, $"{kind} at {distance} m has more triangles than nearer");
            lastTriangles = mesh.TriangleCount;
            int segments = ScreenDetail.SegmentsFor(LevelOfDetail.RoundRadius(kind, world) * perMetre);
            // At full detail there are no more segments to add, so the error limit is only asked
            // of reduced meshes.
            if (segments < PrimitiveBuilder.FullSegments)
            {
                Assert.True(LevelOfDetail.OutlineError(LevelOfDetail.RoundRadius(kind, world) * perMetre, segments) <= LevelOfDetail.MaxErrorPixels);
            }
        }
        Assert.Equal(PrimitiveBuilder.For(kind).TriangleCount, ScreenDetail.For(kind, world, ScreenDetail.PixelsPerMetre(Focal, 0.5f, 0.1f)).TriangleCount);
        Assert.True(lastTriangles < PrimitiveBuilder.For(kind).TriangleCount / 4);
    }

    [Theory]
    [InlineData(MeshKind.Cube)]
    [InlineData(MeshKind.Plane)]
    [InlineData(MeshKind.Wedge)]
    public void Flat_primitives_keep_their_only_form(MeshKind kind) =>
        Assert.Same(PrimitiveBuilder.For(kind), ScreenDetail.For(kind, Matrix4x4.Identity, 0.01f));

    [Fact]
    public void Pixels_per_metre_never_grow_past_the_near_plane()
    {
        Assert.Equal(Focal / 10f, ScreenDetail.PixelsPerMetre(Focal, 10f, 0.1f), 3);
        // A distance of -2 lies behind the eye; the near plane at 0.3 takes its place, which keeps
        // the scale positive and finite.
        Assert.Equal(Focal / 0.3f, ScreenDetail.PixelsPerMetre(Focal, -2f, 0.3f), 3);
    }
}
