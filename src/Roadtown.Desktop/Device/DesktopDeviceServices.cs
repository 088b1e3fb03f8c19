using System.Globalization;
using Roadtown.Engine.Devices;

namespace Roadtown.Desktop.Device;

/// <summary>
/// The desktop as the game sees its device: the local clock and language (both can be overridden by
/// scripts), links opened through the system, quitting, the frame-rate target and window size requests.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices, IAdjustableDevice
{
    /// <summary>Store pages of the game open on the web on a desktop.</summary>
    public const string StoreWebPage = "https://play.google.com/store/apps/";

    private readonly IUrlLauncher _urls;
    private readonly Func<DateTime> _clock;
    private TimeSpan _dateShift;
    private string? _language;
    private int _targetFrameRate = 60;

    public DesktopDeviceServices(IUrlLauncher urls, Func<DateTime>? clock = null)
    {
        _urls = urls ?? throw new ArgumentNullException(nameof(urls));
        _clock = clock ?? (() => DateTime.Now);
    }

    public DateTime Now => _clock() + _dateShift;

    public string Language => _language ?? SystemLanguage();

    public PlatformKind Platform => PlatformKind.Desktop;

    /// <summary>Frames per second the window aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>The latest window size the game asked for and the window has not yet applied.</summary>
    public ResolutionRequest? PendingResolution { get; private set; }

    /// <summary>Where the monitor size comes from (the window once it is open).</summary>
    public Func<(int Width, int Height)> MonitorSize { get; set; } = () => (1920, 1080);

    public (int Width, int Height) DisplaySize => MonitorSize();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        return _urls.Launch(ForDesktop(url));
    }

    public void Quit() => QuitRequested = true;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        PendingResolution = new ResolutionRequest(width, height, fullScreen);
    }

    public ResolutionRequest? TakeResolutionRequest()
    {
        var r = PendingResolution;
        PendingResolution = null;
        return r;
    }

    public void SetDate(DateTime date) => _dateShift = date - _clock();

    public void SetLanguage(string code)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        _language = code;
    }

    /// <summary>A store link ("market://details?id=...") becomes the store's web page; web links stay as they are.</summary>
    public static Uri ForDesktop(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        const string store = "market://";
        if (!url.StartsWith(store, StringComparison.OrdinalIgnoreCase)) return new Uri(url, UriKind.Absolute);
        return new Uri(StoreWebPage + url[store.Length..], UriKind.Absolute);
    }

    private static string SystemLanguage()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(code) || code == "iv" ? "en" : code;
    }
}
