/*
 * Tests the gearbox by itself, feeding Update a speed in m/s and reading Gear and Rpm. The box
 * keeps its gear between calls, so the order of speeds matters.
 */
using Roadtown.Kits.Cars;

namespace Roadtown.Kits.Tests.Cars;

public sealed class GearboxTests
{
    private static readonly CarSetup Setup = new() { TopSpeedKmh = 180, Gears = 5, IdleRpm = 900, MaxRpm = 6500 };

    [Fact]
    public void Gears_climb_with_speed_and_revolutions_stay_in_range()
    {
        var box = new Gearbox(Setup);
        int lastGear = 0;
        // 180 km/h is 50 m/s, so the sweep takes about 101 steps of 0.5.
        for (float v = 0; v <= Setup.TopSpeed; v += 0.5f)
        {
            box.Update(v, 1f, grounded: true);
            Assert.InRange(box.Rpm, Setup.IdleRpm, Setup.MaxRpm);
            Assert.True(box.Gear >= lastGear, $"gear dropped at {v} m/s");
            lastGear = box.Gear;
        }
        Assert.Equal(Setup.Gears - 1, lastGear);
        Assert.Equal(Setup.MaxRpm, box.Rpm, 0);
    }

    [Fact]
    public void Shifting_up_drops_the_revolutions_and_down_shifts_wait_for_a_clearly_lower_speed()
    {
        var box = new Gearbox(Setup);
        float shift = box.GearTopSpeed(0) * 0.97f;
        box.Update(shift - 0.05f, 1f, true);
        float before = box.Rpm;
        box.Update(shift + 0.05f, 1f, true);
        Assert.Equal(1, box.Gear);
        Assert.True(box.Rpm < before - 1000f);
        // Half a metre a second below the shift point is not enough to go back to gear 0, so a
        // speed hovering there does not flip the gears to and fro.
        box.Update(shift - 0.5f, 0f, true);
        Assert.Equal(1, box.Gear);
    }

    [Fact]
    public void Lower_gears_pull_harder()
    {
        var box = new Gearbox(Setup);
        for (int g = 1; g < Setup.Gears; g++) Assert.True(box.GearPull(g) < box.GearPull(g - 1));
    }
}
