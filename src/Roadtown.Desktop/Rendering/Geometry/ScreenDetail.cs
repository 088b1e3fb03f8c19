using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Moving meshes are drawn as finely as their size on screen needs, worked out anew every frame: a round primitive
/// gets the fewest segments whose outline strays at most <see cref="LevelOfDetail.MaxErrorPixels"/> from the full
/// one, and a mesh whose bounding sphere covers less than <see cref="MinPixelRadius"/> is not drawn at all (a
/// pedestrian's eye a street away, a far car's door handle, a wheel seen from the map's height).
/// </summary>
public static class ScreenDetail
{
    /// <summary>Meshes whose bounding sphere is smaller than this on screen (radius, pixels) are left out.</summary>
    public const float MinPixelRadius = 0.75f;

    private static readonly int[] Steps = { 3, 4, 6, 8, 10, 12 };
    private static readonly MeshData[][] Tessellations = Build();

    /// <summary>How far each step's polygon falls inside a circle of radius 1 (<see cref="LevelOfDetail.OutlineError"/>), worked out once.</summary>
    private static readonly float[] Shortfall = Array.ConvertAll(Steps, segments => LevelOfDetail.OutlineError(1f, segments));

    /// <summary>
    /// Pixels per metre at <paramref name="distance"/> metres in a perspective view of <paramref name="focalPixels"/>
    /// (half the view's height over the tangent of half its angle), never more than at <paramref name="near"/>.
    /// </summary>
    public static float PixelsPerMetre(float focalPixels, float distance, float near) => focalPixels / MathF.Max(distance, MathF.Max(near, 0.01f));

    /// <summary>The segments a round piece of <paramref name="roundRadiusPixels"/> on screen needs.</summary>
    public static int SegmentsFor(float roundRadiusPixels)
    {
        for (int i = 0; i < Steps.Length; i++)
        {
            if (roundRadiusPixels * Shortfall[i] <= LevelOfDetail.MaxErrorPixels) return Steps[i];
        }
        return PrimitiveBuilder.FullSegments;
    }

    /// <summary>
    /// The triangles to draw a primitive of <paramref name="kind"/> with, placed by <paramref name="world"/> and seen at
    /// <paramref name="pixelsPerMetre"/>; flat primitives keep their only form.
    /// </summary>
    public static MeshData For(MeshKind kind, in Matrix4x4 world, float pixelsPerMetre)
    {
        if (!PrimitiveBuilder.IsRound(kind)) return PrimitiveBuilder.For(kind);
        int segments = SegmentsFor(LevelOfDetail.RoundRadius(kind, world) * pixelsPerMetre);
        return Tessellations[(int)kind][segments];
    }

    private static MeshData[][] Build()
    {
        var table = new MeshData[Enum.GetValues<MeshKind>().Length][];
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            if (!PrimitiveBuilder.IsRound(kind)) continue;
            var row = new MeshData[PrimitiveBuilder.FullSegments + 1];
            foreach (int segments in Steps) row[segments] = PrimitiveBuilder.For(kind, segments);
            row[PrimitiveBuilder.FullSegments] = PrimitiveBuilder.For(kind);
            table[(int)kind] = row;
        }
        return table;
    }
}
