using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits;

/// <summary>Ray casts for the kits: past the caster's own colliders, and quietly false on unusable input.</summary>
public static class KitRaycast
{
    /// <summary>The first solid hit along the ray that does not belong to <paramref name="ignore"/>'s colliders.</summary>
    public static bool Cast(PhysicsWorld physics, Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, out RaycastHit hit)
    {
        ArgumentNullException.ThrowIfNull(physics);
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length) || !(maxDistance > 0) || !float.IsFinite(maxDistance) || !IsFinite(origin)) return false;
        return physics.Raycast(origin, direction / length, maxDistance, out hit, ignore);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
