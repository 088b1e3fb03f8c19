using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>
/// Takes every moving traffic car off the streets at once ("Clear"): the path followers, the waypoint cars and the
/// cars driving straight ahead, in every district (the ones switched off too). Scenario scripts timed to the second send it before a drive through busy streets,
/// so the drive checks what it means to check and not where the traffic happened to be.
/// </summary>
public sealed class Traffic_Clearance : Component
{
    public const string ObjectName = "City_Traffic";

    /// <summary>Cars taken off by the last <see cref="Clear"/>.</summary>
    public int cleared;

    public void Clear()
    {
        cleared = 0;
        var roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            foreach (var c in root.GetComponentsInChildren<CarAnimator>(includeInactive: true)) Remove(c.GameObject);
            foreach (var c in root.GetComponentsInChildren<Vehicles_Lite>(includeInactive: true)) Remove(c.GameObject);
            foreach (var c in root.GetComponentsInChildren<XPosition>(includeInactive: true)) Remove(c.Transform.Root.GameObject);
        }
        World.Log.Info($"Traffic cleared: {cleared} cars taken off the streets.");
    }

    private void Remove(GameObject car)
    {
        if (car.IsDestroyed || car.DestroyPending) return;
        World.Destroy(car);
        cleared++;
    }
}
