using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>A physical key that holds one of the game's keys.</summary>
public sealed record KeyboardBinding(KeyboardKey Physical, Key Key);
