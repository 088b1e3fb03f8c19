/*
 * Static tables translate physical keys and the inputs of one gamepad into the game's keys and
 * named axes. InputPump walks the binding tables every frame: keyboard entries go through the
 * player's own bindings, pad buttons set their game key directly, and triggers and sticks write
 * axis values. PadLabel searches the same pad tables for the name to show in a prompt. The table
 * behind Describe is separate hand-written text, so a changed binding needs a matching edit there.
 */
using System.Text;
using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>
/// The desktop's controls as data: which physical keys and gamepad inputs hold which of the game's keys
/// and axes. The gamepad is gamepad 0; buttons are named by their position (A bottom, B right, X left, Y top).
/// </summary>
public static class KeyMap
{
    public const int Gamepad = 0;

    /// <summary>Stick travel below this counts as rest.</summary>
    public const float StickDeadZone = 0.2f;


    /// <summary>
    /// GamepadSticks writes under these names, and InputPump reads HorizontalAxis back to lean the
    /// virtual tilt.
    /// </summary>
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string CameraXAxis = "Camera X";
    public const string CameraYAxis = "Camera Y";

    /// <summary>The key that toggles full screen; handled by the window, not passed to the game.</summary>
    public const KeyboardKey FullScreenToggle = KeyboardKey.F11;

    /// <summary>
    /// Several physical keys may hold one game key: InputPump marks it wanted if any of them is
    /// down, so releasing one while another is held does not release it.
    /// </summary>
    public static IReadOnlyList<KeyboardBinding> Keyboard { get; } = BuildKeyboard();

    /// <summary>
    /// One button may hold several keys: A presses E and Enter together. Where several buttons
    /// share a key, the order matters, since PadLabel returns the first match.
    /// </summary>
    public static IReadOnlyList<GamepadButtonBinding> GamepadButtons { get; } = new GamepadButtonBinding[]
    {
        new(GamepadButton.RightFaceDown, Key.E, "A"),
        new(GamepadButton.RightFaceDown, Key.Enter, "A"),
        new(GamepadButton.RightFaceRight, Key.Escape, "B"),
        new(GamepadButton.RightFaceLeft, Key.Space, "X"),
        new(GamepadButton.RightFaceUp, Key.H, "Y"),
        new(GamepadButton.RightTrigger1, Key.LeftShift, "RB"),
        new(GamepadButton.LeftTrigger1, Key.J, "LB"),
        new(GamepadButton.MiddleRight, Key.Escape, "Start"),
        new(GamepadButton.MiddleLeft, Key.M, "Back"),
        new(GamepadButton.LeftFaceUp, Key.Up, "D-pad up"),
        new(GamepadButton.LeftFaceDown, Key.Down, "D-pad down"),
        new(GamepadButton.LeftFaceLeft, Key.Left, "D-pad left"),
        new(GamepadButton.LeftFaceRight, Key.Right, "D-pad right"),
    };

    /// <summary>
    /// InputPump feeds only the axis from these entries; the key serves PadLabel. It also keeps one
    /// TriggerReading per entry, matched by index.
    /// </summary>
    public static IReadOnlyList<GamepadTriggerBinding> GamepadTriggers { get; } = new GamepadTriggerBinding[]
    {
        new(GamepadAxis.RightTrigger, Key.W, "Throttle", "RT"),
        new(GamepadAxis.LeftTrigger, Key.S, "Brake", "LT"),
    };

    /// <summary>
    /// A stick's Y axis reads negative when pushed up, so the vertical entries are inverted: raw -1
    /// becomes +1.
    /// </summary>
    public static IReadOnlyList<GamepadStickBinding> GamepadSticks { get; } = new GamepadStickBinding[]
    {
        new(GamepadAxis.LeftX, HorizontalAxis, false, "left stick"),
        new(GamepadAxis.LeftY, VerticalAxis, true, "left stick"),
        new(GamepadAxis.RightX, CameraXAxis, false, "right stick"),
        new(GamepadAxis.RightY, CameraYAxis, true, "right stick"),
    };

    /// <summary>
    /// An empty gamepad text means that no pad input does this.
    /// </summary>
    public static IReadOnlyList<ControlDescription> Controls { get; } = new ControlDescription[]
    {
        new("Throttle / brake and reverse", "W / S or Up / Down", "right trigger / left trigger"),
        new("Steer (and tilt in tilt mode)", "A / D or Left / Right", "left stick"),
        new("Walk", "W A S D or arrows", "left stick"),
        new("Look around", "drag with the mouse", "right stick"),
        new("Handbrake", "Space", "X"),
        new("Nitro", "Shift", "RB"),
        new("Enter / leave a vehicle", "E", "A"),
        new("Horn", "H", "Y"),
        new("Jump", "J", "LB"),
        new("Siren", "G", ""),
        new("Pause / back / close", "Esc", "B or Start"),
        new("Confirm / next", "Enter", "A"),
        new("Minimap size", "M", "Back"),
        new("Menu choices", "arrows", "D-pad"),
        new("Car camera: farther, closer, back", "C", ""),
        new("Frame rate display", "F3", ""),
        new("Full screen", "F11", ""),
        new("Press an on-screen button", "left mouse button, or the key shown on it", ""),
    };

    /// <summary>The gamepad's name for what presses game key <paramref name="key"/> ("A", "RT"), or null when no pad input does.</summary>
    public static string? PadLabel(Key key)
    {
        // Triggers come before buttons, so W gives "RT".
        foreach (var t in GamepadTriggers)
        {
            if (t.Key == key) return t.Label;
        }
        // Escape is on two buttons and gives "B", the earlier entry; G is on none and gives null.
        foreach (var b in GamepadButtons)
        {
            if (b.Key == key) return b.Label;
        }
        return null;
    }

    /// <summary>The game keys a physical key holds (usually one).</summary>
    public static IEnumerable<Key> KeysFor(KeyboardKey physical) =>
        Keyboard.Where(b => b.Physical == physical).Select(b => b.Key);

    /// <summary>A readable table of the controls, for --keys and --help.</summary>
    public static string Describe()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Controls:");
        // Column widths follow the longest text, so a longer entry widens the whole table. Max
        // throws on an empty table.
        int a = Controls.Max(c => c.Action.Length);
        int k = Controls.Max(c => c.Keyboard.Length);
        sb.AppendLine("  " + "Action".PadRight(a) + "  " + "Keyboard".PadRight(k) + "  Gamepad");
        foreach (var c in Controls)
        {
            // TrimEnd drops the padding left when the gamepad text is empty.
            sb.AppendLine(("  " + c.Action.PadRight(a) + "  " + c.Keyboard.PadRight(k) + "  " + c.Gamepad).TrimEnd());
        }
        return sb.ToString();
    }

    /// <summary>
    /// Runs while the static properties initialise in textual order, so it must not read the tables
    /// declared after Keyboard, which are still null then.
    /// </summary>
    private static KeyboardBinding[] BuildKeyboard()
    {
        var list = new List<KeyboardBinding>();
        // Maps by offset from A, which needs both enums to list the letters consecutively: C is 2
        // past A in each.
        for (var key = Key.A; key <= Key.Z; key++) list.Add(new((KeyboardKey)((int)KeyboardKey.A + (key - Key.A)), key));
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
        {
            // The digit row and the keypad both hold the same digit key.
            list.Add(new((KeyboardKey)((int)KeyboardKey.Zero + (key - Key.Digit0)), key));
            list.Add(new((KeyboardKey)((int)KeyboardKey.Kp0 + (key - Key.Digit0)), key));
        }
        for (var key = Key.F1; key <= Key.F12; key++) list.Add(new((KeyboardKey)((int)KeyboardKey.F1 + (key - Key.F1)), key));
        // These keys have no shared run to count through, so each pair is written out; keypad
        // Enter, minus and plus double the main keys.
        list.AddRange(new KeyboardBinding[]
        {
            new(KeyboardKey.Up, Key.Up), new(KeyboardKey.Down, Key.Down), new(KeyboardKey.Left, Key.Left), new(KeyboardKey.Right, Key.Right),
            new(KeyboardKey.Space, Key.Space), new(KeyboardKey.Enter, Key.Enter), new(KeyboardKey.KpEnter, Key.Enter),
            new(KeyboardKey.Escape, Key.Escape), new(KeyboardKey.Tab, Key.Tab), new(KeyboardKey.Backspace, Key.Backspace),
            new(KeyboardKey.LeftShift, Key.LeftShift), new(KeyboardKey.RightShift, Key.RightShift),
            new(KeyboardKey.LeftControl, Key.LeftControl), new(KeyboardKey.RightControl, Key.RightControl),
            new(KeyboardKey.LeftAlt, Key.LeftAlt), new(KeyboardKey.RightAlt, Key.RightAlt),
            new(KeyboardKey.PageUp, Key.PageUp), new(KeyboardKey.PageDown, Key.PageDown),
            new(KeyboardKey.Home, Key.Home), new(KeyboardKey.End, Key.End),
            new(KeyboardKey.Minus, Key.Minus), new(KeyboardKey.KpSubtract, Key.Minus),
            new(KeyboardKey.Equal, Key.Equal), new(KeyboardKey.KpAdd, Key.Equal),
        });
        return list.ToArray();
    }
}
