namespace Roadtown.Game.Garage;

/// <summary>The mirror holder on a vehicle: shows the chosen mirrors 1..10 (0 = none chosen: the body's own).</summary>
public sealed class Mirrors : PartHolder
{
    public const int Max = 10;

    public PartVariants? mirror;

    protected override PartVariants? Variants => mirror;

    protected override void OnEnabled() => Shop_Mirrors.mirror_selected = ReadChoice(VehicleKeys.Mirror, Max);

    protected override void OnStarted() => Shop_Mirrors.mirror_selected = ReadChoice(VehicleKeys.Mirror, Max);

    protected override void OnFrame() => Follow(Shop_Mirrors.mirror_selected);

    protected override bool Shows(int choice) => choice != 0;
}
