using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// On the garage's vehicle spot: tells the tuning pages whether the vehicle shown is a police car or a police
/// motorbike (the police flag of the vehicle kinds only speaks of a vehicle under control, and nobody drives in the garage).
/// </summary>
public sealed class Shown_Vehicle : Component
{
    [WrittenBy("Game/Garage")]
    public static bool police = false;

    [WrittenBy("Game/Garage")]
    public static bool police_moto = false;

    protected override void OnEnabled() => Publish();

    protected override void OnFrame() => Publish();

    protected override void OnDisabled() => police = police_moto = false;

    private void Publish()
    {
        var kind = GetComponent<Player_Vehicle_Update>()?.Spawned?.GetComponent<Vehicle_Type>();
        police = kind != null && kind.police;
        police_moto = police && kind!.moto;
    }
}
