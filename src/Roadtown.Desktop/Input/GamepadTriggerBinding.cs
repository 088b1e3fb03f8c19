using Raylib_cs;
using Roadtown.Engine.Input;

namespace Roadtown.Desktop.Input;

/// <summary>An analogue trigger that holds one of the game's keys once pulled past half way.</summary>
public sealed record GamepadTriggerBinding(GamepadAxis Trigger, Key Key, string Label);
