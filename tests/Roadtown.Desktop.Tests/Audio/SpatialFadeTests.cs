/*
 * Pins the distance gain at its ends and for odd input, then walks the range to see that it never
 * rises.
 */
using Roadtown.Desktop.Audio;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class SpatialFadeTests
{
    /// <summary>
    /// A range of zero and a NaN distance must both give silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 1f)]
    [InlineData(4f, 60f, 1f)]
    [InlineData(60f, 60f, 0f)]
    [InlineData(200f, 60f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(float.NaN, 60f, 0f)]
    public void Near_sources_play_fully_and_far_ones_fall_silent(float distance, float max, float gain) =>
        Assert.Equal(gain, SpatialFade.Gain(distance, max), 3);

    [Fact]
    public void The_fade_only_ever_gets_quieter_with_distance()
    {
        float last = 1;
        // Steps of 0.5 are exact in binary, so the walk reaches 60 itself.
        for (float d = 0; d <= 60; d += 0.5f)
        {
            float g = SpatialFade.Gain(d, 60);
            Assert.True(g <= last + 1e-6f);
            last = g;
        }
    }
}
