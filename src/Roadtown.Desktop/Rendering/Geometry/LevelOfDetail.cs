using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Round scenery seen from afar is drawn with fewer segments, chosen per piece so that its outline moves by at
/// most <see cref="MaxErrorPixels"/> from the full tessellation's at <see cref="CoarseDistance"/> or further:
/// small round things (tree crowns, poles, lamps) lose triangles nobody could see, big ones (hills) keep them.
/// </summary>
public static class LevelOfDetail
{
    /// <summary>From here on (metres, in the reference view) the coarse version is drawn.</summary>
    public const float CoarseDistance = 160f;

    /// <summary>How far a coarse outline may stray from the full one, in pixels.</summary>
    public const float MaxErrorPixels = 1f;

    /// <summary>The view the distances are worked out for: 720 pixels tall, 60° field of view.</summary>
    public const float ReferenceHeightPixels = 720f;
    public const float ReferenceFieldOfView = 60f;

    private static readonly int[] CoarseSegments = { 3, 4, 6, 8, 10, 12 };

    /// <summary>Pixels per metre at one metre's distance in the reference view.</summary>
    public static float ReferenceFocalPixels { get; } = Focal(ReferenceFieldOfView, ReferenceHeightPixels);

    /// <summary>
    /// The coarse triangles of a primitive placed by <paramref name="world"/>, or null when it has none (flat
    /// primitives, custom meshes, or a piece so big that only its full tessellation is good enough).
    /// </summary>
    public static MeshData? Coarse(MeshKind kind, in Matrix4x4 world)
    {
        if (!PrimitiveBuilder.IsRound(kind)) return null;
        float radius = RoundRadius(kind, world);
        foreach (int segments in CoarseSegments)
        {
            if (OutlineError(radius, segments) * ReferenceFocalPixels / CoarseDistance <= MaxErrorPixels) return PrimitiveBuilder.For(kind, segments);
        }
        return null;
    }

    /// <summary>How far (metres) a polygon of <paramref name="segments"/> sides falls inside its circle of <paramref name="radius"/>.</summary>
    public static float OutlineError(float radius, int segments) => radius * (1 - MathF.Cos(MathF.PI / segments));

    /// <summary>
    /// The distance from which coarse pieces may be drawn in a perspective view, scaled from the reference view
    /// so that the error stays within a pixel; a narrower view or a taller window pushes it further away.
    /// </summary>
    public static float CoarseDistanceFor(float fieldOfViewDegrees, float heightPixels)
    {
        float focal = Focal(fieldOfViewDegrees, heightPixels);
        return float.IsFinite(focal) && focal > 0 ? CoarseDistance * focal / ReferenceFocalPixels : float.PositiveInfinity;
    }

    /// <summary>
    /// For an orthographic view of <paramref name="halfHeightMetres"/> half height: everywhere (0) when a metre covers
    /// no more pixels than at the reference distance, otherwise nowhere (infinity).
    /// </summary>
    public static float CoarseDistanceForOrthographic(float halfHeightMetres, float heightPixels)
    {
        if (!(halfHeightMetres > 0) || !(heightPixels > 0)) return float.PositiveInfinity;
        float pixelsPerMetre = heightPixels / (2 * halfHeightMetres);
        return pixelsPerMetre <= ReferenceFocalPixels / CoarseDistance ? 0 : float.PositiveInfinity;
    }

    public static float Focal(float fieldOfViewDegrees, float heightPixels)
    {
        float half = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f;
        return heightPixels / 2 / MathF.Tan(half);
    }

    /// <summary>
    /// The radius of the piece's round part in the world: half its widest scaled axis (across, for upright shapes); a
    /// capsule's round parts (its body half as wide as its box, its end caps a quarter of its box tall) are half that.
    /// </summary>
    public static float RoundRadius(MeshKind kind, in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float y = new Vector3(m.M21, m.M22, m.M23).Length();
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        float across = MathF.Max(x, z);
        return kind switch
        {
            MeshKind.Cylinder or MeshKind.Cone => 0.5f * across,
            MeshKind.Capsule => 0.25f * MathF.Max(across, y),
            _ => 0.5f * MathF.Max(across, y),
        };
    }
}
