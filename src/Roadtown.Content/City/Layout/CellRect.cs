namespace Roadtown.Content.City.Layout;

/// <summary>A rectangle of whole cells: first column and row, width and height in cells.</summary>
public readonly record struct CellRect(int Col, int Row, int Width, int Height)
{
    public int EndCol => Col + Width;

    public int EndRow => Row + Height;

    public int CellCount => Width * Height;

    public bool Contains(int col, int row) => col >= Col && col < EndCol && row >= Row && row < EndRow;

    public bool Overlaps(CellRect other) =>
        Col < other.EndCol && other.Col < EndCol && Row < other.EndRow && other.Row < EndRow;

    public override string ToString() => $"cols {Col}..{EndCol - 1}, rows {Row}..{EndRow - 1}";
}
