/*
 * Checks SpriteReach, which tells how far from its middle a sprite of a given strength still
 * shows, so that less of its square needs drawing. The texels of the painted sheet are the
 * measure: beyond the reach, alpha times strength must stay under Faintest.
 */
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Rendering.Textures;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class SpriteReachTests
{
    private static readonly Pixels Sheet = ParticleSprites.Paint();

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, 0.3f)]
    [InlineData(0, 0.05f)]
    [InlineData(1, 1f)]
    [InlineData(1, 0.2f)]
    [InlineData(1, 0.01f)]
    public void Past_its_reach_a_sprite_changes_no_channel(int cell, float strength)
    {
        int width = Sheet.Size / 2;
        var reach = new SpriteReach(Sheet, cell * width, width);
        float r = reach.Reach(strength);
        for (int y = 0; y < Sheet.Size; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Texel centres are mapped to -1 to 1 across the sprite both ways, so distance is
                // measured on the square quad although the sprite is stored twice as high as wide.
                float cx = (x + 0.5f) / width * 2f - 1f, cy = (y + 0.5f) / Sheet.Size * 2f - 1f;
                if (MathF.Sqrt(cx * cx + cy * cy) < r) continue;
                float shows = Sheet.Get(cell * width + x, y).A / 255f * strength;
                Assert.True(shows < SpriteReach.Faintest, $"texel {x},{y} at {MathF.Sqrt(cx * cx + cy * cy):0.000} past the reach {r:0.000} adds {shows * 255:0.00} steps");
            }
        }
    }

    [Fact]
    public void A_fainter_sprite_reaches_less_far_and_a_clear_one_nowhere()
    {
        int width = Sheet.Size / 2;
        var smoke = new SpriteReach(Sheet, 0, width);
        Assert.True(smoke.Reach(0.1f) < smoke.Reach(0.9f), $"{smoke.Reach(0.1f)} against {smoke.Reach(0.9f)}");
        // A reach of 1 touches the middle of the square's sides, while its corners lie at about
        // 1.41.
        Assert.True(smoke.Reach(1f) <= 1.05f, $"the puff keeps inside its square's inner circle: {smoke.Reach(1f)}");
        Assert.Equal(0f, smoke.Reach(0f));
        Assert.True(smoke.Reach(0.002f) < 0.6f, $"a barely seen puff is drawn only round its middle: {smoke.Reach(0.002f)}");
    }
}
