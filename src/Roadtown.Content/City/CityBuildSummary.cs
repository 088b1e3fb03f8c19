namespace Roadtown.Content.City;

/// <summary>What a city build made: static primitives (meshes) and distinct materials.</summary>
public sealed record CityBuildSummary(int Primitives, int Materials);
