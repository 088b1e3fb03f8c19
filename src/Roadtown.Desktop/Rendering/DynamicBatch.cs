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
internal sealed class DynamicBatch
{
    public const int MaxVertices = GrowableMesh.MaxVertices;

    private readonly GrowableMesh _mesh = new();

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
    public ReadOnlySpan<Vector3> Positions => _mesh.Positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Normals => _mesh.Normals.AsSpan(0, VertexCount);
    public ReadOnlySpan<Color> Colors => _mesh.Colors.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Glow => _mesh.Glow.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => _mesh.Indices.AsSpan(0, IndexCount);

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
        _mesh.Reserve(VertexCount + mesh.VertexCount, IndexCount + mesh.Indices.Length);
        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        var uvs = _mesh.Uvs;
        var colors = _mesh.Colors;
        var glows = _mesh.Glow;
        var indices = _mesh.Indices;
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
            positions[v] = Vector3.Transform(mesh.Positions[i], world);
            var m = mesh.Normals[i];
            var n = m.X * nx + m.Y * ny + m.Z * nz;
            normals[v] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            uvs[v] = mesh.Uvs[i] * uvScale + uvOffset;
            colors[v] = mesh.Colors == null ? plain : GpuMesh.ToRaylib(Times(colour, mesh.Colors[i]));
            glows[v] = glow;
        }
        var idx = mesh.Indices;
        int at = IndexCount;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            indices[at++] = (ushort)(first + idx[i]);
            indices[at++] = (ushort)(first + (mirrored ? idx[i + 2] : idx[i + 1]));
            indices[at++] = (ushort)(first + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
        VertexCount += mesh.VertexCount;
        IndexCount = at;
    }

    /// <summary>Sends this frame's vertices to the GPU buffers, making them bigger first if needed.</summary>
    public void Upload() => _mesh.Upload(VertexCount, IndexCount);

    /// <summary>The vertex array to draw with, once uploaded.</summary>
    public uint VertexArray => _mesh.VertexArray;

    public void Unload() => _mesh.Unload();

    private static EngineColor Times(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
