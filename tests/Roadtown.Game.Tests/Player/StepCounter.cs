/*
 * Raises Count by one in every OnPhysicsStep call, for tests to read.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Game.Tests.Player;

/// <summary>Counts physics steps.</summary>
public sealed class StepCounter : Component
{
    public int Count { get; private set; }

    protected override void OnPhysicsStep() => Count++;
}
