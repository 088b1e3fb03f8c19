using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>Turns every frame and nudges a value every physics step.</summary>
internal sealed class Spinner : Component
{
    private float _speed;

    protected override void OnFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Clock.DeltaTime);

    protected override void OnPhysicsStep() => _speed = _speed * 0.98f + World.Clock.DeltaTime;
}
