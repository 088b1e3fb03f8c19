namespace Roadtown.Engine.Devices;

public enum PlatformKind
{
    Desktop,
    Headless,
    Editor,
}
