using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>
/// Copies the mouse, keyboard and gamepad 0 into the world's input before each frame. Keyboard keys go through the
/// player's bindings; the triggers feed the analog throttle and brake axes; the sticks feed the named axes. The steering
/// keys also lean the virtual tilt (tilt mode reads only the tilt, so they do not steer twice).
/// </summary>
internal sealed class InputPump
{
    private const float PointerMoveToCount = 2f;

    private readonly bool[] _wanted = new bool[Enum.GetValues<Key>().Length + 1];
    private readonly TiltEmulator _tilt = new();
    private readonly TriggerReading[] _triggers = KeyMap.GamepadTriggers.Select(_ => new TriggerReading()).ToArray();
    private bool _padAxesSet;

    public void Read(InputState input, float deltaSeconds)
    {
        input.LiveDevices = true;
        var pointer = Raylib.GetMousePosition();
        bool pointerUsed = Vector2.Distance(pointer, input.PointerPosition) > PointerMoveToCount || Raylib.IsMouseButtonDown(MouseButton.Left);
        input.MovePointer(pointer);
        input.SetPointerButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Scroll = Raylib.GetMouseWheelMove();

        Array.Clear(_wanted);
        bool keyUsed = false;
        var bindings = input.Bindings;
        foreach (var b in KeyMap.Keyboard)
        {
            if (!Raylib.IsKeyDown(b.Physical)) continue;
            keyUsed = true;
            var key = bindings.Translate(b.Key);
            if (key != Key.None) _wanted[(int)key] = true;
        }

        bool padUsed = false;
        if (Raylib.IsGamepadAvailable(KeyMap.Gamepad))
        {
            padUsed = ReadGamepad(input);
        }
        else if (_padAxesSet)
        {
            foreach (var s in KeyMap.GamepadSticks) input.SetAxis(s.AxisName, 0);
            foreach (var t in KeyMap.GamepadTriggers) input.SetAxis(t.AxisName, 0);
            foreach (var t in _triggers) t.Forget();
            _padAxesSet = false;
        }
        if (padUsed) input.GamepadInUse = true;
        else if (keyUsed || pointerUsed) input.GamepadInUse = false;

        for (int i = 1; i < _wanted.Length; i++)
        {
            var key = (Key)i;
            if (!Enum.IsDefined(key)) continue;
            if (input.IsKeyHeld(key) != _wanted[i]) input.SetKey(key, _wanted[i]);
        }

        // the virtual tilt leans with the steering keys (the game keys, so a remapped key leans it too) or the stick
        float steer = input.GetDeviceAxis(KeyMap.HorizontalAxis);
        if (steer == 0)
        {
            if (_wanted[(int)Key.D] || _wanted[(int)Key.Right]) steer += 1;
            if (_wanted[(int)Key.A] || _wanted[(int)Key.Left]) steer -= 1;
        }
        input.Acceleration = new Vector3(_tilt.Update(steer, deltaSeconds), 0, 0);
    }

    /// <summary>Reads the pad; true when any of it is off rest (so the prompts show its buttons).</summary>
    private bool ReadGamepad(InputState input)
    {
        bool used = false;
        foreach (var b in KeyMap.GamepadButtons)
        {
            if (!Raylib.IsGamepadButtonDown(KeyMap.Gamepad, b.Button)) continue;
            _wanted[(int)b.Key] = true;
            used = true;
        }
        for (int i = 0; i < KeyMap.GamepadTriggers.Count; i++)
        {
            var t = KeyMap.GamepadTriggers[i];
            float pull = _triggers[i].Update(Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, t.Trigger));
            input.SetAxis(t.AxisName, pull);
            used |= pull > 0;
        }
        foreach (var s in KeyMap.GamepadSticks)
        {
            float v = StickShaping.ApplyDeadZone(Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, s.Axis), KeyMap.StickDeadZone);
            if (s.Inverted) v = -v;
            input.SetAxis(s.AxisName, v);
            used |= v != 0;
        }
        _padAxesSet = true;
        return used;
    }
}
