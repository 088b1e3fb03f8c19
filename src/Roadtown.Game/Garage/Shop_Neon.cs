/*
 * Steps the static neon choice and stores it on each press, without testing the vehicle kind.
 */
namespace Roadtown.Game.Garage;

/// <summary>The neon page: 0 to 4, stored at every press.</summary>
public sealed class Shop_Neon : PartShop
{
    public void Button_Up()
    {
        Tune();
        // A 3 still steps to 4; at 4 the press only stores 4 again.
        if (Neon_Update.neon_selected <= 3) Neon_Update.neon_selected++;
        Store(VehicleKeys.Neon, Neon_Update.neon_selected);
    }

    public void Button_Down()
    {
        Tune();
        if (Neon_Update.neon_selected > 0) Neon_Update.neon_selected--;
        Store(VehicleKeys.Neon, Neon_Update.neon_selected);
    }

    protected override void OnFrame() => Show(Neon_Update.neon_selected);
}
