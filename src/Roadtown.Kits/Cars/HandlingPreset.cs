namespace Roadtown.Kits.Cars;

/// <summary>Handling presets selectable by index: 1 normal, 2 drift (the rear lets go more easily).</summary>
public static class HandlingPreset
{
    public const int Normal = 1;
    public const int Drift = 2;

    public static bool IsKnown(int index) => index is Normal or Drift;

    /// <summary>Share of the car's grip left to the rear wheels.</summary>
    public static float GripFactor(int index) => index == Drift ? 0.3f : 1f;

    /// <summary>How much livelier the car turns in.</summary>
    public static float TurnFactor(int index) => index == Drift ? 1.25f : 1f;
}
