using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// A coarse picture of how far away the big solid blocks nearest the eye are, for skipping scenery hidden
/// behind them. Every step is on the safe side, so nothing that could show is ever skipped: a block marks only
/// the cells its outline covers completely, and with the depth of its farthest corner; a box counts as hidden
/// only when every cell its outline touches is marked nearer than the box's nearest corner; anything reaching
/// behind the eye counts as seen. A block that reaches behind the eye hides nothing: the near plane cuts its
/// faces open there (and from inside a block its faces are culled), so one can see through it.
/// </summary>
public sealed class OcclusionBuffer
{
    public const int DefaultWidth = 128;

    /// <summary>Cells on a side of one block of <see cref="_blockFar"/>.</summary>
    private const int BlockCells = 8;

    private readonly Vector2[] _points = new Vector2[8];
    private readonly Vector2[] _hull = new Vector2[9];
    private float[] _depth = Array.Empty<float>();
    // per block of cells, the farthest depth marked in it (infinity while a cell of it is unmarked), worked out when the
    // first box is tested after blocks were marked: a box that covers a block whole is behind it or not at one look
    private float[] _blockFar = Array.Empty<float>();
    private int _blockColumns;
    private int _blockRows;
    private bool _blocksStale;
    private Matrix4x4 _viewProjection;
    private float _near;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>False until <see cref="Begin"/> is given a perspective view; an inactive buffer hides nothing.</summary>
    public bool Active { get; private set; }

    /// <summary>Blocks marked since <see cref="Begin"/>.</summary>
    public int Occluders { get; private set; }

    /// <summary>Starts a frame for a perspective view (the combined matrix maps to GL clip space, w the distance ahead).</summary>
    public void Begin(in Matrix4x4 viewProjection, float near, float aspect, int width = DefaultWidth)
    {
        _viewProjection = viewProjection;
        _near = MathF.Max(1e-3f, near);
        Width = Math.Max(8, width);
        Height = Math.Max(4, (int)MathF.Round(Width / (aspect > 0 && float.IsFinite(aspect) ? aspect : 1f)));
        if (_depth.Length < Width * Height) _depth = new float[Width * Height];
        Array.Fill(_depth, float.PositiveInfinity, 0, Width * Height);
        _blockColumns = (Width + BlockCells - 1) / BlockCells;
        _blockRows = (Height + BlockCells - 1) / BlockCells;
        if (_blockFar.Length < _blockColumns * _blockRows) _blockFar = new float[_blockColumns * _blockRows];
        _blocksStale = true;
        Occluders = 0;
        Active = true;
    }

    /// <summary>Leaves the buffer hiding nothing (orthographic views, or no blocks).</summary>
    public void Disable() => Active = false;

    /// <summary>Marks the cells covered by a solid box: the unit cube (-0.5..0.5) placed by <paramref name="world"/>.</summary>
    public void AddBox(in Matrix4x4 world)
    {
        if (!Active) return;
        float far = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var c = Vector4.Transform(new Vector4(Vector3.Transform(corner, world), 1), _viewProjection);
            if (!(c.W >= _near)) return;
            _points[i] = Screen(c);
            far = MathF.Max(far, c.W);
        }
        int n = ConvexHull(_points, 8, _hull);
        if (n < 3) return;
        FillInside(n, far);
        Occluders++;
        _blocksStale = true;
    }

    /// <summary>True when the box is certainly behind marked blocks.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        if (!Active || Occluders == 0) return false;
        float nearest = float.PositiveInfinity;
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        // the corners from one of them and the box's edges carried through the matrix
        var m = _viewProjection;
        var origin = Vector4.Transform(new Vector4(min, 1), m);
        var size = max - min;
        var alongX = new Vector4(m.M11, m.M12, m.M13, m.M14) * size.X;
        var alongY = new Vector4(m.M21, m.M22, m.M23, m.M24) * size.Y;
        var alongZ = new Vector4(m.M31, m.M32, m.M33, m.M34) * size.Z;
        for (int i = 0; i < 8; i++)
        {
            var c = origin;
            if ((i & 1) != 0) c += alongX;
            if ((i & 2) != 0) c += alongY;
            if ((i & 4) != 0) c += alongZ;
            if (c.W < _near) return false;
            nearest = MathF.Min(nearest, c.W);
            var s = Screen(c);
            x0 = MathF.Min(x0, s.X);
            y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X);
            y1 = MathF.Max(y1, s.Y);
        }
        int c0 = Math.Max(0, (int)MathF.Floor(x0)), c1 = Math.Min(Width - 1, (int)MathF.Floor(x1));
        int r0 = Math.Max(0, (int)MathF.Floor(y0)), r1 = Math.Min(Height - 1, (int)MathF.Floor(y1));
        if (c0 > c1 || r0 > r1) return false;
        if (_blocksStale) UpdateBlocks();
        for (int blockRow = r0 / BlockCells; blockRow <= r1 / BlockCells; blockRow++)
        {
            int top = blockRow * BlockCells, bottom = Math.Min(Height, top + BlockCells) - 1;
            for (int blockColumn = c0 / BlockCells; blockColumn <= c1 / BlockCells; blockColumn++)
            {
                int left = blockColumn * BlockCells, right = Math.Min(Width, left + BlockCells) - 1;
                if (_blockFar[blockRow * _blockColumns + blockColumn] < nearest) continue;
                // a block covered whole holds the cell that is not nearer; one covered in part is looked at cell by cell
                if (left >= c0 && right <= c1 && top >= r0 && bottom <= r1) return false;
                if (!CellsNearer(Math.Max(c0, left), Math.Min(c1, right), Math.Max(r0, top), Math.Min(r1, bottom), nearest)) return false;
            }
        }
        return true;
    }

    private bool CellsNearer(int c0, int c1, int r0, int r1, float depth)
    {
        for (int row = r0; row <= r1; row++)
        {
            int line = row * Width;
            for (int col = c0; col <= c1; col++)
            {
                if (!(_depth[line + col] < depth)) return false;
            }
        }
        return true;
    }

    private void UpdateBlocks()
    {
        for (int blockRow = 0; blockRow < _blockRows; blockRow++)
        {
            int top = blockRow * BlockCells, bottom = Math.Min(Height, top + BlockCells);
            for (int blockColumn = 0; blockColumn < _blockColumns; blockColumn++)
            {
                int left = blockColumn * BlockCells, right = Math.Min(Width, left + BlockCells);
                float far = 0;
                for (int row = top; row < bottom && far < float.PositiveInfinity; row++)
                {
                    int line = row * Width;
                    for (int col = left; col < right; col++) far = MathF.Max(far, _depth[line + col]);
                }
                _blockFar[blockRow * _blockColumns + blockColumn] = far;
            }
        }
        _blocksStale = false;
    }

    /// <summary>The depth marked in a cell (infinity when nothing covers it).</summary>
    public float DepthAt(int column, int row) => _depth[row * Width + column];

    private Vector2 Screen(Vector4 clip) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * Height);

    /// <summary>Marks every cell lying wholly inside the convex outline, keeping the nearer depth.</summary>
    private void FillInside(int n, float depth)
    {
        float top = float.PositiveInfinity, bottom = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            top = MathF.Min(top, _hull[i].Y);
            bottom = MathF.Max(bottom, _hull[i].Y);
        }
        int r0 = Math.Max(0, (int)MathF.Ceiling(top));
        int r1 = Math.Min(Height, (int)MathF.Floor(bottom));
        for (int row = r0; row < r1; row++)
        {
            // a convex outline's span over the cell's height is the overlap of its spans at the cell's edges
            if (!Span(n, row, out float l0, out float h0) || !Span(n, row + 1, out float l1, out float h1)) continue;
            int c0 = Math.Max(0, (int)MathF.Ceiling(MathF.Max(l0, l1)));
            int c1 = Math.Min(Width, (int)MathF.Floor(MathF.Min(h0, h1)));
            int line = row * Width;
            for (int col = c0; col < c1; col++)
            {
                if (depth < _depth[line + col]) _depth[line + col] = depth;
            }
        }
    }

    /// <summary>Where the horizontal line at <paramref name="y"/> crosses the outline.</summary>
    private bool Span(int n, float y, out float low, out float high)
    {
        low = float.PositiveInfinity;
        high = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            var a = _hull[i];
            var b = _hull[(i + 1) % n];
            if ((a.Y > y) == (b.Y > y))
            {
                if (a.Y == y)
                {
                    low = MathF.Min(low, a.X);
                    high = MathF.Max(high, a.X);
                }
                continue;
            }
            float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
        }
        return low <= high;
    }

    /// <summary>Andrew's monotone chain; the hull goes to <paramref name="hull"/> counter-clockwise, its size returned.</summary>
    private static int ConvexHull(Vector2[] points, int count, Vector2[] hull)
    {
        SortByXThenY(points, count);
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        for (int i = count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        return Math.Max(0, k - 1);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Insertion sort of a box's eight corners; it allocates nothing.</summary>
    private static void SortByXThenY(Vector2[] points, int count)
    {
        for (int i = 1; i < count; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }
}
