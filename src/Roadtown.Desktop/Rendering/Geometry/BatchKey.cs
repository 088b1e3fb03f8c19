namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>Scenery merges per texture within one square cell of the ground.</summary>
public readonly record struct BatchKey(int CellX, int CellZ, string? Texture, bool Transparent);
