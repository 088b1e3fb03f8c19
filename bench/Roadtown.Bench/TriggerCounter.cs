using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>A trigger listener like the game's zones and entry volumes: counts what it sees.</summary>
internal sealed class TriggerCounter : Component
{
    public int Enters;
    public int Stays;
    public int Leaves;

    public int Reports => Enters + Stays + Leaves;

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerLeave(Collider other) => Leaves++;
}
