using System.Numerics;

namespace Roadtown.Kits.Cameras;

/// <summary>Where a camera can stand, and how far (0..1) it had to rise over what it follows to stand there.</summary>
public readonly record struct CameraSpot(Vector3 Position, float Raised);
