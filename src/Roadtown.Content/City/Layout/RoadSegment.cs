using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>A straight street between two junctions, with its lanes in both directions.</summary>
public sealed class RoadSegment
{
    internal RoadSegment(int id, RoadJunction from, RoadJunction to, int cellsBetween, float cellSize, float laneWidth, int lanesPerDirection)
    {
        Id = id;
        From = from.Id;
        To = to.Id;
        CellsBetween = cellsBetween;
        Direction = Vector3.Normalize(to.Position - from.Position);
        Start = from.Position + Direction * (cellSize / 2f);
        End = to.Position - Direction * (cellSize / 2f);
        var right = new Vector3(Direction.Z, 0f, -Direction.X);
        var lanes = new List<RoadLane>(lanesPerDirection * 2);
        for (int i = 0; i < lanesPerDirection; i++)
        {
            var offset = right * ((i + 0.5f) * laneWidth);
            lanes.Add(new RoadLane(id, true, i, Start + offset, End + offset));
            lanes.Add(new RoadLane(id, false, i, End - offset, Start - offset));
        }
        Lanes = lanes;
    }

    public int Id { get; }

    /// <summary>Junction id at the start.</summary>
    public int From { get; }

    /// <summary>Junction id at the end.</summary>
    public int To { get; }

    /// <summary>Street cells between the two junctions.</summary>
    public int CellsBetween { get; }

    /// <summary>Unit direction from <see cref="From"/> to <see cref="To"/> (along x or z).</summary>
    public Vector3 Direction { get; }

    /// <summary>Centre line start, at the edge of the From junction.</summary>
    public Vector3 Start { get; }

    /// <summary>Centre line end, at the edge of the To junction.</summary>
    public Vector3 End { get; }

    public float Length => Vector3.Distance(Start, End);

    public bool RunsEastWest => MathF.Abs(Direction.X) > 0.5f;

    public IReadOnlyList<RoadLane> Lanes { get; }

    public RoadLane Lane(bool forward, int index)
    {
        foreach (var lane in Lanes)
        {
            if (lane.Forward == forward && lane.Index == index) return lane;
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, $"Segment {Id} has lanes 0..{Lanes.Count / 2 - 1} in each direction.");
    }

    /// <summary>The other end of the segment, seen from junction <paramref name="junction"/>.</summary>
    public int OtherEnd(int junction) => junction == From ? To : From;

    public override string ToString() => $"segment {Id} ({From} -> {To})";
}
