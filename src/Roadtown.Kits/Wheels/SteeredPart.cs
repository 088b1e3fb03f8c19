using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Kits.Wheels;

/// <summary>A part that turns with the steering (a fork, a handlebar) about an axis through <see cref="Pivot"/>, in its parent's frame.</summary>
internal readonly record struct SteeredPart(Transform Transform, Vector3 RestPosition, Quaternion RestRotation, Vector3 Pivot, Vector3 Axis)
{
    public void Pose(float steerRadians)
    {
        if (Transform.GameObject.IsDestroyed) return;
        var turn = Quaternion.CreateFromAxisAngle(Axis, steerRadians);
        Transform.LocalPosition = Pivot + Vector3.Transform(RestPosition - Pivot, turn);
        Transform.LocalRotation = Quaternion.Concatenate(RestRotation, turn);
    }
}
