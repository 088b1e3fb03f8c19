/*
 * Checks how held input becomes a gradual device tilt in TiltEmulator, and how StickShaping
 * removes a stick's dead zone.
 */
using Roadtown.Desktop.Input;

namespace Roadtown.Desktop.Tests.Input;

public sealed class TiltEmulatorTests
{
    [Theory]
    [InlineData(1f, TiltEmulator.FullTilt)]
    [InlineData(-1f, -TiltEmulator.FullTilt)]
    [InlineData(0.5f, TiltEmulator.FullTilt / 2)]
    [InlineData(5f, TiltEmulator.FullTilt)]
    [InlineData(float.NaN, 0f)]
    public void Held_input_settles_at_its_share_of_a_full_tilt(float input, float expected)
    {
        var tilt = new TiltEmulator();
        // Two seconds of frames give the tilt time to settle. Input beyond 1 is clamped, and NaN
        // counts as no input.
        for (int i = 0; i < 120; i++) tilt.Update(input, 1 / 60f);
        Assert.Equal(expected, tilt.Value, 3);
    }

    [Fact]
    public void The_device_leans_over_gradually_and_comes_back_when_released()
    {
        var tilt = new TiltEmulator();
        float first = tilt.Update(1, 1 / 60f);
        // One frame must move the tilt, but by no more than half of the full lean.
        Assert.InRange(first, 0.01f, TiltEmulator.FullTilt * 0.5f);
        for (int i = 0; i < 60; i++) tilt.Update(1, 1 / 60f);
        for (int i = 0; i < 120; i++) tilt.Update(0, 1 / 60f);
        Assert.Equal(0f, tilt.Value, 3);
    }

    /// <summary>
    /// Travel beyond the dead zone is stretched to the full range: (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Sticks_rest_inside_the_dead_zone_and_reach_full_travel(float raw, float expected) =>
        Assert.Equal(expected, StickShaping.ApplyDeadZone(raw, 0.2f), 3);
}
