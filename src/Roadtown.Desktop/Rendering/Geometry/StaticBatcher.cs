using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Merges scenery into a few large vertex-coloured meshes: one group per texture and kind per ground cell
/// (<see cref="SceneryGroup"/>), laid out chunk by chunk and split where a mesh would pass the 16-bit index
/// limit. The result draws in a handful of calls and culls by cell and by chunk.
/// </summary>
public static class StaticBatcher
{
    public const float CellSize = 256f;

    /// <summary>Each cell is cut into square chunks this wide (metres) for culling and detail.</summary>
    public const float ChunkSize = 64f;
    public const int ChunksPerSide = (int)(CellSize / ChunkSize);
    public const int ChunksPerCell = ChunksPerSide * ChunksPerSide;

    /// <summary>Pieces smaller than this (bounding radius in metres) count as detail.</summary>
    public const float DetailRadius = 2.5f;

    /// <summary>
    /// Pieces wider than this across (metres, the diameter around their origin) have their fog worked out per pixel:
    /// across a smaller triangle fog worked out at the corners is off by less than one colour step.
    /// </summary>
    public const float MaxVertexFogSpan = 60f;
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Faces turned straight down at or below this height (metres) are left out: only an eye below the ground
    /// could see them (the bottoms of buildings, the foot caps of posts and trunks).
    /// </summary>
    public const float GroundLevel = 0.05f;

    public static BatchKey KeyFor(in StaticItem item)
    {
        var p = item.World.Translation;
        float radius = item.Mesh.BoundingRadius * MatrixScale.Largest(item.World);
        return new BatchKey(
            (int)MathF.Floor(p.X / CellSize),
            (int)MathF.Floor(p.Z / CellSize),
            string.IsNullOrEmpty(item.Material.Texture) ? null : item.Material.Texture,
            item.Material.Color.A < 0.999f,
            radius < DetailRadius,
            NeedsPixelFog(radius),
            item.Material.EmitsAtNight,
            GroundLayer(item));
    }

    /// <summary>Flat layers (land, roads, paint) lie no higher than this (metres) and no thicker than <see cref="GroundThickness"/>.</summary>
    public const float GroundTop = 0.05f;
    public const float GroundThickness = 0.02f;

    /// <summary>
    /// For a flat piece lying on the ground (anything standing on it hides part of it, never the other way round), its
    /// layer: 1 for the highest (<see cref="GroundTop"/>), one more for each millimetre lower; 0 for anything else.
    /// </summary>
    public static int GroundLayer(in StaticItem item)
    {
        var positions = item.Mesh.Positions;
        if (positions.Length == 0) return 0;
        var m = item.World;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var p in positions)
        {
            float y = p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        if (!(high <= GroundTop) || !(high - low <= GroundThickness)) return 0;
        return 1 + Math.Clamp((int)MathF.Round((GroundTop - high) * 1000f), 0, 100_000);
    }

    /// <summary>True for a piece reaching further than <see cref="MaxVertexFogSpan"/> across.</summary>
    public static bool NeedsPixelFog(float boundingRadius) => 2 * boundingRadius > MaxVertexFogSpan;

    /// <summary>The chunk (0 .. <see cref="ChunksPerCell"/> - 1) of its cell that a point lies in.</summary>
    public static int ChunkOf(Vector3 p)
    {
        int x = (int)MathF.Floor((p.X - MathF.Floor(p.X / CellSize) * CellSize) / ChunkSize);
        int z = (int)MathF.Floor((p.Z - MathF.Floor(p.Z / CellSize) * CellSize) / ChunkSize);
        return Math.Clamp(x, 0, ChunksPerSide - 1) + ChunksPerSide * Math.Clamp(z, 0, ChunksPerSide - 1);
    }

    public static List<SceneryGroup> Merge(IEnumerable<StaticItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var groups = new Dictionary<BatchKey, List<StaticItem>>();
        foreach (var item in items)
        {
            if (item.Mesh.VertexCount == 0 || item.Mesh.Indices.Length < 3 || item.Mesh.VertexCount > MaxVertices) continue;
            var key = KeyFor(item);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<StaticItem>();
            list.Add(item);
        }
        var merged = new List<SceneryGroup>();
        foreach (var (key, list) in groups.OrderBy(g => g.Key.CellX).ThenBy(g => g.Key.CellZ).ThenBy(g => g.Key.Texture, StringComparer.Ordinal)
            .ThenBy(g => g.Key.Transparent).ThenBy(g => g.Key.Detail).ThenBy(g => g.Key.PixelFog)
            .ThenBy(g => g.Key.GlowsAtNight).ThenBy(g => g.Key.GroundLayer))
        {
            merged.Add(MergeGroup(key, list));
        }
        return merged;
    }

    private static SceneryGroup MergeGroup(BatchKey key, List<StaticItem> items)
    {
        // chunk by chunk, keeping the pieces' own order within a chunk
        var ordered = items.Select((item, i) => (Item: item, Chunk: ChunkOf(item.World.Translation), Index: i))
            .OrderBy(p => p.Chunk).ThenBy(p => p.Index).ToList();
        var bounds = new ChunkBoundsBuilder();
        var fine = Write(key, ordered, bounds, coarse: false);
        var coarse = items.Any(i => i.Coarse != null) ? Write(key, ordered, bounds, coarse: true) : null;
        return new SceneryGroup(key, fine, coarse, bounds.Min, bounds.Max, bounds.Chunks);
    }

    private static List<StaticBatch> Write(BatchKey key, List<(StaticItem Item, int Chunk, int Index)> ordered, ChunkBoundsBuilder bounds, bool coarse)
    {
        var batches = new List<StaticBatch>();
        var writer = new Writer(key, bounds);
        foreach (var (item, chunk, _) in ordered)
        {
            var mesh = coarse ? item.Coarse ?? item.Mesh : item.Mesh;
            if (writer.Count + mesh.VertexCount > MaxVertices) batches.Add(writer.Finish());
            writer.Add(item, mesh, chunk);
        }
        if (writer.Count > 0) batches.Add(writer.Finish());
        return batches;
    }

    private sealed class ChunkBoundsBuilder
    {
        public Vector3[] Min { get; } = Enumerable.Repeat(new Vector3(float.MaxValue), ChunksPerCell).ToArray();
        public Vector3[] Max { get; } = Enumerable.Repeat(new Vector3(float.MinValue), ChunksPerCell).ToArray();
        public int Chunks { get; private set; }

        public void Add(int chunk, Vector3 p)
        {
            Min[chunk] = Vector3.Min(Min[chunk], p);
            Max[chunk] = Vector3.Max(Max[chunk], p);
            Chunks |= 1 << chunk;
        }
    }

    private sealed class Writer
    {
        private readonly BatchKey _key;
        private readonly ChunkBoundsBuilder _bounds;
        private List<Vector3> _positions = new();
        private List<Vector3> _normals = new();
        private List<Vector2> _uvs = new();
        private List<Color> _colors = new();
        private List<Vector2> _glow = new();
        private List<ushort> _indices = new();
        private List<ChunkRange> _ranges = new();
        private int _chunk = -1;
        private int _chunkStart;

        public Writer(BatchKey key, ChunkBoundsBuilder bounds)
        {
            _key = key;
            _bounds = bounds;
        }

        public int Count => _positions.Count;

        public void Add(in StaticItem item, MeshData mesh, int chunk)
        {
            if (chunk != _chunk)
            {
                CloseRange();
                _chunk = chunk;
                _chunkStart = _indices.Count;
            }
            var m = item.World;
            var material = item.Material;
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0;
            var glow = new Vector2(Math.Clamp(material.Emission, 0, 1), material.EmitsAtNight ? 1 : 0);
            int first = _positions.Count;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], m);
                _positions.Add(p);
                _bounds.Add(chunk, p);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                _uvs.Add(mesh.Uvs[i] * material.TextureScale + material.TextureOffset);
                var c = material.Color;
                if (mesh.Colors != null)
                {
                    var v = mesh.Colors[i];
                    c = new Color(c.R * v.R, c.G * v.G, c.B * v.B, c.A * v.A);
                }
                _colors.Add(c);
                _glow.Add(glow);
            }
            var idx = mesh.Indices;
            for (int i = 0; i + 2 < idx.Length; i += 3)
            {
                int a = first + idx[i], b = first + (mirrored ? idx[i + 2] : idx[i + 1]), c = first + (mirrored ? idx[i + 1] : idx[i + 2]);
                if (FacesTheGround(a, b, c)) continue;
                _indices.Add((ushort)a);
                _indices.Add((ushort)b);
                _indices.Add((ushort)c);
            }
        }

        /// <summary>A triangle lying at or below <see cref="GroundLevel"/> and facing straight down.</summary>
        private bool FacesTheGround(int a, int b, int c)
        {
            var pa = _positions[a];
            var pb = _positions[b];
            var pc = _positions[c];
            if (pa.Y > GroundLevel || pb.Y > GroundLevel || pc.Y > GroundLevel) return false;
            return _normals[a].Y < -0.999f && _normals[b].Y < -0.999f && _normals[c].Y < -0.999f;
        }

        public StaticBatch Finish()
        {
            CloseRange();
            var batch = new StaticBatch(_key, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _glow.ToArray(), _indices.ToArray(), _ranges.ToArray());
            _positions = new();
            _normals = new();
            _uvs = new();
            _colors = new();
            _glow = new();
            _indices = new();
            _ranges = new();
            _chunk = -1;
            return batch;
        }

        private void CloseRange()
        {
            if (_chunk >= 0 && _indices.Count > _chunkStart) _ranges.Add(new ChunkRange(_chunk, _chunkStart, _indices.Count - _chunkStart));
        }
    }
}
