using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Garage;

/// <summary>
/// The suspension follower on a wheel of a car-kit vehicle: while gameplay is off, every 0.01 s a wheel that carries
/// the stored suspension (<see cref="suspension_update"/>) sets its own vehicle's front and rear suspension to the
/// stored value of the stored selected vehicle (never set: 0.4). A wheel without the flag leaves it alone, and no
/// wheel touches another vehicle, so the result never hangs on which wheel ran last.
/// </summary>
public sealed class Wheel_Suspension : Component
{
    public const float Interval = 0.01f;

    private static readonly WaitSeconds Pause = Wait.Seconds(Interval);

    /// <summary>This wheel carries the stored suspension value.</summary>
    public bool suspension_update;

    protected override void OnStarted() => StartSequence(Follow());

    private IEnumerator Follow()
    {
        while (true)
        {
            if (!Controller.can_play && suspension_update) Apply();
            yield return Pause;
        }
    }

    private void Apply()
    {
        var car = GetComponentInParent<CarController>();
        if (car == null) return;
        var store = World.Store;
        float value = store.GetFloat(VehicleKeys.ForSelected(store, VehicleKeys.Suspension));
        if (value == 0f || !float.IsFinite(value)) value = Vehicle_Custom_Suspension.Default;
        Vehicle_Custom_Suspension.suspension_front = value;
        if (car.FrontSuspension != value || car.RearSuspension != value) car.SetSuspension(value, value);
    }
}
