using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Ui;

/// <summary>
/// Keeps a button's key hint true: it shows the key the player bound to the button's control, or the gamepad's button
/// while a pad is in use, and looks again whenever the bindings or the device change.
/// </summary>
public sealed class HotkeyLabel : Component
{
    public Key Key { get; set; }
    public Key AltKey { get; set; }

    private Text? _text;
    private int _version = -1;
    private bool _pad;

    protected override void OnCreated() => _text = GameObject.GetComponent<Text>();

    protected override void OnFrame()
    {
        var input = World.Input;
        if (_text == null || (input.Bindings.Version == _version && input.GamepadInUse == _pad)) return;
        _version = input.Bindings.Version;
        _pad = input.GamepadInUse;
        _text.Value = Describe(input.Bindings, _pad, Key, AltKey);
    }

    /// <summary>The hint for a button pressed by <paramref name="key"/> (or <paramref name="alt"/>).</summary>
    public static string Describe(ControlBindings bindings, bool pad, Key key, Key alt)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        if (pad && bindings.PadLabel != null)
        {
            var label = bindings.PadLabel(key) ?? (alt != Key.None ? bindings.PadLabel(alt) : null);
            if (label != null) return label;
        }
        return HotkeyHint.Of(bindings.KeyFor(key), alt);
    }
}
