using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>The spoiler holder on a vehicle: shows the chosen spoiler (0 = none).</summary>
public sealed class Spoilers : PartHolder
{
    public const int Max = 10;

    /// <summary>The spoiler choice of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 1;

    public PartVariants? spoilers;

    protected override PartVariants? Variants => spoilers;

    protected override void OnEnabled() => selected = ReadChoice(VehicleKeys.Spoiler, Max);

    protected override void OnStarted() => selected = ReadChoice(VehicleKeys.Spoiler, Max);

    protected override void OnFrame() => Follow(selected);

    protected override bool Shows(int choice) => choice != 0;
}
