using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>The camera-change button: steps a view index 0, 1, 2, 0 … (read from "camera_number" when shown).</summary>
public sealed class Button_Camera : Component
{
    public const string Key = "camera_number";

    public static int camera_number = 0;

    public void ChangeCamera() => camera_number = camera_number is >= 0 and < 2 ? camera_number + 1 : 0;

    protected override void OnEnabled() => camera_number = World.Store.GetInt(Key);
}
