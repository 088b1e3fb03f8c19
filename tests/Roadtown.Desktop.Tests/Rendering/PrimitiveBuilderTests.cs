/*
 * Checks the meshes that PrimitiveBuilder makes and the winding CustomMeshConverter gives to
 * meshes from the game. The winding rule is the same for both: the cross product of a triangle's
 * edges points against its normals, because the view mirrors x. Build makes a mesh for a given
 * number of segments, while For hands out a shared one.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class PrimitiveBuilderTests
{
    public static TheoryData<MeshKind, int> Kinds
    {
        get
        {
            var data = new TheoryData<MeshKind, int>();
            // Custom has no shape of its own to build, so it is left out; the other kinds are
            // tried from full detail down to the fewest segments allowed.
            foreach (var kind in Enum.GetValues<MeshKind>().Where(k => k != MeshKind.Custom))
            {
                foreach (int segments in new[] { PrimitiveBuilder.FullSegments, 8, 6, PrimitiveBuilder.MinSegments }) data.Add(kind, segments);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_is_wound_inwards_so_it_faces_the_camera_once_the_view_mirrors_x(MeshKind kind, int segments)
    {
        var mesh = PrimitiveBuilder.Build(kind, segments);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var area = Vector3.Cross(b - a, c - a);
            // A triangle squeezed to a line has no facing, and its tiny cross product would give a
            // random sign.
            if (area.LengthSquared() < 1e-10f) continue;
            // The three corner normals are summed because on a round shape no single one stands
            // for the whole face.
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(area, normal) < 0, $"{kind} triangle {i / 3} at {a}, {b}, {c} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Normals_point_away_from_the_centre_and_the_shape_fits_the_unit_box(MeshKind kind, int segments)
    {
        var mesh = PrimitiveBuilder.Build(kind, segments);
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // The box reaches 0.5 either side of the centre; the extra 0.0001 only takes up
            // rounding.
            Assert.InRange(MathF.Abs(p.X), 0, 0.5001f);
            Assert.InRange(MathF.Abs(p.Y), 0, 0.5001f);
            Assert.InRange(MathF.Abs(p.Z), 0, 0.5001f);
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // A vertex within 0.01 of the centre has no useful outward direction, so it is
            // skipped.
            if (kind != MeshKind.Plane && p.LengthSquared() > 1e-4f) Assert.True(Vector3.Dot(p, mesh.Normals[i]) >= -1e-4f, $"{kind} vertex {i} at {p} has an inward normal {mesh.Normals[i]}");
        }
    }

    [Theory]
    [InlineData(MeshKind.Sphere, true)]
    [InlineData(MeshKind.Cylinder, true)]
    [InlineData(MeshKind.Cone, true)]
    [InlineData(MeshKind.Capsule, true)]
    [InlineData(MeshKind.Cube, false)]
    [InlineData(MeshKind.Plane, false)]
    public void Fewer_segments_mean_fewer_triangles_for_round_shapes_only(MeshKind kind, bool round)
    {
        Assert.Equal(round, PrimitiveBuilder.IsRound(kind));
        int full = PrimitiveBuilder.For(kind).TriangleCount;
        int coarse = PrimitiveBuilder.For(kind, 6).TriangleCount;
        Assert.Equal(round, coarse < full);
        // Asking twice must give the same object, not an equal copy, so callers may compare or
        // share meshes by reference.
        Assert.Same(PrimitiveBuilder.For(kind, 6), PrimitiveBuilder.For(kind, 6));
    }

    [Fact]
    public void Fewer_than_three_segments_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PrimitiveBuilder.Build(MeshKind.Sphere, 2));
    }

    [Fact]
    public void The_wedge_is_full_height_at_minus_z_and_flat_at_plus_z()
    {
        var mesh = PrimitiveBuilder.Build(MeshKind.Wedge);
        // The top falls from 0.5 at the back to -0.5 at the front edge, where only the base is
        // left.
        Assert.Equal(0.5f, mesh.Positions.Where(p => p.Z < 0).Max(p => p.Y), 3);
        Assert.Equal(-0.5f, mesh.Positions.Where(p => p.Z > 0.49f).Max(p => p.Y), 3);
    }

    [Fact]
    public void Game_made_meshes_are_rewound_to_the_game_winding_whichever_way_they_came()
    {
        var positions = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1) };
        var up = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        // Order 0, 1, 2 gives a cross product of (0, -1, 0), already against the upward normal; 0,
        // 2, 1 gives (0, 1, 0) and has to be turned round.
        foreach (var order in new[] { new[] { 0, 1, 2 }, new[] { 0, 2, 1 } })
        {
            var data = CustomMeshConverter.Convert(new Mesh(positions, up, order));
            var a = data.Positions[data.Indices[0]];
            var b = data.Positions[data.Indices[1]];
            var c = data.Positions[data.Indices[2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), Vector3.UnitY) < 0);
        }
    }
}
