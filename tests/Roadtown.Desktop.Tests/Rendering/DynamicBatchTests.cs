/*
 * Checks how DynamicBatch gathers meshes into shared vertex and index arrays in world space. Each
 * test fills a batch with unit cubes through Add and reads the arrays back, so no graphics device
 * is needed. Covered are placement, index offsets, colours and glow, winding under mirroring, and
 * the vertex limit.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class DynamicBatchTests
{
    private static readonly MeshData Cube = PrimitiveBuilder.For(MeshKind.Cube);

    private static DynamicBatch Batch() => new(new SurfaceStyle(SurfaceKind.Plain), new Texture2D { Id = 1 }, twoSided: false);

    [Fact]
    public void Meshes_are_placed_in_the_world_one_after_another()
    {
        var batch = Batch();
        batch.Add(Cube, Matrix4x4.CreateTranslation(10, 0, 0), new Material(Color.Red));
        // The scale is applied before the move, so this cube spans 4 to 6 in y.
        batch.Add(Cube, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 5, 0), new Material(Color.Blue) { Emission = 2, EmitsAtNight = true });
        Assert.Equal(2 * Cube.VertexCount, batch.VertexCount);
        Assert.Equal(2 * Cube.Indices.Length, batch.IndexCount);
        var first = batch.Positions[..Cube.VertexCount].ToArray();
        var second = batch.Positions[Cube.VertexCount..].ToArray();
        Assert.All(first, p => Assert.InRange(p.X, 9.5f, 10.5f));
        Assert.All(second, p => Assert.InRange(p.Y, 4f, 6f));
        // The second mesh's indices must be shifted past the first mesh's vertices: with n
        // vertices per cube they run from n to 2n - 1. Unshifted, they would draw the first cube
        // twice.
        Assert.All(batch.Indices[Cube.Indices.Length..].ToArray(), i => Assert.InRange(i, Cube.VertexCount, 2 * Cube.VertexCount - 1));
        Assert.Equal(GpuMesh.ToRaylib(Color.Red), batch.Colors[0]);
        Assert.Equal(new Vector2(1, 1), batch.Glow[^1]);
        // The second cube is scaled by 2, so its normals keep length 1 only if the scale is taken
        // out again.
        foreach (var n in batch.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void A_mirrored_mesh_keeps_its_faces_outwards()
    {
        var batch = Batch();
        // A negative scale on one axis reverses the winding of every triangle, which Add has to
        // make up for.
        batch.Add(Cube, Matrix4x4.CreateScale(-1, 1, 1), new Material(Color.White));
        var idx = batch.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var a = batch.Positions[idx[i]];
            var b = batch.Positions[idx[i + 1]];
            var c = batch.Positions[idx[i + 2]];
            // In the game's winding the cross product of a front face points inwards, against the
            // outward normal, hence a negative dot product.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), batch.Normals[idx[i]]) < 0);
        }
    }

    [Fact]
    public void Clearing_starts_a_new_frame_and_the_16_bit_limit_is_kept()
    {
        var batch = Batch();
        batch.Add(Cube, Matrix4x4.Identity, new Material(Color.White));
        batch.Clear();
        Assert.Equal(0, batch.VertexCount);
        // An empty batch takes exactly MaxVertices and refuses one more, which pins the limit from
        // both sides.
        Assert.True(batch.Fits(DynamicBatch.MaxVertices));
        Assert.False(batch.Fits(DynamicBatch.MaxVertices + 1));
        Assert.True(DynamicBatcher.Takes(Cube));
    }
}
