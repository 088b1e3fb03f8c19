using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>Copies the mouse, keyboard and gamepad 0 into the world's input before each frame.</summary>
internal sealed class InputPump
{
    private readonly bool[] _wanted = new bool[Enum.GetValues<Key>().Length + 1];
    private readonly TiltEmulator _tilt = new();
    private bool _stickAxesSet;

    public void Read(InputState input, float deltaSeconds)
    {
        input.MovePointer(Raylib.GetMousePosition());
        input.SetPointerButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Scroll = Raylib.GetMouseWheelMove();

        Array.Clear(_wanted);
        foreach (var b in KeyMap.Keyboard)
        {
            if (Raylib.IsKeyDown(b.Physical)) _wanted[(int)b.Key] = true;
        }

        float stickX = 0;
        if (Raylib.IsGamepadAvailable(KeyMap.Gamepad))
        {
            ReadGamepad(input, ref stickX);
        }
        else if (_stickAxesSet)
        {
            foreach (var s in KeyMap.GamepadSticks) input.SetAxis(s.AxisName, 0);
            _stickAxesSet = false;
        }

        for (int i = 1; i < _wanted.Length; i++)
        {
            var key = (Key)i;
            if (!Enum.IsDefined(key)) continue;
            if (input.IsKeyHeld(key) != _wanted[i]) input.SetKey(key, _wanted[i]);
        }

        float steer = stickX;
        if (steer == 0)
        {
            if (_wanted[(int)Key.D] || _wanted[(int)Key.Right]) steer += 1;
            if (_wanted[(int)Key.A] || _wanted[(int)Key.Left]) steer -= 1;
        }
        input.Acceleration = new Vector3(_tilt.Update(steer, deltaSeconds), 0, 0);
    }

    private void ReadGamepad(InputState input, ref float stickX)
    {
        foreach (var b in KeyMap.GamepadButtons)
        {
            if (Raylib.IsGamepadButtonDown(KeyMap.Gamepad, b.Button)) _wanted[(int)b.Key] = true;
        }
        foreach (var t in KeyMap.GamepadTriggers)
        {
            if (Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, t.Trigger) > KeyMap.TriggerThreshold) _wanted[(int)t.Key] = true;
        }
        foreach (var s in KeyMap.GamepadSticks)
        {
            float v = StickShaping.ApplyDeadZone(Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, s.Axis), KeyMap.StickDeadZone);
            if (s.Inverted) v = -v;
            input.SetAxis(s.AxisName, v);
            if (s.AxisName == KeyMap.HorizontalAxis) stickX = v;
        }
        _stickAxesSet = true;
    }
}
