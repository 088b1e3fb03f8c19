using System.Globalization;
using Roadtown.Desktop.Device;
using Roadtown.Engine.Devices;

namespace Roadtown.Desktop.Tests.Device;

public sealed class DesktopDeviceServicesTests
{
    private readonly RecordingLauncher _launcher = new();
    /// <summary>
    /// The lambda in NewDevice reads this field on each call, so assigning it later also moves the
    /// time of a device already built.
    /// </summary>
    private DateTime _clock = new(2026, 3, 10, 9, 30, 0, DateTimeKind.Local);

    private DesktopDeviceServices NewDevice() => new(_launcher, () => _clock);

    [Theory]
    [InlineData("https://example.org/page", "https://example.org/page")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("market://details?id=com.example.game", DesktopDeviceServices.StoreWebPage + "details?id=com.example.game")]
    public void Allowed_links_are_opened_as_one_argument(string url, string opened)
    {
        Assert.True(NewDevice().OpenUrl(url));
        Assert.Equal(opened, Assert.Single(_launcher.Opened).AbsoluteUri);
    }

    /// <summary>
    /// The https links with a space or a quote show that an allowed scheme is not enough.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\"; rm -rf ~")]
    [InlineData("not a link")]
    [InlineData("")]
    public void Other_links_are_refused_without_starting_anything(string url)
    {
        Assert.False(NewDevice().OpenUrl(url));
        Assert.Empty(_launcher.Opened);
    }

    [Fact]
    public void The_opener_gets_the_link_as_a_separate_argument_never_through_a_shell()
    {
        var info = SystemUrlLauncher.StartInfoFor(new Uri("https://example.org/?q=a&b=c"));
        if (OperatingSystem.IsWindows()) return;
        Assert.False(info.UseShellExecute);
        // The & must stay inside the single argument; a shell would end the command there.
        Assert.Equal("https://example.org/?q=a&b=c", Assert.Single(info.ArgumentList));
    }

    [Fact]
    public void A_set_date_moves_the_clock_and_time_keeps_running()
    {
        var device = NewDevice();
        device.SetDate(new DateTime(2026, 7, 1, 9, 30, 0, DateTimeKind.Local));
        // DateTime equality compares ticks and ignores the kind, so the expected value needs no
        // Local.
        Assert.Equal(new DateTime(2026, 7, 1, 9, 30, 0), device.Now);
        _clock = _clock.AddMinutes(5);
        Assert.Equal(new DateTime(2026, 7, 1, 9, 35, 0), device.Now);
    }

    [Fact]
    public void The_language_comes_from_the_interface_culture_unless_set()
    {
        // The culture is ambient state, so it is put back even when an assertion fails.
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo("pt-BR");
            var device = NewDevice();
            Assert.Equal("pt", device.Language);
            device.SetLanguage("de");
            Assert.Equal("de", device.Language);
            // The invariant culture's two-letter name is "iv", which is no real language, so
            // English is expected.
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            Assert.Equal("en", NewDevice().Language);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void Quitting_resolution_requests_and_platform_are_reported()
    {
        var device = NewDevice();
        Assert.Equal(PlatformKind.Desktop, device.Platform);
        // A width of 0 leaves no request behind. A valid request is handed out once, and taking it
        // clears it.
        device.SetResolution(0, 100, true);
        Assert.Null(device.TakeResolutionRequest());
        device.SetResolution(1344, 756, true);
        Assert.Equal(new ResolutionRequest(1344, 756, true), device.TakeResolutionRequest());
        Assert.Null(device.TakeResolutionRequest());
        Assert.False(device.QuitRequested);
        device.Quit();
        Assert.True(device.QuitRequested);
    }

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Opened { get; } = new();

        public bool Launch(Uri uri)
        {
            Opened.Add(uri);
            return true;
        }
    }
}
