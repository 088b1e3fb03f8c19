using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Kits.Wheels;

/// <summary>One visible wheel: its rest pose on the vehicle, its radius, what it does, and how far round it has turned.</summary>
internal struct RollingWheel
{
    public RollingWheel(Transform transform, float radius, bool steers, bool rear)
    {
        Transform = transform;
        RestPosition = transform.LocalPosition;
        RestRotation = transform.LocalRotation;
        Radius = radius;
        Steers = steers;
        Rear = rear;
        Angle = 0f;
    }

    public Transform Transform { get; }
    public Vector3 RestPosition { get; }
    public Quaternion RestRotation { get; }
    public float Radius { get; set; }
    public bool Steers { get; }
    public bool Rear { get; }

    /// <summary>Turn about the axle in radians, forward positive, kept within one revolution.</summary>
    public float Angle { get; private set; }

    public void Roll(float distance) => Angle = MathF.IEEERemainder(Angle + distance / Radius, 2f * MathF.PI);

    /// <summary>Spun about its axle, then turned by <paramref name="steer"/> if it steers, then leaned about the ground line.</summary>
    public readonly void Pose(Quaternion steer, Quaternion lean)
    {
        if (Transform.GameObject.IsDestroyed) return;
        var spun = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, Angle), RestRotation);
        if (Steers) spun = Quaternion.Concatenate(spun, steer);
        var hub = Vector3.Transform(RestPosition, lean);
        if (hub != Transform.LocalPosition) Transform.LocalPosition = hub;
        Transform.LocalRotation = Quaternion.Concatenate(spun, lean);
    }
}
