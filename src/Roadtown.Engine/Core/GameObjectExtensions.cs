namespace Roadtown.Engine.Core;

/// <summary>Null-safe liveness checks for references a component keeps across frames (the player, a target car).</summary>
public static class GameObjectExtensions
{
    /// <summary>True when the reference points at an object that still lives in its world.</summary>
    public static bool Exists(this GameObject? obj) => obj is { IsDestroyed: false };

    /// <summary>True when the reference points at a component that still lives on a live object.</summary>
    public static bool Exists(this Component? component) => component is { IsDestroyed: false };
}
