using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;
using EngineColor = Roadtown.Engine.Rendering.Color;
using Material = Roadtown.Engine.Rendering.Material;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Moving meshes that share a shader, a texture and a face culling mode, placed in the world on the CPU and
/// drawn together in one call: many small moving parts (wheels, limbs, lamps) cost one draw instead of one each.
/// Its GPU buffers are kept and refilled every frame, grown when a frame needs more.
/// </summary>
internal sealed unsafe class DynamicBatch
{
    public const int MaxVertices = ushort.MaxValue;
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int TexCoord2Buffer = 5;
    private const int IndexBuffer = 6;

    private Vector3[] _positions = new Vector3[256];
    private Vector3[] _normals = new Vector3[256];
    private Vector2[] _uvs = new Vector2[256];
    private Color[] _colors = new Color[256];
    private Vector2[] _glow = new Vector2[256];
    private ushort[] _indices = new ushort[768];
    private Mesh _mesh;
    private bool _uploaded;
    private int _capacityVertices;
    private int _capacityIndices;

    public DynamicBatch(SurfaceStyle style, Texture2D texture, bool twoSided)
    {
        Style = style;
        Texture = texture;
        TwoSided = twoSided;
    }

    public SurfaceStyle Style { get; }
    public Texture2D Texture { get; }
    public bool TwoSided { get; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int TriangleCount => IndexCount / 3;

    /// <summary>This frame's vertices and indices so far, as they will be uploaded.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);
    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Glow => _glow.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>True when <paramref name="vertices"/> more still fit under the 16-bit index limit.</summary>
    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>Places a mesh in the world with its material's colour, texture scale and offset, and glow.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, Material material)
    {
        int first = VertexCount;
        Reserve(VertexCount + mesh.VertexCount, IndexCount + mesh.Indices.Length);
        // normals go through the cofactors of the placement's 3x3 part: its inverse transpose up to a positive factor
        // (normalised below), without inverting the whole matrix; a placement that flattens the mesh keeps its own
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var nx = Vector3.Cross(y, z);
        var ny = Vector3.Cross(z, x);
        var nz = Vector3.Cross(x, y);
        float determinant = Vector3.Dot(x, nx);
        bool mirrored = determinant < 0;
        if (mirrored)
        {
            nx = -nx;
            ny = -ny;
            nz = -nz;
        }
        else if (!(determinant > 0))
        {
            (nx, ny, nz) = (x, y, z);
        }
        var glow = new Vector2(Math.Clamp(material.Emission, 0, 1), material.EmitsAtNight ? 1 : 0);
        var colour = material.Color;
        var plain = GpuMesh.ToRaylib(colour);
        var uvScale = material.TextureScale;
        var uvOffset = material.TextureOffset;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            int v = first + i;
            _positions[v] = Vector3.Transform(mesh.Positions[i], world);
            var m = mesh.Normals[i];
            var n = m.X * nx + m.Y * ny + m.Z * nz;
            _normals[v] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            _uvs[v] = mesh.Uvs[i] * uvScale + uvOffset;
            _colors[v] = mesh.Colors == null ? plain : GpuMesh.ToRaylib(Times(colour, mesh.Colors[i]));
            _glow[v] = glow;
        }
        var idx = mesh.Indices;
        int at = IndexCount;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            _indices[at++] = (ushort)(first + idx[i]);
            _indices[at++] = (ushort)(first + (mirrored ? idx[i + 2] : idx[i + 1]));
            _indices[at++] = (ushort)(first + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
        VertexCount += mesh.VertexCount;
        IndexCount = at;
    }

    /// <summary>Sends this frame's vertices to the GPU buffers, making them bigger first if needed.</summary>
    public void Upload()
    {
        if (VertexCount == 0) return;
        if (!_uploaded || VertexCount > _capacityVertices || IndexCount > _capacityIndices) Allocate();
        Update(PositionBuffer, _positions, VertexCount);
        Update(TexCoordBuffer, _uvs, VertexCount);
        Update(NormalBuffer, _normals, VertexCount);
        Update(ColorBuffer, _colors, VertexCount);
        Update(TexCoord2Buffer, _glow, VertexCount);
        Update(IndexBuffer, _indices, IndexCount);
    }

    /// <summary>The vertex array to draw with, once uploaded.</summary>
    public uint VertexArray => _uploaded ? _mesh.VaoId : 0;

    public void Unload()
    {
        if (!_uploaded) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _uploaded = false;
    }

    private void Allocate()
    {
        Unload();
        _capacityVertices = Math.Max(_capacityVertices, Grow(VertexCount));
        _capacityIndices = Math.Max(_capacityIndices, Grow(IndexCount));
        var mesh = new Mesh(_capacityVertices, _capacityIndices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
        _uploaded = true;
    }

    private void Update<T>(int buffer, T[] data, int count) where T : unmanaged
    {
        fixed (T* p = data) Raylib.UpdateMeshBuffer(_mesh, buffer, p, count * sizeof(T), 0);
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > _positions.Length)
        {
            int n = Grow(vertices);
            Array.Resize(ref _positions, n);
            Array.Resize(ref _normals, n);
            Array.Resize(ref _uvs, n);
            Array.Resize(ref _colors, n);
            Array.Resize(ref _glow, n);
        }
        if (indices > _indices.Length) Array.Resize(ref _indices, Grow(indices));
    }

    private static int Grow(int needed) => Math.Max(256, (int)Math.Min(int.MaxValue, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed)));

    private static EngineColor Times(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
