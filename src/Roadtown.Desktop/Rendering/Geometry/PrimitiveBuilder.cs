/*
 * Generates triangle meshes for the built-in shapes and keeps one finished mesh per kind and
 * segment count. For normalises the request, looks in the cache under a lock and falls back to
 * Build, which picks the shape's method. Each shape fills a fresh MeshBuilder: flat faces go in as
 * quads or single triangles, round ones through SphereBand, Side and Cap, which append to the same
 * builder. MeshBuilder turns every triangle to agree with its vertex normals, so correct normals,
 * not corner order, decide which way a face looks.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The unit primitives (centred, size 1) as triangles: cube, sphere, cylinder, cone, plane (1×1 in XZ),
/// capsule (1 tall, 0.5 wide) and wedge (full height at -Z, zero at +Z). Round ones come in several
/// tessellations: the full one, and coarser ones for scenery seen from afar.
/// </summary>
public static class PrimitiveBuilder
{
    // modest tessellation: a software rasteriser shades vertices on one thread
    public const int FullSegments = 14;
    /// <summary>
    /// Three is the fewest segments whose outline still encloses an area.
    /// </summary>
    public const int MinSegments = 3;
    /// <summary>
    /// The meshes here are shared by all callers of For and their arrays are writable, so a change
    /// made to one shows up wherever that shape is used.
    /// </summary>
    private static readonly Dictionary<(MeshKind Kind, int Segments), MeshData> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>True for the primitives with round surfaces, which can be tessellated more coarsely.</summary>
    public static bool IsRound(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Cylinder or MeshKind.Cone or MeshKind.Capsule;

    public static MeshData For(MeshKind kind) => For(kind, FullSegments);

    /// <summary>The primitive with <paramref name="segments"/> around its round parts (ignored for flat ones), built once.</summary>
    public static MeshData For(MeshKind kind, int segments)
    {
        // Flat shapes share one cache entry whatever count was asked for, and a count below
        // MinSegments does them no harm here.
        if (!IsRound(kind)) segments = FullSegments;
        // The lock is held while building too, so two threads asking for the same new shape cannot
        // both build it. If Build throws, nothing is stored.
        lock (CacheLock)
        {
            if (!Cache.TryGetValue((kind, segments), out var data))
            {
                data = Build(kind, segments);
                Cache[(kind, segments)] = data;
            }
            return data;
        }
    }

    public static MeshData Build(MeshKind kind) => Build(kind, FullSegments);

    /// <summary>
    /// Builds a new mesh on each call, bypassing the cache. Unlike For, it checks the segment count
    /// for flat kinds as well.
    /// </summary>
    public static MeshData Build(MeshKind kind, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, MinSegments);
        // 14 segments give 8 rings, 8 give 5 and 3 give 3.
        var t = new Tessellation(segments, RingsFor(segments));
        return kind switch
        {
            MeshKind.Cube => Cube(),
            MeshKind.Sphere => Sphere(t),
            MeshKind.Cylinder => Cylinder(t, 0.5f, 0.5f),
            MeshKind.Cone => Cylinder(t, 0.5f, 0f),
            MeshKind.Plane => Plane(),
            MeshKind.Capsule => Capsule(t),
            MeshKind.Wedge => Wedge(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Custom meshes carry their own triangles."),
        };
    }

    /// <summary>Rings from pole to pole: a little finer than the segments' step, so that neither way shows more edges.</summary>
    public static int RingsFor(int segments) => segments >= FullSegments ? 8 : Math.Max(3, segments / 2 + 1);

    private readonly record struct Tessellation(int Segments, int Rings);

    private static MeshData Cube()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        // +X, -X, +Y, -Y, +Z, -Z; each quad counter-clockwise seen from outside
        b.Quad(new(h, -h, -h), new(h, -h, h), new(h, h, h), new(h, h, -h), Vector3.UnitX);
        b.Quad(new(-h, -h, h), new(-h, -h, -h), new(-h, h, -h), new(-h, h, h), -Vector3.UnitX);
        b.Quad(new(-h, h, -h), new(h, h, -h), new(h, h, h), new(-h, h, h), Vector3.UnitY);
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, -h, -h), new(-h, -h, -h), -Vector3.UnitY);
        b.Quad(new(h, -h, h), new(-h, -h, h), new(-h, h, h), new(h, h, h), Vector3.UnitZ);
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h), -Vector3.UnitZ);
        return b.Build();
    }

    private static MeshData Plane()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        b.Quad(new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h), Vector3.UnitY);
        return b.Build();
    }

    private static MeshData Sphere(Tessellation t)
    {
        var b = new MeshBuilder();
        SphereBand(b, t.Segments, 0.5f, 0f, t.Rings, 0f, MathF.PI);
        return b.Build();
    }

    private static MeshData Capsule(Tessellation t)
    {
        // Both half spheres and the side between them go into one builder. With r at 0.25 the half
        // spheres are centred at heights 0.25 and -0.25, so the whole spans -0.5 to 0.5.
        var b = new MeshBuilder();
        const float r = 0.25f;
        const float half = 0.5f - r;
        // Rings for one half sphere: 4 of the full 8. At least 2 are kept, as a single ring would
        // turn the dome into a cone.
        int rings = Math.Max(2, t.Rings / 2);
        SphereBand(b, t.Segments, r, half, rings, 0f, MathF.PI / 2);
        Side(b, t.Segments, r, r, -half, half, 0.25f, 0.75f);
        SphereBand(b, t.Segments, r, -half, rings, MathF.PI / 2, MathF.PI);
        return b.Build();
    }

    /// <summary>A latitude band of a sphere of radius <paramref name="r"/> centred at height <paramref name="y"/>, polar angles from..to.</summary>
    private static void SphereBand(MeshBuilder b, int segments, float r, float y, int rings, float from, float to)
    {
        // The builder may already hold vertices, so indices count from the first one added here.
        int start = -1;
        for (int i = 0; i <= rings; i++)
        {
            float theta = from + (to - from) * i / rings;
            // The last column repeats the first one's place with u at 1 instead of 0; without it
            // the texture would run backwards across the closing segment.
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                // A unit vector from the sphere's centre, serving both as normal and, scaled by r,
                // as position. Theta 0 is the top pole.
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                int v = b.Vertex(n * r + new Vector3(0, y, 0), n, new Vector2((float)j / segments, theta / MathF.PI));
                if (start < 0) start = v;
            }
        }
        int row = segments + 1;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                // With 14 segments a row holds 15 vertices, so i = 1, j = 2 gives a = start + 17
                // and c = start + 32, straight below it.
                int a = start + i * row + j, c = a + row;
                // phi grows from +X towards +Z: seen from outside that runs clockwise, so the order is a, a+1, c
                b.Triangle(a, a + 1, c + 1);
                b.Triangle(a, c + 1, c);
            }
        }
    }

    private static MeshData Cylinder(Tessellation t, float bottomRadius, float topRadius)
    {
        var b = new MeshBuilder();
        Side(b, t.Segments, bottomRadius, topRadius, -0.5f, 0.5f, 0f, 1f);
        Cap(b, t.Segments, bottomRadius, -0.5f, down: true);
        // A top radius of zero makes a cone, whose top cap would have no area.
        if (topRadius > 0) Cap(b, t.Segments, topRadius, 0.5f, down: false);
        return b.Build();
    }

    private static void Side(MeshBuilder b, int segments, float r0, float r1, float y0, float y1, float v0, float v1)
    {
        // Tilts the normal by how much the side narrows per unit of height: 0 for a cylinder, 0.5
        // for the cone (0.5 / 1). The heights must differ.
        float slope = (r0 - r1) / (y1 - y0);
        int start = -1;
        for (int j = 0; j <= segments; j++)
        {
            float phi = 2 * MathF.PI * j / segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            var n = Vector3.Normalize(new Vector3(cx, slope, cz));
            int lo = b.Vertex(new Vector3(cx * r0, y0, cz * r0), n, new Vector2((float)j / segments, v1));
            b.Vertex(new Vector3(cx * r1, y1, cz * r1), n, new Vector2((float)j / segments, v0));
            if (start < 0) start = lo;
        }
        for (int j = 0; j < segments; j++)
        {
            // Bottom and top vertices alternate, so each column takes two indices: j = 2 starts at
            // start + 4, with its neighbour at start + 6.
            int lo = start + j * 2, hi = lo + 1, lo2 = lo + 2, hi2 = lo + 3;
            b.Triangle(lo, hi, hi2);
            b.Triangle(lo, hi2, lo2);
        }
    }

    private static void Cap(MeshBuilder b, int segments, float r, float y, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        // The cap has its own rim vertices because their normals point straight up or down, while
        // those of the side point outwards; sharing them would blur the edge.
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = -1;
        for (int j = 0; j <= segments; j++)
        {
            float phi = 2 * MathF.PI * j / segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            int v = b.Vertex(new Vector3(cx * r, y, cz * r), n, new Vector2(0.5f + cx * 0.5f, 0.5f + cz * 0.5f));
            if (first < 0) first = v;
        }
        for (int j = 0; j < segments; j++)
        {
            if (down) b.Triangle(centre, first + j, first + j + 1);
            else b.Triangle(centre, first + j + 1, first + j);
        }
    }

    private static MeshData Wedge()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        // The sloping face lies in the plane y + z = 0, so its normal leans equally towards +Y and
        // +Z.
        var slope = Vector3.Normalize(new Vector3(0, 1, 1));
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, -h, -h), new(-h, -h, -h), -Vector3.UnitY);
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h), -Vector3.UnitZ);
        b.Quad(new(-h, h, -h), new(h, h, -h), new(h, -h, h), new(-h, -h, h), slope);
        // The two ends are triangles, which Quad cannot make, so their corners are added singly
        // with a sideways normal.
        int a = b.Vertex(new(h, -h, -h), Vector3.UnitX, new Vector2(0, 1));
        int c = b.Vertex(new(h, -h, h), Vector3.UnitX, new Vector2(1, 1));
        int d = b.Vertex(new(h, h, -h), Vector3.UnitX, new Vector2(0, 0));
        b.Triangle(a, d, c);
        int e = b.Vertex(new(-h, -h, -h), -Vector3.UnitX, new Vector2(1, 1));
        int f = b.Vertex(new(-h, -h, h), -Vector3.UnitX, new Vector2(0, 1));
        int g = b.Vertex(new(-h, h, -h), -Vector3.UnitX, new Vector2(1, 0));
        b.Triangle(e, f, g);
        return b.Build();
    }
}
