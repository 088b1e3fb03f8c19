namespace Roadtown.Engine.Devices;

/// <summary>Device services whose date and language can be overridden (scripts, tests).</summary>
public interface IAdjustableDevice
{
    void SetDate(DateTime date);
    void SetLanguage(string code);
}
