using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>Drives its kinematic body round a small circle every frame, so colliders keep crossing.</summary>
internal sealed class Mover : Component
{
    private Vector3 _centre;

    protected override void OnStarted() => _centre = Transform.Position;

    protected override void OnFrame()
    {
        float t = World.Clock.Time * 2f + _centre.X;
        Transform.Position = _centre + new Vector3(MathF.Cos(t) * 2f, 0, MathF.Sin(t) * 2f);
    }
}
