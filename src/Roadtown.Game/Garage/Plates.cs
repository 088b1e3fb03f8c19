using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>The number-plate holder on a vehicle: shows the chosen plate 1..8.</summary>
public sealed class Plates : PartHolder
{
    public const int Max = 8;

    /// <summary>The plate choice of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 2;

    public PartVariants? plates;

    public Plates() => actual = 1;

    protected override PartVariants? Variants => plates;

    protected override void OnEnabled()
    {
        int choice = ReadChoice(VehicleKeys.Plate, Max);
        selected = choice == 0 ? 1 : choice;
    }

    protected override void OnFrame() => Follow(selected);

    protected override bool Shows(int choice) => choice > 0;
}
