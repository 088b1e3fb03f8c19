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

    /// <summary>
    /// The first shape along the ray a camera must keep clear of: anything solid, and also the roofed shapes that only
    /// the cameras mind (trigger colliders marked <see cref="Cameras.CameraBlocker"/>), past <paramref name="ignore"/>'s colliders.
    /// </summary>
    public static bool CastForCamera(PhysicsWorld physics, Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, out RaycastHit hit)
    {
        ArgumentNullException.ThrowIfNull(physics);
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length) || !(maxDistance > 0) || !float.IsFinite(maxDistance) || !IsFinite(origin)) return false;
        var hits = CameraHits.Value!;
        int count = physics.RaycastAll(origin, direction / length, maxDistance, hits, ignore, includeTriggers: true);
        for (int i = 0; i < count; i++)
        {
            var c = hits[i].Collider;
            if (c == null) continue;
            if (c.IsTrigger && c.GameObject.GetComponent<Cameras.CameraBlocker>() == null) continue;
            hit = hits[i];
            return true;
        }
        return false;
    }

    // sized for a ray through a pile of cars and their trigger volumes, so a busy scene makes it grow (and allocate) rarely
    private static readonly ThreadLocal<List<RaycastHit>> CameraHits = new(() => new List<RaycastHit>(64));

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
