using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>
/// An analogue trigger working the control of game key <see cref="Key"/> (its prompts show the trigger) through the
/// analog axis <see cref="AxisName"/>, from 0 at rest to 1 fully pulled: half a pull is half the throttle.
/// </summary>
public sealed record GamepadTriggerBinding(GamepadAxis Trigger, Key Key, string AxisName, string Label);
