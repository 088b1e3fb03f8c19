using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The truck missions object: activated by a level button, it brings out that level, the minimap route and the countdown.</summary>
public sealed class TruckDriver_Missions : Component
{
    /// <summary>Level objects by number (entry 0 unused); a missing entry is reported once and the rest still starts.</summary>
    public GameObject?[] levels = Array.Empty<GameObject?>();
    public GameObject? minimap_routes;
    public Template? timer;

    protected override void OnStarted()
    {
        int n = TruckDriver_Controller.level_selected;
        var level = n >= 1 && n < levels.Length ? levels[n] : null;
        if (level != null) level.SetActive(true);
        else World.Log.Error($"{this}: truck level {n} has no level object; the countdown runs without a trailer.");
        minimap_routes?.SetActive(true);
        if (timer != null) World.Spawn(timer);
    }
}
