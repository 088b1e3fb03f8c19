/*
 * Paints the particle sheet once and reads its texels back to check blending, clear borders and
 * the uneven smoke. The sheet holds two sprites side by side, each half as wide as the sheet and
 * as high as all of it.
 */
using Roadtown.Desktop.Rendering.Textures;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class ParticleSpritesTests
{
    private static readonly Pixels Sheet = ParticleSprites.Paint();

    [Fact]
    public void The_sheet_is_premultiplied_so_smoke_and_fire_share_one_blend()
    {
        for (int y = 0; y < Sheet.Size; y++)
        {
            for (int x = 0; x < Sheet.Size; x++)
            {
                var p = Sheet.Get(x, y);
                Assert.True(p.R == p.A && p.G == p.A && p.B == p.A, $"pixel {x},{y} is {p}");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_sprite_is_thick_in_the_middle_and_clear_at_its_edges_so_the_quads_never_show(int cell)
    {
        int half = Sheet.Size / 2, left = cell * half;
        Assert.True(Sheet.Get(left + half / 2, Sheet.Size / 2).A > 120, "the middle covers");
        for (int i = 0; i < Sheet.Size; i++)
        {
            Assert.True(Sheet.Get(left, i).A < 8 && Sheet.Get(left + half - 1, i).A < 8, $"the side edges are clear at row {i}");
            // The remainder keeps the column inside this sprite, so the row index also walks its
            // top and bottom.
            Assert.True(Sheet.Get(left + i % half, 0).A < 8 && Sheet.Get(left + i % half, Sheet.Size - 1).A < 8, "the top and bottom are clear");
        }
    }

    [Fact]
    public void The_smoke_puff_is_lumpy_not_a_plain_disc()
    {
        // along a ring halfway out, a plain disc would be one value all round
        var values = new HashSet<int>();
        for (int k = 0; k < 36; k++)
        {
            double angle = k * Math.PI / 18;
            // On a sheet of 128 texels this is an ellipse round the middle of the left sprite,
            // halfway to its borders both ways.
            int x = 32 + (int)(Math.Cos(angle) * 16), y = 64 + (int)(Math.Sin(angle) * 32);
            // Dividing by 16 puts cover into bands, so tiny differences do not count as lumps.
            values.Add(Sheet.Get(x, y).A / 16);
        }
        Assert.True(values.Count >= 3, $"{values.Count} levels of cover round the ring");
    }
}
