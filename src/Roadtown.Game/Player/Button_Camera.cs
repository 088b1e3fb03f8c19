using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// The camera-change button: steps a view index 0, 1, 2, 0 … (read from "camera_number" when shown). The car's
/// chase camera frames the car by it: 0 the vehicle's own view, 1 farther back and higher, 2 close behind but
/// raised, so the road ahead still shows over the roof.
/// </summary>
public sealed class Button_Camera : Component
{
    public const string Key = "camera_number";

    [WrittenBy("Game/Player")]
    public static int camera_number = 0;

    /// <summary>How far the chase camera stands back in view <paramref name="number"/>, as a share of the vehicle's own distance.</summary>
    public static float ViewScale(int number) => number switch
    {
        1 => 1.6f,
        2 => 0.75f,
        _ => 1f,
    };

    /// <summary>How high the chase camera stands in view <paramref name="number"/>, as a share of the vehicle's own height.</summary>
    public static float HeightScale(int number) => number switch
    {
        1 => 1.6f,
        2 => 1.1f,
        _ => 1f,
    };

    public void ChangeCamera() => camera_number = camera_number is >= 0 and < 2 ? camera_number + 1 : 0;

    protected override void OnEnabled() => camera_number = World.Store.GetInt(Key);
}
