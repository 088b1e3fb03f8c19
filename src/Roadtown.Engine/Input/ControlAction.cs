namespace Roadtown.Engine.Input;

/// <summary>
/// A control the player may put on another key: its id in the controls file, its name on the Controls page, the
/// game key it presses (what buttons and components listen for) and the key that presses it by default.
/// </summary>
public sealed record ControlAction(string Id, string Label, Key GameKey, Key DefaultKey);
