namespace Roadtown.Desktop.Ui;

/// <summary>
/// Which square tiles of the window the interface covers, so that its cached picture is laid over only
/// those and not over the whole window. Covered tiles come back as non-overlapping rectangles: runs of tiles
/// along a row, with equal runs of the rows below merged in.
/// </summary>
public sealed class UiTileMask
{
    public const int DefaultTileSize = 16;
    private bool[] _covered = Array.Empty<bool>();

    public UiTileMask(int tileSize = DefaultTileSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tileSize, 1);
        TileSize = tileSize;
    }

    public int TileSize { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Starts afresh, nothing covered, for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Reset(int width, int height)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Columns = (Width + TileSize - 1) / TileSize;
        Rows = (Height + TileSize - 1) / TileSize;
        if (_covered.Length < Columns * Rows) _covered = new bool[Columns * Rows];
        else Array.Clear(_covered);
    }

    /// <summary>Marks every tile the rectangle touches; parts outside the window are ignored.</summary>
    public void Mark(UiScreenRect r)
    {
        if (!(r.Width > 0 && r.Height > 0)) return;
        int c0 = Math.Max(0, (int)MathF.Floor(r.X / TileSize));
        int r0 = Math.Max(0, (int)MathF.Floor(r.Y / TileSize));
        int c1 = Math.Min(Columns - 1, (int)MathF.Ceiling(r.Right / TileSize) - 1);
        int r1 = Math.Min(Rows - 1, (int)MathF.Ceiling(r.Bottom / TileSize) - 1);
        for (int row = r0; row <= r1; row++)
        {
            for (int col = c0; col <= c1; col++) _covered[row * Columns + col] = true;
        }
    }

    public bool IsCovered(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows && _covered[row * Columns + column];

    /// <summary>Fills <paramref name="rects"/> with non-overlapping pixel rectangles that together are the covered tiles.</summary>
    public void Rectangles(List<UiScreenRect> rects)
    {
        ArgumentNullException.ThrowIfNull(rects);
        rects.Clear();
        for (int row = 0; row < Rows; row++)
        {
            int col = 0;
            while (col < Columns)
            {
                if (!_covered[row * Columns + col]) { col++; continue; }
                int start = col;
                while (col < Columns && _covered[row * Columns + col]) col++;
                var run = Pixels(start, row, col - start);
                if (!Extend(rects, run)) rects.Add(run);
            }
        }
    }

    /// <summary>Grows a rectangle of the row above that has exactly this run's columns down over it.</summary>
    private static bool Extend(List<UiScreenRect> rects, UiScreenRect run)
    {
        for (int i = rects.Count - 1; i >= 0; i--)
        {
            var above = rects[i];
            if (above.X == run.X && above.Width == run.Width && above.Bottom == run.Y)
            {
                rects[i] = above with { Height = above.Height + run.Height };
                return true;
            }
        }
        return false;
    }

    private UiScreenRect Pixels(int column, int row, int count)
    {
        int x = column * TileSize, y = row * TileSize;
        return new UiScreenRect(x, y, Math.Min(count * TileSize, Width - x), Math.Min(TileSize, Height - y));
    }
}
