namespace Roadtown.Desktop.Input;

/// <summary>One line of the controls table: what the player does, and with which keys and gamepad inputs.</summary>
public sealed record ControlDescription(string Action, string Keyboard, string Gamepad);
