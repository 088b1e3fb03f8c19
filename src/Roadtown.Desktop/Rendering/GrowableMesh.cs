using System.Numerics;
using Raylib_cs;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Vertices and 16-bit indices filled on the CPU and sent to one GPU mesh that is kept and refilled, grown (to the
/// next power of two) only when a fill needs more than it holds. The arrays are written directly by the batch that
/// owns them; <see cref="Reserve"/> first, then <see cref="Upload"/> the counts written.
/// </summary>
internal sealed unsafe class GrowableMesh
{
    public const int MaxVertices = ushort.MaxValue;
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int TexCoord2Buffer = 5;
    private const int IndexBuffer = 6;

    private Mesh _mesh;
    private int _capacityVertices;
    private int _capacityIndices;

    public Vector3[] Positions { get; private set; } = new Vector3[256];
    public Vector3[] Normals { get; private set; } = new Vector3[256];
    public Vector2[] Uvs { get; private set; } = new Vector2[256];
    public Color[] Colors { get; private set; } = new Color[256];
    public Vector2[] Glow { get; private set; } = new Vector2[256];
    public ushort[] Indices { get; private set; } = new ushort[768];

    /// <summary>True once the GPU mesh exists (after the first <see cref="Upload"/> with vertices, until <see cref="Unload"/>).</summary>
    public bool Allocated { get; private set; }

    /// <summary>The vertex array to draw with, or 0 before the first upload.</summary>
    public uint VertexArray => Allocated ? _mesh.VaoId : 0;

    /// <summary>Makes the arrays hold at least this many vertices and indices, keeping what they hold.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (vertices > Positions.Length)
        {
            int n = Grow(vertices);
            Positions = Resized(Positions, n);
            Normals = Resized(Normals, n);
            Uvs = Resized(Uvs, n);
            Colors = Resized(Colors, n);
            Glow = Resized(Glow, n);
        }
        if (indices > Indices.Length) Indices = Resized(Indices, Grow(indices));
    }

    /// <summary>Sends the first vertices and indices of the arrays to the GPU mesh, making it bigger first if needed.</summary>
    public void Upload(int vertices, int indices)
    {
        if (vertices == 0) return;
        if (!Allocated || vertices > _capacityVertices || indices > _capacityIndices) Allocate(vertices, indices);
        Update(PositionBuffer, Positions, vertices);
        Update(TexCoordBuffer, Uvs, vertices);
        Update(NormalBuffer, Normals, vertices);
        Update(ColorBuffer, Colors, vertices);
        Update(TexCoord2Buffer, Glow, vertices);
        Update(IndexBuffer, Indices, indices);
    }

    public void Unload()
    {
        if (!Allocated) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        Allocated = false;
    }

    private void Allocate(int vertices, int indices)
    {
        Unload();
        _capacityVertices = Math.Max(_capacityVertices, Grow(vertices));
        _capacityIndices = Math.Max(_capacityIndices, Grow(indices));
        var mesh = new Mesh(_capacityVertices, _capacityIndices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
        Allocated = true;
    }

    private void Update<T>(int buffer, T[] data, int count) where T : unmanaged
    {
        fixed (T* p = data) Raylib.UpdateMeshBuffer(_mesh, buffer, p, count * sizeof(T), 0);
    }

    private static T[] Resized<T>(T[] array, int length)
    {
        Array.Resize(ref array, length);
        return array;
    }

    private static int Grow(int needed) => Math.Max(256, (int)Math.Min(int.MaxValue, BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, needed))));
}
