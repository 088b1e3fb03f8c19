using Roadtown.Engine.Rendering;

namespace Roadtown.Engine.Tests.Rendering;

public sealed class SceneLightingTests
{
    private static float Sum(Color c) => c.R + c.G + c.B;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Street_lamps_light_the_streets_by_night_only_and_nothing_carries_over(bool night)
    {
        var lighting = new SceneLighting();
        // the other time of day first
        if (night) lighting.SetDay(); else lighting.SetNight();

        if (night) lighting.SetNight(); else lighting.SetDay();

        if (!night)
        {
            Assert.Equal(Color.Black, lighting.StreetLight);
            return;
        }
        var lamp = lighting.StreetLight;
        Assert.True(lamp.R > lamp.G && lamp.G > lamp.B, $"warm lamp light, not {lamp}");
        // the lamps, not the moon, carry what stands in the street; the sky stays darker than both
        Assert.True(Sum(lamp) > 2 * Sum(lighting.Ambient), $"lamps {lamp} against ambient {lighting.Ambient}");
        Assert.True(Sum(lighting.Sky) < Sum(lighting.Ambient), $"sky {lighting.Sky}");
    }
}
