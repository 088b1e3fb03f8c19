using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// A point on the centre line of a street: <see cref="Along"/> metres from the centre of the segment's From junction
/// towards its To junction (0 is the From junction, <see cref="RoadRouter.Span"/> the To junction).
/// </summary>
public readonly record struct RoadPlace(int Segment, float Along)
{
    public Vector3 Position(RoadGraph roads)
    {
        ArgumentNullException.ThrowIfNull(roads);
        var s = roads.Segments[Segment];
        return roads.Junctions[s.From].Position + s.Direction * Along;
    }
}
