using System.Numerics;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// Where a camera can stand: how far (metres) a wall pulled it in from where it was wanted, and how far (0..1) it
/// then had to rise over what it follows.
/// </summary>
public readonly record struct CameraSpot(Vector3 Position, float PulledIn, float Raised);
