/*
 * Compares the shared selected vehicle number with the last one handled on each frame, and
 * rewrites the Text beside it only when the number has changed.
 */
using System.Globalization;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>Shows the number and name of the vehicle in the garage ("7 / 30  POLICE CAR").</summary>
public sealed class VehicleNameLabel : Component
{
    /// <summary>
    /// No vehicle has number -1, so the first frame writes the label even for 0.
    /// </summary>
    private int _shown = -1;

    protected override void OnFrame()
    {
        int n = Player_Vehicle_Update.vehicle_selected;
        if (n == _shown) return;
        _shown = n;
        var text = GetComponent<Text>();
        if (text == null) return;
        // Vehicle numbers start at 1; outside 1 to Count the name stays empty and the catalogue is
        // not asked.
        string name = n >= 1 && n <= PlayerVehicleCatalogue.Count ? PlayerVehicleCatalogue.Get(n).Body.DisplayName.ToUpperInvariant() : "";
        text.Value = n.ToString(CultureInfo.InvariantCulture) + " / " + PlayerVehicleCatalogue.Count.ToString(CultureInfo.InvariantCulture) + "   " + name;
    }
}
