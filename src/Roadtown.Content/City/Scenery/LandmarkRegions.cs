using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City.Scenery;

/// <summary>The rectangles of one landmark kind (the map guarantees each touching group is one rectangle).</summary>
internal static class LandmarkRegions
{
    public static List<CellRect> Of(CityLayout layout, CellKind kind) => layout.Cover(c => c.Kind == kind ? 0 : -1);
}
