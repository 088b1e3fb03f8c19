using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>Where a camera stands and how it sees, in the game's world (+X right, +Y up, +Z forward).</summary>
public readonly record struct ViewParameters(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfViewDegrees,
    float Near,
    float Far,
    float Aspect,
    bool Orthographic = false,
    float OrthographicSize = 50f)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}
