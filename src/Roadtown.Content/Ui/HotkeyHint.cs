/*
 * Turns keys into hint text: Of joins the names of up to two keys with a slash, and when it
 * returns an empty string UiKit creates no hint object.
 */
using Roadtown.Engine.Input;

namespace Roadtown.Content.Ui;

/// <summary>The short key names shown on buttons ("Enter", "Esc", "1", "-").</summary>
public static class HotkeyHint
{
    public static string Of(Key key, Key alt = Key.None)
    {
        if (key == Key.None) return alt == Key.None ? "" : Name(alt);
        return alt == Key.None ? Name(key) : Name(key) + "/" + Name(alt);
    }

    /// <summary>
    /// Digits are counted up from '0', so Digit7 gives "7"; this needs Digit0 to Digit9 to stay
    /// consecutive.
    /// </summary>
    public static string Name(Key key) => key switch
    {
        Key.None => "",
        Key.Escape => "Esc",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Backspace => "Bksp",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };
}
