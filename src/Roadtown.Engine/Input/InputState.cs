using System.Numerics;

namespace Roadtown.Engine.Input;

/// <summary>
/// This frame's input: the pointer (mouse or touch) in screen pixels, keys, named axes and the
/// device's acceleration. Hosts and scenario scripts write it before a frame; components read it.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length + 1];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length + 1];
    private readonly bool[] _released = new bool[Enum.GetValues<Key>().Length + 1];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private Vector2 _pointer;

    public Vector2 PointerPosition => _pointer;

    /// <summary>The player's keys for the remappable controls; hosts translate keyboard keys through it.</summary>
    public ControlBindings Bindings { get; set; } = new();

    /// <summary>The input comes from a player's real devices this frame (the window's pump sets it; scripts leave it off).</summary>
    public bool LiveDevices { get; set; }

    /// <summary>The last device that drove: true once a gamepad was used, false again when the keyboard or pointer is (hosts set it).</summary>
    public bool GamepadInUse { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Pointer movement this frame in pixels (the "Mouse X" / "Mouse Y" axes, scaled).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Device acceleration in g; x is the sideways tilt.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public float Scroll { get; set; }

    /// <summary>
    /// The pointer (mouse or touch) is what the player uses now: set when it moves or presses, cleared when a key goes
    /// down or a device axis moves. The on-screen touch controls show while it is set.
    /// </summary>
    public bool PointerInUse { get; private set; } = true;

    public void MovePointer(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        if (Vector2.DistanceSquared(position, _pointer) > 4f) PointerInUse = true;
        PointerDelta += position - _pointer;
        _pointer = position;
    }

    public void SetPointerButton(bool down)
    {
        if (down) PointerInUse = true;
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    /// <summary>Presses or releases a key; values outside <see cref="Key"/> are ignored.</summary>
    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        if (key == Key.None || (uint)i >= (uint)_held.Length) return;
        if (down) PointerInUse = false;
        if (down && !_held[i]) _pressed[i] = true;
        if (!down && _held[i]) _released[i] = true;
        _held[i] = down;
    }

    public bool IsKeyHeld(Key key) => (uint)key < (uint)_held.Length && _held[(int)key];
    public bool WasKeyPressed(Key key) => (uint)key < (uint)_pressed.Length && _pressed[(int)key];
    public bool WasKeyReleased(Key key) => (uint)key < (uint)_released.Length && _released[(int)key];

    /// <summary>Sets a named axis (a gamepad stick); 0 hands "Horizontal"/"Vertical" back to the keys.</summary>
    public void SetAxis(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _axes[name] = float.IsFinite(value) ? value : 0f;
        if (_axes[name] != 0) PointerInUse = false;
    }

    /// <summary>
    /// A named axis. "Mouse X"/"Mouse Y" are pointer motion; "Horizontal"/"Vertical" come from an
    /// explicit value (gamepad) or else from WASD and the arrow keys.
    /// </summary>
    public float GetAxis(string name)
    {
        if (name == null) return 0f;
        switch (name)
        {
            case "Mouse X": return PointerDelta.X * 0.1f;
            case "Mouse Y": return -PointerDelta.Y * 0.1f;
        }
        if (_axes.TryGetValue(name, out var v) && v != 0) return v;
        return name switch
        {
            "Horizontal" => KeyAxis(Key.A, Key.Left, Key.D, Key.Right),
            "Vertical" => KeyAxis(Key.S, Key.Down, Key.W, Key.Up),
            _ => 0f,
        };
    }

    /// <summary>Only the value a device set for the axis (a gamepad stick or trigger), without the keys' fallback.</summary>
    public float GetDeviceAxis(string name) =>
        name != null && _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Clears the one-frame edges; called at the end of every frame.</summary>
    public void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        Scroll = 0;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _held.Length; i++)
        {
            if (_held[i]) SetKey((Key)i, false);
        }
        SetPointerButton(false);
        _axes.Clear();
    }

    private float KeyAxis(Key neg1, Key neg2, Key pos1, Key pos2)
    {
        float v = 0;
        if (_held[(int)neg1] || _held[(int)neg2]) v -= 1;
        if (_held[(int)pos1] || _held[(int)pos2]) v += 1;
        return v;
    }
}
