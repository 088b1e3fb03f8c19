using Roadtown.Engine.Core;

namespace Roadtown.Content.Missions.Truck;

/// <summary>Each time the truck menu is shown it starts from the unlock screen, with the levels menu behind it hidden.</summary>
public sealed class TruckMenuReset : Component
{
    public GameObject? levels;
    public GameObject? unlock;

    protected override void OnEnabled()
    {
        levels?.SetActive(false);
        unlock?.SetActive(true);
    }
}
