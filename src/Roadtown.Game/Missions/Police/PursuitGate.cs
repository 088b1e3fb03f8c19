using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Police;

/// <summary>The pursuit runs only when the vehicle in play is one of the police vehicles (7, the car, or 8, the motorbike).</summary>
public static class PursuitGate
{
    public const int PoliceCar = 7;
    public const int PoliceMotorbike = 8;

    /// <summary>On a reward drive the reward vehicle counts, not the garage choice.</summary>
    public static bool Open(World world) => VehicleInPlay.Number(world) is PoliceCar or PoliceMotorbike;

    /// <summary>Removes the component's object unless the pursuit runs; true when it stays.</summary>
    public static bool Keep(Component component)
    {
        if (Open(component.World)) return true;
        component.World.Destroy(component.GameObject);
        return false;
    }
}
