using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City.Scenery;

/// <summary>Which way a plot faces: toward a neighbouring street (south, north, east, west in that order), else south.</summary>
internal static class StreetFacing
{
    private static readonly (int Dc, int Dr, float Yaw)[] Order = { (0, 1, 180f), (0, -1, 0f), (1, 0, 90f), (-1, 0, 270f) };

    public static float Yaw(CityLayout layout, int col, int row) => Toward(layout, col, row, CellKind.Road) ?? 180f;

    /// <summary>The heading toward the first neighbour of kind <paramref name="kind"/>, or null.</summary>
    public static float? Toward(CityLayout layout, int col, int row, CellKind kind)
    {
        foreach (var (dc, dr, yaw) in Order)
        {
            if (layout.KindAt(col + dc, row + dr) == kind && layout.InGrid(col + dc, row + dr)) return yaw;
        }
        return null;
    }
}
