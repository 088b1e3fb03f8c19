using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// What the part shops of the tuning pages share: the text showing the choice, the "tune" sound, and storing a
/// choice for the stored selected vehicle. Writes go to the preference store, which reaches the disk at the end of
/// the frame, so a burst of presses costs one file write.
/// </summary>
public abstract class PartShop : Component
{
    /// <summary>Shows the current choice.</summary>
    public Text? text_selected;

    private int _shown = int.MinValue;

    protected static bool CarOrMoto => Vehicle_Type.isCar || Vehicle_Type.isMoto;

    protected void Store(string prefix, int choice) => World.Store.SetInt(VehicleKeys.ForSelected(World.Store, prefix), choice);

    protected static void Tune() => Sound_Player.audio = Sound_Player.Tune;

    protected void Show(int choice)
    {
        if (text_selected == null || choice == _shown) return;
        _shown = choice;
        text_selected.Value = choice.ToString(CultureInfo.InvariantCulture);
    }
}
