/*
 * Steps Plates.selected, the static choice that the Plates holder follows each frame, so a press
 * reaches the holder without a direct call.
 */
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>The number-plate page: 1 to 8, stepped up only on cars and motorbikes; stored at every press.</summary>
public sealed class Shop_Plates : PartShop
{
    public void Button_Up()
    {
        Tune();
        if (CarOrMoto && Plates.selected <= 7) Plates.selected++;
        if (Vehicle_Type.isMoto) Plates.selected = Math.Min(Plates.selected, Plates.Max);
        Store(VehicleKeys.Plate, Plates.selected);
    }

    public void Button_Down()
    {
        Tune();
        if (Plates.selected > 1) Plates.selected--;
        Store(VehicleKeys.Plate, Plates.selected);
    }

    protected override void OnFrame()
    {
        if (Vehicle_Type.isMoto) Plates.selected = Math.Min(Plates.selected, Plates.Max);
        // Raises 0 or less to 1 in memory only; nothing is stored until a button is pressed.
        if (Plates.selected <= 0) Plates.selected = 1;
        Show(Plates.selected);
    }
}
