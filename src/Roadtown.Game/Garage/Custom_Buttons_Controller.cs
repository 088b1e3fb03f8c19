using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// Shows the tuning menu's page buttons that fit the shown vehicle's kind: car, motorbike, truck, bus or van (vans
/// take the truck's pages; without them a van shown first would have no page buttons at all), ambulance.
/// </summary>
public sealed class Custom_Buttons_Controller : Component
{
    public GameObject? custom_car;
    public GameObject? custom_moto;
    public GameObject? custom_truck;
    public GameObject? custom_ambulance;

    private GameObject?[] _sets = Array.Empty<GameObject?>();

    protected override void OnStarted() => _sets = new[] { custom_car, custom_moto, custom_truck, custom_ambulance };

    protected override void OnFrame()
    {
        if (Vehicle_Type.isCar) Only(custom_car);
        if (Vehicle_Type.isMoto) Only(custom_moto);
        if (Vehicle_Type.isTruck || Vehicle_Type.isBus || Vehicle_Type.isVan) Only(custom_truck);
        if (Vehicle_Type.isAmbulance) Only(custom_ambulance);
    }

    private void Only(GameObject? set)
    {
        foreach (var s in _sets)
        {
            bool on = s == set;
            if (s != null && !s.IsDestroyed && s.ActiveSelf != on) s.SetActive(on);
        }
    }
}
