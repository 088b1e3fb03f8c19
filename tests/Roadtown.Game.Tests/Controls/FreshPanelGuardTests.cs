/*
 * Opens the settings panel and taps Enter, with and without live devices, to see whether the panel
 * takes the press and closes.
 */
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Controls;

/// <summary>A panel that has just appeared does not take a real player's press meant for what was there before.</summary>
public sealed class FreshPanelGuardTests
{
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)]
    public void Enter_pressed_just_as_a_panel_shows_is_not_taken_by_it(float after, bool stillOpen)
    {
        var host = Launch.ToMainMenu();
        Script.Run(host, "click Button_Settings");
        Assert.NotNull(host.World.Find("Settings(Clone)"));

        // Set only after the click that opens the panel, so the guard applies to the Enter tap
        // alone: at 0.1 s the press is ignored, at 0.4 s it closes the panel.
        host.World.Input.LiveDevices = true;
        // The invariant culture keeps the decimal point that the script expects on machines that
        // write a comma.
        Script.Run(host, $"wait {after.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nkey Enter tap\nframes 2");

        Assert.Equal(stillOpen, host.World.Find("Settings(Clone)") != null);
    }

    [Fact]
    public void Scripted_presses_are_exact_and_not_held_back()
    {
        var host = Launch.ToMainMenu();
        Script.Run(host, "click Button_Settings\nkey Enter tap\nframes 2");
        Assert.Null(host.World.Find("Settings(Clone)"));
    }
}
