using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits;

/// <summary>Ray casts that look past the caster's own colliders (and triggers).</summary>
public static class KitRaycast
{
    private const int MaxSkips = 4;
    private const float SkipMargin = 0.02f;

    /// <summary>
    /// The first solid hit along the ray that does not belong to <paramref name="ignore"/> (a body and every collider
    /// moving with it). Distances are measured from <paramref name="origin"/>.
    /// </summary>
    public static bool Cast(PhysicsWorld physics, Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, out RaycastHit hit)
    {
        ArgumentNullException.ThrowIfNull(physics);
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length) || !(maxDistance > 0) || !IsFinite(origin)) return false;
        var dir = direction / length;
        float travelled = 0f;
        var from = origin;
        for (int i = 0; i <= MaxSkips; i++)
        {
            if (!physics.Raycast(from, dir, maxDistance - travelled, out var h)) return false;
            if (ignore == null || h.Collider == null || h.Collider.AttachedBody != ignore)
            {
                hit = h with { Distance = travelled + h.Distance };
                return true;
            }
            float step = MathF.Max(h.Distance, 0f) + SkipMargin;
            travelled += step;
            if (travelled >= maxDistance) return false;
            from += dir * step;
        }
        return false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
