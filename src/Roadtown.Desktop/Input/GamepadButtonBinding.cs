using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>A gamepad button that holds one of the game's keys while it is down.</summary>
public sealed record GamepadButtonBinding(GamepadButton Button, Key Key, string Label);
