/*
 * Answers rays, overlap tests and sphere sweeps against the collider table. The ray methods pack
 * their arguments into a RayWalk, which Walk carries from cell to cell over the X/Z ground plane
 * while Test writes the hits back into it. Overlap and SphereCast instead gather slots by bounding
 * box into shared scratch lists and run the narrow phase on those. The lists are emptied before
 * each return, so one query must finish before the next starts. Distances are multiples of the
 * direction vector, and are true lengths only when it has unit length.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>Rays and overlap tests against the registered colliders, walking only the grid cells they cross.</summary>
internal sealed class PhysicsQueries
{
    private const int MaxCellsPerRay = 1 << 16;
    private const int SphereCastSteps = 64;
    private const float SphereCastTouch = 1e-3f;

    private readonly ColliderTable _table;
    private readonly List<int> _candidates = new(256); // sized for a busy street, so a pile-up makes no garbage
    private readonly List<Collider> _obstacles = new(256);

    public PhysicsQueries(ColliderTable table) => _table = table;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignoreBody, bool includeTriggers)
    {
        // With no result list, Test shortens its limit to the best hit so far.
        var ray = new RayWalk(origin, direction, maxDistance, ignoreBody, includeTriggers, null);
        Walk(ref ray, stopAtFirst: true);
        hit = ray.Best;
        return ray.Found;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, bool includeTriggers, Rigidbody? ignoreBody = null)
    {
        results.Clear();
        var ray = new RayWalk(origin, direction, maxDistance, ignoreBody, includeTriggers, results);
        Walk(ref ray, stopAtFirst: false);
        // The walk goes cell by cell, but oversize colliders come first and order within a cell is
        // arbitrary, so the hits need sorting.
        SortByDistance(results);
        return results.Count;
    }

    public int Overlap(in WorldShape shape, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        _table.Gather(shape.Bounds(), _candidates);
        foreach (int slot in _candidates)
        {
            var c = _table[slot]!;
            if (c.IsTrigger && !includeTriggers) continue;
            if (Narrowphase.Overlap(c.CurrentShape(), shape)) results.Add(c);
        }
        _candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// A sphere swept along a ray by conservative advancement: it moves by its current distance to the
    /// nearest candidate, which can never carry it into anything, until it touches or runs out of length.
    /// Colliders the sphere overlaps at the start are passed over.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignoreBody, bool includeTriggers)
    {
        hit = default;
        // An endless sweep would have unbounded swept bounds, so its length is capped.
        float length = float.IsFinite(maxDistance) ? maxDistance : 100_000f;
        var start = WorldShape.Sphere(origin, radius);
        // This box covers the whole path, so one gather serves every step of the advance.
        var swept = start.Bounds().Swept(direction * length);
        _table.Gather(swept, _candidates);
        _obstacles.Clear();
        foreach (int slot in _candidates)
        {
            var c = _table[slot]!;
            if ((c.IsTrigger && !includeTriggers) || Ignored(c, ignoreBody)) continue;
            // A negative gap means overlap at the start. A gap of exactly zero stays in and gives
            // a hit at distance 0.
            if (Narrowphase.Collide(start, c.CurrentShape()).Gap < 0f) continue;
            _obstacles.Add(c);
        }
        _candidates.Clear();
        float travelled = 0f;
        for (int i = 0; i < SphereCastSteps && _obstacles.Count > 0; i++)
        {
            var sphere = WorldShape.Sphere(origin + direction * travelled, radius);
            float nearest = float.MaxValue;
            Collider? closest = null;
            var contact = default(ShapeContact);
            foreach (var c in _obstacles)
            {
                var k = Narrowphase.Collide(sphere, c.CurrentShape());
                if (k.Gap >= nearest) continue;
                nearest = k.Gap;
                closest = c;
                contact = k;
            }
            if (closest != null && nearest <= SphereCastTouch)
            {
                // The normal points from the obstacle towards the sphere, so going back one radius
                // from the centre gives the touching point.
                hit = new RaycastHit(closest, sphere.Center - contact.Normal * radius, contact.Normal, travelled);
                _obstacles.Clear();
                return true;
            }
            // For a sphere of radius 1 heading straight at a wall 10 from its centre, the first
            // gap is 9; the next pass finds gap 0 and reports distance 9.
            travelled += MathF.Max(nearest, SphereCastTouch * 0.5f);
            if (travelled > length) break;
        }
        _obstacles.Clear();
        return false;
    }

    private void Walk(ref RayWalk ray, bool stopAtFirst)
    {
        // A collider can be filed in several cells; a fresh mark per walk lets Test take each slot
        // once.
        int mark = _table.NextMark();
        var grid = _table.Grid;
        foreach (int slot in grid.Oversize) Test(ref ray, slot, mark);
        if (grid.UsedX0 > grid.UsedX1) return;

        // Clip the ray to the part of the ground plane that holds any cells.
        float cs = grid.CellSize;
        float t0 = 0f, t1 = ray.MaxDistance;
        // Used cell indices are inclusive, hence the + 1: cells 0 to 2 of size 12 span 0 to 36.
        if (!Clip(ray.Origin.X, ray.Direction.X, grid.UsedX0 * cs, (grid.UsedX1 + 1) * cs, ref t0, ref t1)) return;
        if (!Clip(ray.Origin.Z, ray.Direction.Z, grid.UsedZ0 * cs, (grid.UsedZ1 + 1) * cs, ref t0, ref t1)) return;

        var start = ray.Origin + ray.Direction * t0;
        // A ray entering exactly on the outer border, or rounded just past it, could land in an
        // unused cell; clamping pulls it back.
        int cx = Math.Clamp(grid.Cell(start.X), grid.UsedX0, grid.UsedX1);
        int cz = Math.Clamp(grid.Cell(start.Z), grid.UsedZ0, grid.UsedZ1);
        // Crossings are measured from the ray's origin, not from the clipped start, so they
        // compare directly with t1 and hit distances.
        Step(ray.Origin.X, ray.Direction.X, cx, cs, out int sx, out float nextX, out float deltaX);
        Step(ray.Origin.Z, ray.Direction.Z, cz, cs, out int sz, out float nextZ, out float deltaZ);
        for (int i = 0; i < MaxCellsPerRay; i++)
        {
            for (int node = grid.First(SpatialHash.Bucket(cx, cz)); node >= 0; node = grid.Next(node)) Test(ref ray, grid.SlotAt(node), mark);
            float exit = MathF.Min(nextX, nextZ);
            // A collider reaching into later cells can be hit beyond this one, where something
            // nearer may still wait. Only a hit up to this cell's exit is final.
            if (stopAtFirst && ray.Found && ray.Best.Distance <= exit) return;
            if (exit > t1) return;
            if (nextX < nextZ) { cx += sx; nextX += deltaX; }
            else { cz += sz; nextZ += deltaZ; }
        }
    }

    private void Test(ref RayWalk ray, int slot, int mark)
    {
        if (!_table.Visit(slot, mark)) return;
        var c = _table[slot];
        if (c == null || (c.IsTrigger && !ray.IncludeTriggers) || Ignored(c, ray.IgnoreBody)) return;
        // Collecting all hits needs the full length; otherwise anything beyond the best hit is
        // useless.
        float limit = ray.All != null || !ray.Found ? ray.MaxDistance : ray.Best.Distance;
        if (!ShapeRaycast.Cast(c.CurrentShape(), ray.Origin, ray.Direction, limit, out float d, out var n)) return;
        var hit = new RaycastHit(c, ray.Origin + ray.Direction * d, n, d);
        if (ray.All != null) ray.All.Add(hit);
        if (!ray.Found || d < ray.Best.Distance)
        {
            ray.Best = hit;
            ray.Found = true;
        }
    }

    private static bool Clip(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        // A ray parallel to this slab is inside it for its whole length or not at all, and
        // dividing by d would blow up.
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        // Going backwards swaps entry and exit: o = 5, d = -1 over 0 to 36 gives 5 and -31,
        // leaving t1 at most 5.
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>
    /// Finds the distance to the first cell border on one axis and the spacing of later ones. With
    /// o = 5, d = 1, cell 0 and size 12, next is 7 and delta 12. An axis without motion gets
    /// infinity, so the other axis is always chosen when it moves.
    /// </summary>
    private static void Step(float o, float d, int cell, float cs, out int step, out float next, out float delta)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            step = 0;
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
            return;
        }
        step = d > 0 ? 1 : -1;
        float boundary = (cell + (d > 0 ? 1 : 0)) * cs;
        next = (boundary - o) / d;
        delta = cs / MathF.Abs(d);
    }

    /// <summary>
    /// Insertion sort in place; the strict comparison keeps equal distances in the order they were
    /// found.
    /// </summary>
    private static void SortByDistance(List<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    /// <summary>A collider of the ignored body, or of a body it never collides with (its collision group).</summary>
    private static bool Ignored(Collider c, Rigidbody? ignore)
    {
        if (ignore == null || c.Body == null) return false;
        // Group 0 means no group; without that check, ungrouped bodies would all ignore one
        // another.
        return c.Body == ignore || (ignore.CollisionGroup != 0 && c.Body.CollisionGroup == ignore.CollisionGroup);
    }
}
