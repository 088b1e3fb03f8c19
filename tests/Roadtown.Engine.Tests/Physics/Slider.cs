using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Tests.Physics;

/// <summary>Moves its object by code at a steady speed, one fixed step at a time.</summary>
internal sealed class Slider : Component
{
    public Vector3 Speed { get; set; }

    protected internal override void OnPhysicsStep() => Transform.Position += Speed * World.Clock.DeltaTime;
}
