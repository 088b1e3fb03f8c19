using System.Numerics;

namespace Roadtown.Content.Racing;

/// <summary>A place on a race course: a point on the ground and the heading along the course there.</summary>
public readonly record struct RacePose(Vector3 Position, Vector3 Forward)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Forward.X, Forward.Z));

    /// <summary>The driver's right along the course.</summary>
    public Vector3 Right => new(Forward.Z, 0f, -Forward.X);

    /// <summary>This pose moved <paramref name="ahead"/> metres forward and <paramref name="right"/> to the right.</summary>
    public RacePose Moved(float ahead, float right) => new(Position + Forward * ahead + Right * right, Forward);
}
