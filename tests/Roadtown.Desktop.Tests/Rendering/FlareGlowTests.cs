/*
 * Checks how far out a light's glow is drawn for its strength, and when a glow is small enough on
 * screen for the simpler shape.
 */
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class FlareGlowTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void A_glow_is_drawn_out_to_where_its_halo_fades_below_one_colour_step(float strength)
    {
        float reach = FlareGlow.Reach(strength);
        // The halo left at the edge of the drawn area; it has to be at or below Faintest, with 1%
        // allowed for rounding.
        float halo = 0.75f * MathF.Pow(1 - reach, 2.2f) * strength;
        Assert.InRange(reach, FlareGlow.Core, 0.95f);
        Assert.InRange(halo, 0f, FlareGlow.Faintest * 1.01f);
    }

    [Fact]
    public void A_brighter_glow_reaches_further_and_an_unlit_one_keeps_its_core()
    {
        Assert.True(FlareGlow.Reach(1f) > FlareGlow.Reach(0.3f));
        Assert.Equal(FlareGlow.Core, FlareGlow.Reach(0f));
        // At this strength the halo is at most 0.00075, too faint to reach past the core.
        Assert.Equal(FlareGlow.Core, FlareGlow.Reach(0.001f));
    }

    /// <summary>
    /// The ratio of size to distance decides: 3 / 20 = 0.15 and 132 / 900 = 0.147 are large, 3 /
    /// 300 = 0.01 is small.
    /// </summary>
    [Theory]
    [InlineData(3f, 20f, false)] // a street lamp's glow close by
    [InlineData(3f, 300f, true)] // the same far down the street
    [InlineData(132f, 900f, false)] // the moon
    public void Only_a_glow_that_is_large_on_the_screen_is_drawn_as_an_octagon(float size, float distance, bool small) =>
        Assert.Equal(small, FlareGlow.IsSmall(size, distance));
}
