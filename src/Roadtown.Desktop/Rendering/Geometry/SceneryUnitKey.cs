using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// What scenery merges together: the pieces under top-level objects of one name (the city's structure, one district's
/// details, one landmark) within one square cell of the ground. A group object switched on or off touches only its own.
/// </summary>
/// <remarks>Looked up for every static renderer when a scene opens, so compiled optimised from the start.</remarks>
public readonly record struct SceneryUnitKey(int CellX, int CellZ, string Root)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Equals(SceneryUnitKey other) =>
        CellX == other.CellX && CellZ == other.CellZ && string.Equals(Root, other.Root, StringComparison.Ordinal);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int GetHashCode() => HashCode.Combine(CellX, CellZ, Root.Length, Root.Length > 1 ? Root[^2] : '\0', Root.Length > 0 ? Root[0] : '\0');
}
