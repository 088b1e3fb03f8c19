/*
 * An immutable box held as two corners, with tests against other boxes and methods that return a
 * grown copy.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
internal readonly struct Aabb
{
    /// <summary>
    /// The corners are not sorted or checked: each component of min must be no greater than that of
    /// max, or the tests below give wrong answers.
    /// </summary>
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>
    /// Extents are half sizes, so an extent of 1 makes a box 2 wide.
    /// </summary>
    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>
    /// Bounds are inclusive, so a box contains itself.
    /// </summary>
    public bool Contains(in Aabb inner) =>
        Min.X <= inner.Min.X && Min.Y <= inner.Min.Y && Min.Z <= inner.Min.Z &&
        Max.X >= inner.Max.X && Max.Y >= inner.Max.Y && Max.Z >= inner.Max.Z;

    /// <summary>
    /// The margin goes on both sides, so each dimension grows by twice its value.
    /// </summary>
    public Aabb Inflated(float margin)
    {
        var m = new Vector3(margin);
        return new Aabb(Min - m, Max + m);
    }

    /// <summary>This box grown to cover its own translation by <paramref name="motion"/>.</summary>
    public Aabb Swept(Vector3 motion) =>
        new(Min + Vector3.Min(motion, Vector3.Zero), Max + Vector3.Max(motion, Vector3.Zero));

    /// <summary>
    /// The result also covers the gap between separate boxes: 0 to 1 with 3 to 4 gives 0 to 4.
    /// </summary>
    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
