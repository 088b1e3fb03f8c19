/*
 * Counts physics steps so that PhysicsScene.Steps can stop after a given number. Of returns the
 * world's counter, or creates it on first use.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>Counts physics steps (one object per world).</summary>
internal sealed class StepCounter : Component
{
    public int Count { get; private set; }

    public static StepCounter Of(World world)
    {
        var existing = world.FindComponent<StepCounter>();
        if (existing != null) return existing;
        var c = world.CreateObject("StepCounter").AddComponent<StepCounter>();
        // A frame of zero length brings in the new component without letting time pass.
        world.Frame(0f);
        return c;
    }

    protected internal override void OnPhysicsStep() => Count++;
}
