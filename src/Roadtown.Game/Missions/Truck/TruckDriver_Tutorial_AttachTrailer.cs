using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The hitching hint: gone after 3 s, or as soon as the trailer is hitched.</summary>
public sealed class TruckDriver_Tutorial_AttachTrailer : Component
{
    public const float Lifetime = 3f;

    protected override void OnStarted() => StartSequence(RemoveLater());

    protected override void OnFrame()
    {
        if (TruckDriver_Controller.trailer_attached) World.Destroy(GameObject);
    }

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(Lifetime);
        World.Destroy(GameObject);
    }
}
