/*
 * Throws when something enters its trigger, to show how a world handles a failing handler.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>A listener whose trigger-enter handler fails.</summary>
internal sealed class Thrower : Component
{
    protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler failed");
}
