using System.Numerics;

namespace Roadtown.Engine.Rendering;

/// <summary>A primitive shape (unit sized, centred) or custom triangles.</summary>
public sealed class Mesh
{
    public static readonly Mesh Cube = new(MeshKind.Cube);
    public static readonly Mesh Sphere = new(MeshKind.Sphere);
    public static readonly Mesh Cylinder = new(MeshKind.Cylinder);
    public static readonly Mesh Cone = new(MeshKind.Cone);
    public static readonly Mesh Plane = new(MeshKind.Plane);
    public static readonly Mesh Capsule = new(MeshKind.Capsule);
    public static readonly Mesh Wedge = new(MeshKind.Wedge);

    private Mesh(MeshKind kind) => Kind = kind;

    public Mesh(Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (var i in indices)
        {
            if (i < 0 || i >= positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
        }
        if (colors != null && colors.Length != positions.Length) throw new ArgumentException("Colours must match the vertices.", nameof(colors));
        Kind = MeshKind.Custom;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
    }

    public MeshKind Kind { get; }
    public Vector3[]? Positions { get; }
    public Vector3[]? Normals { get; }
    public int[]? Indices { get; }
    public Color[]? Colors { get; }

    /// <summary>
    /// Seen from one side only: a closed shape whose normals point out of it, so only the faces turned towards the eye
    /// are drawn. Custom meshes are otherwise drawn from both sides.
    /// </summary>
    public bool OneSided { get; init; }

    /// <summary>Lets a renderer hang its GPU copy on the mesh.</summary>
    public object? RendererData { get; set; }
}
