using Raylib_cs;

namespace Roadtown.Desktop.Input;

/// <summary>A stick axis that feeds a named input axis; <see cref="Inverted"/> turns "down is positive" into "up is positive".</summary>
public sealed record GamepadStickBinding(GamepadAxis Axis, string AxisName, bool Inverted, string Label);
