namespace Roadtown.Engine.Devices;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>The device's local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Two-letter language code of the device ("pt", "en", ...).</summary>
    string Language { get; }

    PlatformKind Platform { get; }

    int TargetFrameRate { get; set; }

    /// <summary>Opens an external link; false when the link is refused or cannot be opened.</summary>
    bool OpenUrl(string url);

    void Quit();

    bool QuitRequested { get; }

    /// <summary>Resizes the window (full screen or windowed).</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>The size of the monitor (or of the virtual screen when headless).</summary>
    (int Width, int Height) DisplaySize { get; }
}
