using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class PrimitiveBuilderTests
{
    public static TheoryData<MeshKind> Kinds => new(Enum.GetValues<MeshKind>().Where(k => k != MeshKind.Custom));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_is_wound_inwards_so_it_faces_the_camera_once_the_view_mirrors_x(MeshKind kind)
    {
        var mesh = PrimitiveBuilder.Build(kind);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var area = Vector3.Cross(b - a, c - a);
            if (area.LengthSquared() < 1e-10f) continue;
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(area, normal) < 0, $"{kind} triangle {i / 3} at {a}, {b}, {c} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Normals_point_away_from_the_centre_and_the_shape_fits_the_unit_box(MeshKind kind)
    {
        var mesh = PrimitiveBuilder.Build(kind);
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            Assert.InRange(MathF.Abs(p.X), 0, 0.5001f);
            Assert.InRange(MathF.Abs(p.Y), 0, 0.5001f);
            Assert.InRange(MathF.Abs(p.Z), 0, 0.5001f);
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            if (kind != MeshKind.Plane && p.LengthSquared() > 1e-4f) Assert.True(Vector3.Dot(p, mesh.Normals[i]) >= -1e-4f, $"{kind} vertex {i} at {p} has an inward normal {mesh.Normals[i]}");
        }
    }

    [Fact]
    public void The_wedge_is_full_height_at_minus_z_and_flat_at_plus_z()
    {
        var mesh = PrimitiveBuilder.Build(MeshKind.Wedge);
        Assert.Equal(0.5f, mesh.Positions.Where(p => p.Z < 0).Max(p => p.Y), 3);
        Assert.Equal(-0.5f, mesh.Positions.Where(p => p.Z > 0.49f).Max(p => p.Y), 3);
    }

    [Fact]
    public void Game_made_meshes_are_rewound_to_the_game_winding_whichever_way_they_came()
    {
        var positions = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1) };
        var up = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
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
