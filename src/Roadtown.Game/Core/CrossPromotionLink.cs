using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// Opens the store page of another game and says on the panel's note line whether it opened, so the button
/// always answers even though the page itself appears outside the game, in the browser.
/// </summary>
public static class CrossPromotionLink
{
    public const string Opened = "The store page opened in your browser.";
    public const string NotOpened = "The store page could not be opened.";

    public static bool Open(World world, string? url, Text? note)
    {
        ArgumentNullException.ThrowIfNull(world);
        bool opened = false;
        if (UrlPolicy.IsAllowed(url)) opened = world.Device.OpenUrl(url!);
        else world.Log.Warn($"The cross-promotion link '{url}' is not a link the game may open.");
        if (note != null) note.Value = opened ? Opened : NotOpened;
        return opened;
    }
}
