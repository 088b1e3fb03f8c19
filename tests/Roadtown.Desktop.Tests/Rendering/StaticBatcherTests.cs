/*
 * Feeds hand-placed pieces to StaticBatcher.Merge and checks the groups that come back. Pieces are
 * parted by ground cell and by what sets their drawing apart, such as texture, transparency, size,
 * night glow or ground layer. A group holds fine and coarse batches, and a batch's indices are
 * sorted into one run per chunk of the cell. Item makes a coloured cube lifted off the ground and
 * Fine flattens the groups to their full-detail batches; tests of chunks, coarse copies, fog and
 * layers call Merge themselves.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class StaticBatcherTests
{
    private static readonly MeshData Cube = PrimitiveBuilder.For(MeshKind.Cube);

    /// <summary>The full-detail batches of every group.</summary>
    private static List<StaticBatch> Fine(IEnumerable<StaticItem> items) => StaticBatcher.Merge(items).SelectMany(g => g.Fine).ToList();

    // pieces float clear of the ground unless a test says otherwise, so that no face is left out for facing it
    private static readonly Vector3 Lift = new(0, 10, 0);

    /// <summary>
    /// Scale comes before translation, so it does not move the piece. The texture name "windows"
    /// also switches on the night glow, which parts such pieces from the others.
    /// </summary>
    private static StaticItem Item(Vector3 at, Color color, string? texture = null, Vector3? scale = null, Vector2? uvScale = null) =>
        new(Cube, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(at + Lift),
            new Material(color) { Texture = texture, TextureScale = uvScale ?? Vector2.One, EmitsAtNight = texture == "windows" });

    [Fact]
    public void Pieces_with_the_same_texture_in_one_cell_merge_into_one_mesh_keeping_their_colours()
    {
        var batches = Fine(new[] { Item(new(1, 0, 1), Color.Red), Item(new(5, 0, 5), Color.Blue) });
        var batch = Assert.Single(batches);
        Assert.Equal(2 * Cube.VertexCount, batch.VertexCount);
        Assert.Equal(2 * Cube.TriangleCount, batch.TriangleCount);
        Assert.Contains(Color.Red, batch.Colors);
        Assert.Contains(Color.Blue, batch.Colors);
        // Indices count from the start of the merged batch, so those of the second cube must be
        // shifted past the first one's vertices without running off the end.
        Assert.All(batch.Indices, i => Assert.InRange(i, 0, batch.VertexCount - 1));
    }

    [Fact]
    public void Textures_and_ground_cells_split_batches()
    {
        var far = StaticBatcher.CellSize * 3;
        var batches = Fine(new[]
        {
            Item(new(1, 0, 1), Color.White, "windows"),
            Item(new(2, 0, 2), Color.White, "brick"),
            Item(new(3, 0, 3), Color.White, "windows"),
            Item(new(far, 0, 3), Color.White, "windows"),
        });
        // The two near window pieces share a batch; the brick one and the window piece three cells
        // away get one each.
        Assert.Equal(3, batches.Count);
        var near = Assert.Single(batches, b => b.Key.Texture == "windows" && b.Key.CellX == 0);
        Assert.Equal(2 * Cube.VertexCount, near.VertexCount);
    }

    [Fact]
    public void Vertices_are_placed_in_the_world_with_bounds_texture_scale_and_night_glow()
    {
        var batch = Assert.Single(Fine(new[] { Item(new(10, 5, 20), Color.White, "windows", new Vector3(4, 10, 2), new Vector2(3, 5)) }));
        // The centre is (10, 5 + 10, 20) with the lift, and half of the scale (4, 10, 2) goes
        // either way: x from 8 to 12, y from 10 to 20, z from 19 to 21.
        Assert.Equal(new Vector3(8, 10, 19), batch.BoundsMin);
        Assert.Equal(new Vector3(12, 20, 21), batch.BoundsMax);
        Assert.Equal(3f, batch.Uvs.Max(u => u.X), 3);
        Assert.Equal(5f, batch.Uvs.Max(u => u.Y), 3);
        Assert.All(batch.Glow, g => Assert.Equal(new Vector2(0, 1), g));
        Assert.All(batch.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_batch_never_passes_the_16_bit_index_limit()
    {
        // Ten cubes more than one batch can hold, so at least one split is forced.
        int count = StaticBatcher.MaxVertices / Cube.VertexCount + 10;
        var items = Enumerable.Range(0, count).Select(i => Item(new(i % 50, 0, i / 50), Color.Gray));
        var batches = Fine(items);
        Assert.True(batches.Count >= 2);
        Assert.All(batches, b => Assert.True(b.VertexCount <= StaticBatcher.MaxVertices));
        // The sum shows that splitting neither drops a piece nor copies one.
        Assert.Equal(count * Cube.VertexCount, batches.Sum(b => b.VertexCount));
    }

    [Fact]
    public void A_mirrored_piece_keeps_its_faces_outwards()
    {
        // A scale of -1 on x turns the winding round, so the merge has to swap it back or the
        // faces would be culled from outside.
        var mirrored = new StaticItem(Cube, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(Lift), new Material(Color.White));
        var batch = Assert.Single(Fine(new[] { mirrored }));
        for (int i = 0; i < batch.Indices.Length; i += 3)
        {
            var a = batch.Positions[batch.Indices[i]];
            var b = batch.Positions[batch.Indices[i + 1]];
            var c = batch.Positions[batch.Indices[i + 2]];
            // A negative product is the game's winding: the edges' cross product points against
            // the outward normal.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), batch.Normals[batch.Indices[i]]) < 0);
        }
    }

    [Fact]
    public void Small_pieces_merge_apart_from_buildings_so_they_can_be_left_out_from_afar()
    {
        var batches = Fine(new[] { Item(new(1, 0, 1), Color.White), Item(new(8, 5, 8), Color.White, scale: new Vector3(10, 10, 10)) });
        Assert.Equal(2, batches.Count);
        // The small cube's top is at 10.5 and the large one's at 20, so a limit of 11 picks out
        // the small piece's batch.
        Assert.Single(batches, b => b.Key.Detail && b.BoundsMax.Y < Lift.Y + 1);
    }

    [Fact]
    public void See_through_pieces_merge_apart_from_solid_ones()
    {
        var batches = Fine(new[] { Item(new(1, 0, 1), Color.White), Item(new(2, 0, 2), Color.White.WithAlpha(0.5f)) });
        Assert.Equal(2, batches.Count);
        Assert.Single(batches, b => b.Key.Transparent);
    }

    [Fact]
    public void Each_chunk_of_a_cell_is_one_run_of_indices_inside_its_own_bounds()
    {
        var chunk = StaticBatcher.ChunkSize;
        // The first and third pieces share a chunk with another between them, so the merge must
        // sort by chunk and not keep the order given.
        var items = new[]
        {
            Item(new(1, 0, 1), Color.White), Item(new(chunk + 5, 0, 3), Color.White), Item(new(3, 0, 2), Color.White),
            Item(new(5, 0, 3 * chunk + 1), Color.White),
        };
        var group = Assert.Single(StaticBatcher.Merge(items));
        var batch = Assert.Single(group.Fine);
        // Chunks are numbered along x first, four to a row: the last piece is in column 0 of row
        // 3, which gives 3 * 4 = 12.
        Assert.Equal(new[] { 0, 1, 12 }, batch.Ranges.Select(r => r.Chunk));
        Assert.Equal(batch.Indices.Length, batch.Ranges.Sum(r => r.IndexCount));
        int next = 0;
        foreach (var range in batch.Ranges)
        {
            // Runs follow one another without gaps, so neighbouring chunks can be drawn as one
            // longer run.
            Assert.Equal(next, range.FirstIndex);
            next += range.IndexCount;
            var (min, max) = group.ChunkBounds(range.Chunk);
            for (int i = range.FirstIndex; i < range.FirstIndex + range.IndexCount; i++)
            {
                var p = batch.Positions[batch.Indices[i]];
                // Clamping leaves a point unchanged only when it already lies within the bounds.
                Assert.True(p == Vector3.Clamp(p, min, max), $"vertex {p} lies outside chunk {range.Chunk}");
            }
        }
        Assert.Equal(2 * Cube.TriangleCount, batch.Ranges[0].TriangleCount);
        // Chunks is a bit mask with one bit per chunk number; 0, 1 and 12 give 1 + 2 + 4096 =
        // 4099.
        Assert.Equal((1 << 0) | (1 << 1) | (1 << 12), group.Chunks);
        Assert.False(group.HasCoarse);
        // With no coarse piece in the group the same list serves for both levels, so nothing is
        // merged or stored twice.
        Assert.Same(group.Fine, group.Coarse);
    }

    [Fact]
    public void Round_pieces_get_a_coarse_copy_with_the_same_chunks_and_fewer_triangles()
    {
        var world = Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(10, 2, 10);
        // The fourth argument is the coarse mesh for this size; items made without it go into the
        // coarse batch with their only mesh.
        var tree = new StaticItem(PrimitiveBuilder.For(MeshKind.Sphere), world, new Material(Color.Green), LevelOfDetail.Coarse(MeshKind.Sphere, world));
        var group = Assert.Single(StaticBatcher.Merge(new[] { tree, Item(new(100, 0, 100), Color.Green) }));
        Assert.True(group.HasCoarse);
        var fine = Assert.Single(group.Fine);
        var coarse = Assert.Single(group.Coarse);
        Assert.True(coarse.TriangleCount < fine.TriangleCount);
        // Both levels list the same chunks in the same order, so a choice of visible chunks holds
        // for either.
        Assert.Equal(fine.Ranges.Select(r => r.Chunk), coarse.Ranges.Select(r => r.Chunk));
        // the cube has no coarse version and is the same in both
        Assert.Equal(fine.Ranges[^1].IndexCount, coarse.Ranges[^1].IndexCount);
        var first = coarse.Ranges[0];
        var (min, max) = group.ChunkBounds(first.Chunk);
        Assert.All(coarse.Indices.Skip(first.FirstIndex).Take(first.IndexCount), i => Assert.True(coarse.Positions[i] == Vector3.Clamp(coarse.Positions[i], min, max)));
    }

    [Fact]
    public void Split_batches_keep_every_run_inside_their_own_index_buffer()
    {
        // Twice what one batch can hold, so runs are cut where a batch ends and must start anew in
        // the next.
        int count = 2 * StaticBatcher.MaxVertices / Cube.VertexCount;
        var items = Enumerable.Range(0, count).Select(i => Item(new(i % 200, 0, i / 200 % 200), Color.Gray));
        var batches = Fine(items);
        Assert.True(batches.Count >= 2);
        foreach (var b in batches)
        {
            // A run counted from the start of the cell and not of its own batch would pass the end
            // here.
            Assert.All(b.Ranges, r => Assert.InRange(r.FirstIndex + r.IndexCount, 1, b.Indices.Length));
            Assert.Equal(b.Indices.Length, b.Ranges.Sum(r => r.IndexCount));
        }
    }

    /// <summary>
    /// A cube has 12 triangles, two to a face. With its centre at 0.5 or 0.4 the bottom lies at 0
    /// or -0.1 and its two triangles go; at 2 it lies at 1.5 and they stay.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]   // standing on the ground: its bottom is left out
    [InlineData(0.4f, 10)]   // sunk a little into it: the same
    [InlineData(2f, 12)]     // raised above it: the bottom can be seen from below and stays
    public void Faces_turned_down_at_ground_level_are_left_out(float centreHeight, int triangles)
    {
        // Built by hand, because Item would lift the cube off the ground.
        var onGround = new StaticItem(Cube, Matrix4x4.CreateTranslation(3, centreHeight, 3), new Material(Color.White));
        var batch = Assert.Single(Fine(new[] { onGround }));
        Assert.Equal(triangles, batch.TriangleCount);
        Assert.Equal(batch.Indices.Length, batch.Ranges.Sum(r => r.IndexCount));
    }

    [Fact]
    public void Pieces_too_big_for_fog_at_their_corners_merge_apart_with_fog_per_pixel()
    {
        // Fog worked out at the corners is blended across a face, which goes wrong on one 100
        // wide; such a piece gets its own group with PixelFog set.
        var groups = StaticBatcher.Merge(new[] { Item(new(10, 0, 10), Color.White), Item(new(50, 0, 50), Color.White, scale: new Vector3(100, 1, 100)) });
        Assert.Equal(2, groups.Count);
        var big = Assert.Single(groups, g => g.Key.PixelFog);
        Assert.True(big.BoundsMax.X - big.BoundsMin.X >= 100);
    }

    [Fact]
    public void Pieces_that_glow_at_night_merge_apart_so_the_rest_keeps_the_plain_shader()
    {
        // Untextured and lit by EmitsAtNight alone, so the split cannot come from the texture.
        var lobby = new StaticItem(Cube, Matrix4x4.CreateTranslation(new Vector3(3, 0, 3) + Lift), new Material(Color.Blue) { Emission = 0.35f, EmitsAtNight = true });
        var batches = Fine(new[] { Item(new(1, 0, 1), Color.White), lobby, Item(new(5, 0, 5), Color.Red) });
        Assert.Equal(2, batches.Count);
        var glowing = Assert.Single(batches, b => b.Key.GlowsAtNight);
        Assert.True(glowing.GlowsAtNight);
        Assert.Equal(Cube.VertexCount, glowing.VertexCount);
        Assert.False(Assert.Single(batches, b => !b.Key.GlowsAtNight).GlowsAtNight);
    }
    [Fact]
    public void Each_chunk_run_names_the_vertices_its_indices_use_and_no_others()
    {
        var chunk = StaticBatcher.ChunkSize;
        var items = new[] { Item(new(1, 0, 1), Color.White), Item(new(chunk + 5, 0, 3), Color.White), Item(new(3, 0, 2), Color.White) };
        var batch = Assert.Single(Fine(items));
        int next = 0;
        foreach (var range in batch.Ranges)
        {
            // Vertices are laid out chunk by chunk like the indices, so a run can be drawn or
            // copied with its own span of vertices.
            Assert.Equal(next, range.FirstVertex);
            next += range.VertexCount;
            var used = batch.Indices.Skip(range.FirstIndex).Take(range.IndexCount).ToList();
            // The lowest and highest index used must be the two ends of the span, which rules out
            // one that is too wide as well as one too narrow.
            Assert.Equal(range.FirstVertex, used.Min());
            Assert.Equal(range.FirstVertex + range.VertexCount - 1, used.Max());
        }
        Assert.Equal(batch.VertexCount, next);
    }

    /// <summary>
    /// The layer number falls by one for each 0.001 of height: 51 at 0, 47 at 0.004 and 43 at
    /// 0.008. Zero means the piece is not a ground layer.
    /// </summary>
    [Theory]
    [InlineData(0.008f, 1f, 43)]     // paint: the highest layer, drawn first of the flat ones
    [InlineData(0.004f, 1f, 47)]     // asphalt, under the paint
    [InlineData(0f, 1f, 51)]         // the land, under everything
    [InlineData(1f, 1f, 0)]          // a flat roof up in the air stands
    [InlineData(0f, 0.1f, 0)]        // a slab thicker than a layer of paint stands
    public void Flat_layers_on_the_ground_merge_apart_one_group_per_layer(float height, float thickness, int layer)
    {
        // A thickness of 1 in the data stands for a piece with no height at all; other values are
        // used as they are.
        var plane = new StaticItem(Cube, Matrix4x4.CreateScale(40, thickness == 1f ? 0f : thickness, 40) * Matrix4x4.CreateTranslation(20, height, 20),
            new Material(Color.Gray));
        Assert.Equal(layer, StaticBatcher.GroundLayer(plane));
        var groups = StaticBatcher.Merge(new[] { plane, Item(new(10, 0, 10), Color.Gray, scale: new Vector3(40, 1, 40)) });
        // The second piece is lifted and so has layer 0; a plane that is no ground layer joins its
        // group, and one that is stays apart.
        Assert.Equal(layer == 0 ? 1 : 2, groups.Count);
        if (layer != 0) Assert.Single(groups, g => g.Key.GroundLayer == layer);
    }
}
