using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Missions.Truck;

/// <summary>Removes its object <see cref="_time"/> seconds after it starts (the mission's messages and hints).</summary>
public sealed class TruckDriver_DestroyTimer : Component
{
    public float _time = 10f;

    protected override void OnStarted() => StartSequence(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(_time);
        World.Destroy(GameObject);
    }
}
