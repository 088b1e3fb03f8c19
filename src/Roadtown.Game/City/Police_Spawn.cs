using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// On a speed zone: half a second into the scene (once the player's own vehicle is in place) it parks the zone's
/// computer police car at its place and hands it to the zone's <see cref="SpeedLimitSign"/>.
/// </summary>
public sealed class Police_Spawn : Component
{
    public Template? police_car;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    public GameObject? Spawned { get; private set; }

    public const float Delay = 0.5f;

    protected override void OnStarted() => StartSequence(SpawnSoon());

    private System.Collections.IEnumerator SpawnSoon()
    {
        yield return new Roadtown.Engine.Sequences.WaitSeconds(Delay);
        if (police_car == null) yield break;
        Spawned = World.Spawn(police_car, position, rotation);
        var sign = GetComponent<SpeedLimitSign>();
        if (sign != null) sign.police = Spawned;
    }
}
