using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>The roof holder on a vehicle: shows the chosen roof part (1 = none); a motorbike takes at most 10.</summary>
public sealed class Roofs : PartHolder
{
    public const int Max = 10;

    /// <summary>The roof choice of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 2;

    public PartVariants? roofs;

    public Roofs() => actual = 1;

    protected override PartVariants? Variants => roofs;

    protected override void OnEnabled()
    {
        int choice = ReadChoice(VehicleKeys.Roof, Max);
        if (choice == 0) choice = 1;
        if (IsMoto) choice = Math.Min(choice, Max);
        selected = choice;
        Apply(choice);
    }

    protected override void OnFrame() => Follow(selected);

    protected override bool Shows(int choice) => choice > 1;
}
