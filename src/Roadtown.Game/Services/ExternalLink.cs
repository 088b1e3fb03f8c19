using Roadtown.Engine.Core;

namespace Roadtown.Game.Services;

/// <summary>
/// Opens one of the game's own web pages through the device's link service. Only absolute https addresses are
/// opened; anything else is refused with a line in the log, so a bad setting can never start another program.
/// </summary>
public static class ExternalLink
{
    public static bool IsSecureWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && Roadtown.Engine.Devices.UrlPolicy.IsAllowed(url);

    public static bool Open(World world, string? url)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!IsSecureWeb(url))
        {
            world.Log.Warn($"Link refused (only https pages are opened): '{url}'.");
            return false;
        }
        return world.Device.OpenUrl(url!);
    }
}
