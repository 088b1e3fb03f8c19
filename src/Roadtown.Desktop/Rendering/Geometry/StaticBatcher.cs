using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Merges scenery into a few large vertex-coloured meshes: one per texture per ground cell, split where a
/// mesh would pass the 16-bit index limit. The result draws in a handful of calls and culls by cell.
/// </summary>
public static class StaticBatcher
{
    public const float CellSize = 256f;

    /// <summary>Pieces smaller than this (bounding radius in metres) count as detail.</summary>
    public const float DetailRadius = 2.5f;
    public const int MaxVertices = ushort.MaxValue;

    public static BatchKey KeyFor(in StaticItem item)
    {
        var p = item.World.Translation;
        return new BatchKey(
            (int)MathF.Floor(p.X / CellSize),
            (int)MathF.Floor(p.Z / CellSize),
            string.IsNullOrEmpty(item.Material.Texture) ? null : item.Material.Texture,
            item.Material.Color.A < 0.999f,
            item.Mesh.BoundingRadius * MaxScale(item.World) < DetailRadius);
    }

    public static List<StaticBatch> Merge(IEnumerable<StaticItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var groups = new Dictionary<BatchKey, List<StaticItem>>();
        foreach (var item in items)
        {
            if (item.Mesh.VertexCount == 0 || item.Mesh.Indices.Length < 3) continue;
            var key = KeyFor(item);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<StaticItem>();
            list.Add(item);
        }
        var batches = new List<StaticBatch>();
        foreach (var (key, list) in groups.OrderBy(g => g.Key.CellX).ThenBy(g => g.Key.CellZ).ThenBy(g => g.Key.Texture, StringComparer.Ordinal))
        {
            var writer = new Writer(key);
            foreach (var item in list)
            {
                if (item.Mesh.VertexCount > MaxVertices) continue;
                if (writer.Count + item.Mesh.VertexCount > MaxVertices) batches.Add(writer.Finish());
                writer.Add(item);
            }
            if (writer.Count > 0) batches.Add(writer.Finish());
        }
        return batches;
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private sealed class Writer
    {
        private readonly BatchKey _key;
        private List<Vector3> _positions = new();
        private List<Vector3> _normals = new();
        private List<Vector2> _uvs = new();
        private List<Color> _colors = new();
        private List<Vector2> _glow = new();
        private List<ushort> _indices = new();

        public Writer(BatchKey key) => _key = key;

        public int Count => _positions.Count;

        public void Add(in StaticItem item)
        {
            var m = item.World;
            var mesh = item.Mesh;
            var material = item.Material;
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0;
            var glow = new Vector2(Math.Clamp(material.Emission, 0, 1), material.EmitsAtNight ? 1 : 0);
            int first = _positions.Count;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                _positions.Add(Vector3.Transform(mesh.Positions[i], m));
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
                _indices.Add((ushort)(first + idx[i]));
                _indices.Add((ushort)(first + (mirrored ? idx[i + 2] : idx[i + 1])));
                _indices.Add((ushort)(first + (mirrored ? idx[i + 1] : idx[i + 2])));
            }
        }

        public StaticBatch Finish()
        {
            var batch = new StaticBatch(_key, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _glow.ToArray(), _indices.ToArray());
            _positions = new();
            _normals = new();
            _uvs = new();
            _colors = new();
            _glow = new();
            _indices = new();
            return batch;
        }
    }
}
