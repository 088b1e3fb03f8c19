namespace Roadtown.Content.Racing;

/// <summary>
/// One block of the street grid: four junctions (north-west, north-east, south-west, south-east) joined by the four
/// streets round it. Blocks whose sides are not all streets (the stadium's, the depot's) are no blocks.
/// </summary>
internal sealed record CityBlock(int Id, int NorthWest, int NorthEast, int SouthWest, int SouthEast)
{
    /// <summary>The four sides as junction pairs: north, east, south, west.</summary>
    public (int, int)[] Sides => new[] { (NorthWest, NorthEast), (NorthEast, SouthEast), (SouthWest, SouthEast), (NorthWest, SouthWest) };
}
