using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>A street cell where streets meet, turn or end. <see cref="Position"/> is its centre on the ground.</summary>
public sealed class RoadJunction
{
    private readonly List<int> _segments = new();

    internal RoadJunction(int id, int col, int row, Vector3 position)
    {
        Id = id;
        Col = col;
        Row = row;
        Position = position;
    }

    public int Id { get; }
    public int Col { get; }
    public int Row { get; }
    public Vector3 Position { get; }

    /// <summary>Ids of the street segments leaving this junction.</summary>
    public IReadOnlyList<int> Segments => _segments;

    internal void AddSegment(int id) => _segments.Add(id);

    public override string ToString() => $"junction {Id} (col {Col}, row {Row})";
}
