using Roadtown.Engine.Core;
namespace Roadtown.Game.Garage;

/// <summary>The exhaust holder on a vehicle: shows the chosen exhaust 1..10 (1 = the body's own).</summary>
public sealed class Exhaults : PartHolder
{
    public const int Max = 10;

    /// <summary>The exhaust choice of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static int selected = 2;

    public PartVariants? exhaults;

    public Exhaults() => actual = 1;

    protected override PartVariants? Variants => exhaults;

    protected override void OnEnabled()
    {
        int choice = ReadChoice(VehicleKeys.Exhaust, Max);
        selected = choice == 0 ? 1 : choice;
    }

    protected override void OnFrame() => Follow(selected);
}
