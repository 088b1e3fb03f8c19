using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>The neon holder on a vehicle: shows the chosen glow under the body (0 = the first choice: no glow).</summary>
public sealed class Neon_Update : PartHolder
{
    public const int Max = 4;

    /// <summary>The neon choice of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int neon_selected = 1;

    public PartVariants? neon;

    protected override PartVariants? Variants => neon;

    protected override void OnEnabled() => neon_selected = ReadChoice(VehicleKeys.Neon, Max);

    protected override void OnStarted() => neon_selected = ReadChoice(VehicleKeys.Neon, Max);

    protected override void OnFrame() => Follow(neon_selected);
}
