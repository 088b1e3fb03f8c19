using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>The roof page: 1 (none) to 10, stepped up only on cars and motorbikes; stored at every press.</summary>
public sealed class Shop_Roofs : PartShop
{
    public void Button_Up()
    {
        Tune();
        if (CarOrMoto && Roofs.selected <= 9) Roofs.selected++;
        if (Vehicle_Type.isMoto) Roofs.selected = Math.Min(Roofs.selected, Roofs.Max);
        Store(VehicleKeys.Roof, Roofs.selected);
    }

    public void Button_Down()
    {
        Tune();
        if (Roofs.selected > 1) Roofs.selected--;
        Store(VehicleKeys.Roof, Roofs.selected);
    }

    protected override void OnFrame()
    {
        if (Vehicle_Type.isMoto) Roofs.selected = Math.Min(Roofs.selected, Roofs.Max);
        Show(Roofs.selected);
    }
}
