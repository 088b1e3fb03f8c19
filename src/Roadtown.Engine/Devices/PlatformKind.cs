namespace Roadtown.Engine.Devices;

/// <summary>Where the game runs: the desktop window, a headless test host, or the editor.</summary>
public enum PlatformKind
{
    Desktop,
    Headless,
    Editor,
}
