/*
 * Checks the fade of puffs near the eye: with a half size of 2, nothing shows up to distance 2,
 * half at 4 and the whole from 6.
 */
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class ParticlePainterTests
{
    [Theory]
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(2f, 2f, 0f)]
    [InlineData(4f, 2f, 0.5f)]
    [InlineData(6f, 2f, 1f)]
    [InlineData(40f, 2f, 1f)]
    public void A_puff_around_the_eye_fades_away_and_one_a_few_sizes_off_shows_whole(float distance, float half, float shown)
    {
        Assert.Equal(shown, ParticlePainter.NearFade(distance, half), 3);
    }
}
