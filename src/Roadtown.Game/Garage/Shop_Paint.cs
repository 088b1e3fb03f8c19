using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The paint page: steps the paint 1..22 and stores it for the stored selected vehicle; on a police vehicle the
/// same buttons step its two liveries (1, 2, 1, ...), stored under the police car's or motorbike's own key
/// (the garage tells which through <see cref="Shown_Vehicle"/>).
/// </summary>
public sealed class Shop_Paint : Component
{
    public Text? text_selected;

    private int _shown = int.MinValue;

    protected override void OnEnabled()
    {
        if (Shown_Vehicle.police) Paint.selected = 1;
    }

    public void Button_Up() => Step(up: true);

    public void Button_Down() => Step(up: false);

    protected override void OnFrame()
    {
        if (Shown_Vehicle.police && Paint.selected >= 3)
        {
            Paint.selected = 1;
            StorePolice();
        }
        if (text_selected != null && _shown != Paint.selected)
        {
            _shown = Paint.selected;
            text_selected.Value = Paint.selected.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Step(bool up)
    {
        Sound_Player.audio = Sound_Player.Paint;
        if (up && Paint.selected <= PaintColours.Count - 1) Paint.selected++;
        if (!up && Paint.selected > 1) Paint.selected--;
        World.Store.SetInt(VehicleKeys.ForSelected(World.Store, VehicleKeys.Paint), Paint.selected);
        if (!Shown_Vehicle.police) return;
        if (up && Paint.selected <= 1) Paint.selected++;
        if (!up && Paint.selected > 1) Paint.selected--;
        StorePolice();
    }

    private void StorePolice()
    {
        World.Store.SetInt(Shown_Vehicle.police_moto ? VehicleKeys.PoliceMotoPaint : VehicleKeys.PolicePaint, Paint.selected);
    }
}
