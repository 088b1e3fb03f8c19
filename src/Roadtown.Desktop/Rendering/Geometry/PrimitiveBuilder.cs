using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The unit primitives (centred, size 1) as triangles: cube, sphere, cylinder, cone, plane (1×1 in XZ),
/// capsule (1 tall, 0.5 wide) and wedge (full height at -Z, zero at +Z).
/// </summary>
public static class PrimitiveBuilder
{
    // modest tessellation: a software rasteriser shades vertices on one thread
    private const int Segments = 14;
    private const int Rings = 8;
    private static readonly Dictionary<MeshKind, MeshData> Cache = new();
    private static readonly Lock CacheLock = new();

    public static MeshData For(MeshKind kind)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(kind, out var data))
            {
                data = Build(kind);
                Cache[kind] = data;
            }
            return data;
        }
    }

    public static MeshData Build(MeshKind kind) => kind switch
    {
        MeshKind.Cube => Cube(),
        MeshKind.Sphere => Sphere(),
        MeshKind.Cylinder => Cylinder(0.5f, 0.5f),
        MeshKind.Cone => Cylinder(0.5f, 0f),
        MeshKind.Plane => Plane(),
        MeshKind.Capsule => Capsule(),
        MeshKind.Wedge => Wedge(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Custom meshes carry their own triangles."),
    };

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

    private static MeshData Sphere()
    {
        var b = new MeshBuilder();
        SphereBand(b, 0.5f, 0f, Rings, 0f, MathF.PI);
        return b.Build();
    }

    private static MeshData Capsule()
    {
        var b = new MeshBuilder();
        const float r = 0.25f;
        const float half = 0.5f - r;
        SphereBand(b, r, half, Rings / 2, 0f, MathF.PI / 2);
        Side(b, r, r, -half, half, 0.25f, 0.75f);
        SphereBand(b, r, -half, Rings / 2, MathF.PI / 2, MathF.PI);
        return b.Build();
    }

    /// <summary>A latitude band of a sphere of radius <paramref name="r"/> centred at height <paramref name="y"/>, polar angles from..to.</summary>
    private static void SphereBand(MeshBuilder b, float r, float y, int rings, float from, float to)
    {
        int start = -1;
        for (int i = 0; i <= rings; i++)
        {
            float theta = from + (to - from) * i / rings;
            for (int j = 0; j <= Segments; j++)
            {
                float phi = 2 * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                int v = b.Vertex(n * r + new Vector3(0, y, 0), n, new Vector2((float)j / Segments, theta / MathF.PI));
                if (start < 0) start = v;
            }
        }
        int row = Segments + 1;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < Segments; j++)
            {
                int a = start + i * row + j, c = a + row;
                // phi grows from +X towards +Z: seen from outside that runs clockwise, so the order is a, a+1, c
                b.Triangle(a, a + 1, c + 1);
                b.Triangle(a, c + 1, c);
            }
        }
    }

    private static MeshData Cylinder(float bottomRadius, float topRadius)
    {
        var b = new MeshBuilder();
        Side(b, bottomRadius, topRadius, -0.5f, 0.5f, 0f, 1f);
        Cap(b, bottomRadius, -0.5f, down: true);
        if (topRadius > 0) Cap(b, topRadius, 0.5f, down: false);
        return b.Build();
    }

    private static void Side(MeshBuilder b, float r0, float r1, float y0, float y1, float v0, float v1)
    {
        float slope = (r0 - r1) / (y1 - y0);
        int start = -1;
        for (int j = 0; j <= Segments; j++)
        {
            float phi = 2 * MathF.PI * j / Segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            var n = Vector3.Normalize(new Vector3(cx, slope, cz));
            int lo = b.Vertex(new Vector3(cx * r0, y0, cz * r0), n, new Vector2((float)j / Segments, v1));
            b.Vertex(new Vector3(cx * r1, y1, cz * r1), n, new Vector2((float)j / Segments, v0));
            if (start < 0) start = lo;
        }
        for (int j = 0; j < Segments; j++)
        {
            int lo = start + j * 2, hi = lo + 1, lo2 = lo + 2, hi2 = lo + 3;
            b.Triangle(lo, hi, hi2);
            b.Triangle(lo, hi2, lo2);
        }
    }

    private static void Cap(MeshBuilder b, float r, float y, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = -1;
        for (int j = 0; j <= Segments; j++)
        {
            float phi = 2 * MathF.PI * j / Segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            int v = b.Vertex(new Vector3(cx * r, y, cz * r), n, new Vector2(0.5f + cx * 0.5f, 0.5f + cz * 0.5f));
            if (first < 0) first = v;
        }
        for (int j = 0; j < Segments; j++)
        {
            if (down) b.Triangle(centre, first + j, first + j + 1);
            else b.Triangle(centre, first + j + 1, first + j);
        }
    }

    private static MeshData Wedge()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        var slope = Vector3.Normalize(new Vector3(0, 1, 1));
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, -h, -h), new(-h, -h, -h), -Vector3.UnitY);
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h), -Vector3.UnitZ);
        b.Quad(new(-h, h, -h), new(h, h, -h), new(h, -h, h), new(-h, -h, h), slope);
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
