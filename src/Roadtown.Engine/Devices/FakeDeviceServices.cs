/*
 * Answers device questions from settable properties and only records requests to quit, resize or
 * open links, so a test can read back what the game asked for.
 */
namespace Roadtown.Engine.Devices;

/// <summary>Device services for tests and headless runs: every answer can be set.</summary>
public sealed class FakeDeviceServices : IDeviceServices, IAdjustableDevice
{
    private readonly List<string> _openedUrls = new();

    /// <summary>
    /// Time stands still here: the value changes only through this setter or SetDate, however many
    /// frames run.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Local);
    public string Language { get; set; } = "en";
    public PlatformKind Platform { get; set; } = PlatformKind.Headless;
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; private set; }
    public (int Width, int Height) DisplaySize { get; set; } = (1920, 1080);
    /// <summary>
    /// Null until SetResolution is first called; a later call replaces the value, and DisplaySize
    /// stays as it was.
    /// </summary>
    public (int Width, int Height, bool FullScreen)? LastResolution { get; private set; }
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>Decides which links open; by default only web and store links.</summary>
    public Func<string, bool> AllowUrl { get; set; } = UrlPolicy.IsAllowed;

    public bool OpenUrl(string url)
    {
        // A refused link returns before the list is touched, so OpenedUrls holds accepted links
        // only.
        if (!AllowUrl(url)) return false;
        _openedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void SetDate(DateTime date) => Now = date;

    public void SetLanguage(string code) => Language = code;

    public void SetResolution(int width, int height, bool fullScreen) => LastResolution = (width, height, fullScreen);
}
