/*
 * Steps Spoilers.selected, the static choice the Spoilers holder follows each frame.
 */
namespace Roadtown.Game.Garage;

/// <summary>The spoiler page: 0 (none) to 10, stored at every press.</summary>
public sealed class Shop_Spoilers : PartShop
{
    public void Button_Up()
    {
        Tune();
        if (Spoilers.selected <= 9) Spoilers.selected++;
        Store(VehicleKeys.Spoiler, Spoilers.selected);
    }

    public void Button_Down()
    {
        Tune();
        // Stops at 0 rather than 1, because 0 is a valid choice meaning no spoiler.
        if (Spoilers.selected > 0) Spoilers.selected--;
        Store(VehicleKeys.Spoiler, Spoilers.selected);
    }

    protected override void OnFrame() => Show(Spoilers.selected);
}
