/*
 * Steps the static Exhaults.selected and stores it on each press, while the frame step passes the
 * current value to Show.
 */
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>The exhaust page: 1 to 10, stepped up only on cars and motorbikes; stored at every press.</summary>
public sealed class Shop_Exhaults : PartShop
{
    public void Button_Up()
    {
        Tune();
        // A 9 still steps to 10; when CarOrMoto is false the value stays put but is stored all the
        // same.
        if (CarOrMoto && Exhaults.selected <= 9) Exhaults.selected++;
        if (Vehicle_Type.isMoto) Exhaults.selected = Math.Min(Exhaults.selected, Exhaults.Max);
        Store(VehicleKeys.Exhaust, Exhaults.selected);
    }

    public void Button_Down()
    {
        Tune();
        if (Exhaults.selected > 1) Exhaults.selected--;
        Store(VehicleKeys.Exhaust, Exhaults.selected);
    }

    protected override void OnFrame()
    {
        if (Vehicle_Type.isMoto) Exhaults.selected = Math.Min(Exhaults.selected, Exhaults.Max);
        Show(Exhaults.selected);
    }
}
