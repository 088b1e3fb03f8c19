/*
 * Checks that DisplayProbe.HasDisplay, given a lookup function in place of the real environment,
 * wants a non-blank DISPLAY or WAYLAND_DISPLAY on Linux and needs neither of them elsewhere.
 */
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop.Tests.Launch;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "  ", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_window_needs_an_x_or_wayland_display_on_linux(string? display, string? wayland, bool linux, bool expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayProbe.HasDisplay(name => env.GetValueOrDefault(name), linux));
    }
}
