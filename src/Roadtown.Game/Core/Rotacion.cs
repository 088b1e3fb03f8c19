using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Game.Core;

/// <summary>Circles the world origin at <see cref="velocidad"/> degrees per frame, spinning 1 degree per frame.</summary>
public sealed class Rotacion : Component
{
    /// <summary>Starting offset from the world origin.</summary>
    public Vector3 targetPosition;

    /// <summary>Degrees turned about the vertical axis per frame.</summary>
    public float velocidad;

    private Quaternion _step = Quaternion.Identity;

    protected override void OnStarted() => _step = Euler.Yaw(velocidad);

    protected override void OnFrame()
    {
        targetPosition = Vector3.Transform(targetPosition, _step);
        Transform.Position = targetPosition;
        Transform.Rotate(new Vector3(0, 1, 0));
    }
}
