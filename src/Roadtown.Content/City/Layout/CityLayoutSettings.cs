namespace Roadtown.Content.City.Layout;

/// <summary>The [city] section of a map: cell size, carriageway width and lanes per direction.</summary>
internal sealed record CityLayoutSettings(float CellSize, float CarriagewayWidth, int LanesPerDirection);
