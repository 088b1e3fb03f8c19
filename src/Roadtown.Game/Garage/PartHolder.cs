using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// What the part holders on a vehicle share: the vehicle's own kind, the stored choice of the stored selected
/// vehicle (pulled into the part's range), and applying a choice only when it differs from the one shown.
/// </summary>
public abstract class PartHolder : Component
{
    /// <summary>
    /// The choice last applied. A vehicle is built showing its own parts and no added ones, which is choice 0 for
    /// spoilers, neon and mirrors and choice 1 for roofs, plates and exhausts; each holder starts from that.
    /// </summary>
    public int actual;

    protected bool IsMoto => GetComponent<Vehicle_Type>()?.moto ?? Vehicle_Type.isMoto;

    protected abstract PartVariants? Variants { get; }

    /// <summary>The stored choice of family <paramref name="prefix"/>, pulled into 0..<paramref name="max"/>.</summary>
    protected int ReadChoice(string prefix, int max) => Math.Clamp(World.Store.GetInt(VehicleKeys.ForSelected(World.Store, prefix)), 0, max);

    /// <summary>Shows choice <paramref name="choice"/> if it is not the one shown.</summary>
    protected void Follow(int choice)
    {
        if (choice == actual) return;
        Apply(choice);
    }

    protected void Apply(int choice)
    {
        actual = choice;
        Variants?.ShowOnly(choice, Shows(choice));
    }

    /// <summary>Whether choice <paramref name="choice"/> shows a variant at all (a "none" choice shows nothing).</summary>
    protected virtual bool Shows(int choice) => true;
}
