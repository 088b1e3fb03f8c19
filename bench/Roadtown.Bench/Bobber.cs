using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>Moves up and down every frame and checks its height after every frame.</summary>
internal sealed class Bobber : Component
{
    public bool High { get; private set; }

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(World.Clock.Time + p.X), p.Z);
    }

    protected override void OnAfterFrame() => High = Transform.Position.Y > 0.5f;
}
