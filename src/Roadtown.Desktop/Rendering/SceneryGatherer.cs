using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Draws one view's chosen scenery in a few calls: the chosen chunks of every merged batch go into one
/// <see cref="GatheredBatch"/> per shader, texture and place in the order, each drawn in one call. A software
/// rasteriser spends about as long on a draw call as on a few hundred small triangles, and the scenery's groups hold a
/// few dozen triangles each. Runs are added nearest first and the gathered batches drawn by their nearest run, so the
/// depth test still spares most of the pixel work of what lies behind; batches of a later order (see
/// <see cref="Add"/>) are drawn after all of an earlier one.
/// </summary>
internal sealed class SceneryGatherer
{
    private readonly Dictionary<GatherKey, GatheredBatch> _batches = new();
    private readonly List<GatheredBatch> _used = new();
    private long _frame;

    /// <summary>Gathered batches drawn by the last <see cref="Draw"/>.</summary>
    public int Drawn { get; private set; }

    /// <summary>Gathered batches the last <see cref="Draw"/> had to copy and upload again.</summary>
    public int Uploaded { get; private set; }

    /// <summary>The vertices of the batches the last <see cref="Draw"/> drew.</summary>
    public int Vertices { get; private set; }

    public void Begin()
    {
        _frame++;
        _used.Clear();
    }

    /// <summary>
    /// Adds the chunks <paramref name="chunks"/> (one bit each) of a merged batch; calls come nearest first.
    /// <paramref name="order"/> 0 is drawn first, then 1 and so on.
    /// </summary>
    public void Add(StaticBatch batch, int chunks, SurfaceStyle style, Texture2D texture, int order, float distanceSquared)
    {
        int vertices = 0, indices = 0;
        foreach (var range in batch.Ranges)
        {
            if ((chunks & (1 << range.Chunk)) == 0) continue;
            vertices += range.VertexCount;
            indices += range.IndexCount;
        }
        if (indices == 0) return;
        for (int part = 0; ; part++)
        {
            var key = new GatherKey(style.Index, texture.Id, order, part);
            if (!_batches.TryGetValue(key, out var gathered))
            {
                gathered = new GatheredBatch(key, style, texture);
                _batches[key] = gathered;
            }
            if (gathered.Frame != _frame)
            {
                gathered.Begin(_frame);
                _used.Add(gathered);
            }
            if (!gathered.Fits(vertices) && gathered.VertexCount > 0) continue;
            gathered.Add(batch, chunks, vertices, indices, distanceSquared);
            return;
        }
    }

    /// <summary>Uploads what changed and draws every gathered batch; returns the triangles drawn.</summary>
    public int Draw(SceneryDrawer drawer, RasterHandOff handOff)
    {
        _used.Sort(static (a, b) =>
        {
            int c = a.Key.Order.CompareTo(b.Key.Order);
            if (c == 0) c = a.NearestSquared.CompareTo(b.NearestSquared);
            if (c == 0) c = a.Key.Style.CompareTo(b.Key.Style);
            if (c == 0) c = a.Key.Texture.CompareTo(b.Key.Texture);
            return c == 0 ? a.Key.Part.CompareTo(b.Key.Part) : c;
        });
        int triangles = 0;
        Drawn = 0;
        Uploaded = 0;
        Vertices = 0;
        foreach (var gathered in _used)
        {
            int uploads = gathered.Uploads;
            gathered.Prepare();
            if (gathered.Uploads != uploads) Uploaded++;
            if (gathered.IndexCount == 0) continue;
            drawer.Draw(gathered.VertexArray, gathered.IndexCount, gathered.Style, gathered.Texture);
            handOff.Submitted(gathered.TriangleCount);
            Vertices += gathered.VertexCount;
            triangles += gathered.TriangleCount;
            Drawn++;
        }
        return triangles;
    }

    public void Unload()
    {
        foreach (var gathered in _batches.Values) gathered.Unload();
        _batches.Clear();
        _used.Clear();
    }
}
