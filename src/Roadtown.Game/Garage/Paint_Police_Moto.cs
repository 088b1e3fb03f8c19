namespace Roadtown.Game.Garage;

/// <summary>The livery of the police motorbike (1 = white, 2 = black), stored as "paint_selected_police_moto".</summary>
public sealed class Paint_Police_Moto : PoliceLivery
{
    protected override string Key => VehicleKeys.PoliceMotoPaint;

    protected override bool Motorbike => true;
}
