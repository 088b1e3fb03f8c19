namespace Roadtown.Content.City.Layout;

/// <summary>A district of the city: its trigger name ("City_1".."City_3") and the cells it covers.</summary>
public sealed record CityArea(string Name, CellRect Cells);
