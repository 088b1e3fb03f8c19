using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>Counts trigger reports.</summary>
internal sealed class TriggerCounter : Component
{
    public int Reports { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Reports++;

    protected override void OnTriggerStay(Collider other) => Reports++;

    protected override void OnTriggerLeave(Collider other) => Reports++;
}
