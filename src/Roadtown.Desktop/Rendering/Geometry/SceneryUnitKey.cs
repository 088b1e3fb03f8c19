namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// What scenery merges together: the pieces under top-level objects of one name (the city's structure, one district's
/// details, one landmark) within one square cell of the ground. A group object switched on or off touches only its own.
/// </summary>
public readonly record struct SceneryUnitKey(int CellX, int CellZ, string Root);
