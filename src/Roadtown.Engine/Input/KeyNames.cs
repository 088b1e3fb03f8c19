/*
 * Converts between key names and Key values: TryParse tries the aliases, then single digits, then
 * the enum's own names, while Display gives the short text shown to players.
 */
namespace Roadtown.Engine.Input;

/// <summary>Parses key names as people write them ("E", "esc", "shift", "3", "left").</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["alt"] = Key.LeftAlt,
        ["arrowup"] = Key.Up,
        ["arrowdown"] = Key.Down,
        ["arrowleft"] = Key.Left,
        ["arrowright"] = Key.Right,
    };

    /// <summary>
    /// Ignores case and surrounding spaces. Callers should use the key only when the result is
    /// true.
    /// </summary>
    public static bool TryParse(string? text, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (Aliases.TryGetValue(text, out key)) return true;
        // Enum.TryParse would read a bare "3" as the numeric value 3, so the digit is turned into
        // the name "Digit3" first.
        if (text.Length == 1 && char.IsDigit(text[0])) return Enum.TryParse("Digit" + text, out key);
        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    /// <summary>
    /// Meant for messages; digit keys show as their offset from Digit0, so Digit7 gives "7".
    /// </summary>
    public static string Display(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
