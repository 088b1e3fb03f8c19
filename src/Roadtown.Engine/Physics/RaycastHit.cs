using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>What a ray or sphere cast met: the collider, the point, the surface normal and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
