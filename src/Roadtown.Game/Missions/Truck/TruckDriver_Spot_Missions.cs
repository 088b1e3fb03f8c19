/*
 * Entering and leaving the trigger record onSpot and open or close the menu at that moment, while
 * OnFrame derives only the marker's visibility from onSpot and the mission flag.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The mission spot in the depot: the walking player standing in it gets the missions menu, unless a mission runs.</summary>
public sealed class TruckDriver_Spot_Missions : Component
{
    public GameObject? spot;
    public bool onSpot;
    public GameObject? missions_menu;

    protected override void OnStarted() => missions_menu?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerCharacter.Of(other) == null) return;
        onSpot = true;
        if (!TruckDriver_Controller.onMission) missions_menu?.SetActive(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (PlayerCharacter.Of(other) == null) return;
        onSpot = false;
        missions_menu?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (spot == null) return;
        // With a mission running and the player off the spot, neither branch applies: a marker
        // hidden by stepping in stays hidden until onMission is false again.
        if (onSpot) Show(false);
        else if (!TruckDriver_Controller.onMission) Show(true);
    }

    private void Show(bool shown)
    {
        // Relies on the null check in OnFrame, and calls SetActive only when the state differs.
        if (spot!.ActiveSelf != shown) spot.SetActive(shown);
    }
}
