/*
 * Copies the static vehicle selection onto a badge object each frame, so a new selection shows
 * without any event.
 */
using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>The badge shown over vehicles 2 and 3 (it locks nothing).</summary>
public sealed class Premium : Component
{
    public bool premium;
    public GameObject? premium_object;

    protected override void OnStarted() => premium = false;

    protected override void OnFrame()
    {
        premium = Player_Vehicle_Update.vehicle_selected is 2 or 3;
        // Calls SetActive only when the state differs.
        if (premium_object != null && !premium_object.IsDestroyed && premium_object.ActiveSelf != premium) premium_object.SetActive(premium);
    }
}
