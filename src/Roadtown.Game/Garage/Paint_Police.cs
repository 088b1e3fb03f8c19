namespace Roadtown.Game.Garage;

/// <summary>The livery of the police car (1 = dark grey, 2 = black), stored as "paint_selected_police".</summary>
public sealed class Paint_Police : PoliceLivery
{
    protected override string Key => VehicleKeys.PolicePaint;

    protected override bool Motorbike => false;
}
