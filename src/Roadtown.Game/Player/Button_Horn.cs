using Roadtown.Engine.Core;
using Roadtown.Engine.Input;

namespace Roadtown.Game.Player;

/// <summary>
/// The horn. While the player drives or rides, holding its key (H) sounds it; <see cref="horn"/> says it sounds
/// (the pizza customers listen for it).
/// </summary>
public sealed class Button_Horn : Component
{
    /// <summary>The horn is sounding.</summary>
    [WrittenBy("Game/Player")]
    public static bool horn = false;

    public Key key = Key.H;

    protected override void OnStarted() => horn = false;

    protected override void OnFrame()
    {
        bool held = World.Input.IsKeyHeld(key);
        if (held != horn || (horn && !InVehicle)) Horning(held ? 1 : 0);
    }

    /// <summary>1 pressed, 0 released; no horn on foot.</summary>
    public void Horning(int value) => horn = value != 0 && InVehicle;

    private static bool InVehicle => CameraNCanvasController.driving_car || CameraNCanvasController.driving_moto;
}
