using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// Shapes the primitives lack, each made once and shared by every body: a side outline pushed out across the
/// body (a cabin narrowing to its roof, a rounded bonnet) and the half ring of a wheel arch. They are closed and face outwards, so they are drawn from outside only. Every shape fills
/// the unit box round its origin, like the primitives, and is sized by its object's scale.
/// </summary>
internal static class PartMeshes
{
    private const int ArchSteps = 9;
    private static readonly Dictionary<string, Mesh> Made = new();

    /// <summary>
    /// A convex side outline (points (z, y) in the unit square, in order round it) pushed out across X; the
    /// sides lean in by <paramref name="topInset"/> of the width at the top, as a cabin does to its roof.
    /// </summary>
    public static Mesh Extruded(IReadOnlyList<Vector2> outline, float topInset = 0f)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3) throw new ArgumentException("An outline needs three points or more.", nameof(outline));
        var key = "extruded " + topInset.ToString("F3") + string.Concat(outline.Select(p => $" {p.X:F3},{p.Y:F3}"));
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var mesh)) Made[key] = mesh = BuildExtruded(outline, topInset);
            return mesh;
        }
    }

    /// <summary>The half ring over a wheel: centre at the bottom middle of the box, outer radius filling it, inner radius a share <paramref name="inner"/> of that.</summary>
    public static Mesh Arch(float inner = 0.78f)
    {
        var key = "arch " + inner.ToString("F3");
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var mesh)) Made[key] = mesh = BuildArch(inner);
            return mesh;
        }
    }

    private static Mesh BuildExtruded(IReadOnlyList<Vector2> outline, float topInset)
    {
        var b = new FlatMeshBuilder();
        int n = outline.Count;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= n;
        var middle = new Vector3(0, centre.Y, centre.X);
        Vector3 At(Vector2 p, float side) => new(side * (0.5f - topInset * (p.Y + 0.5f)), p.Y, p.X);
        foreach (float side in new[] { -1f, 1f })
        {
            var face = new Vector3[n];
            for (int i = 0; i < n; i++) face[i] = At(outline[i], side);
            b.Polygon(face, middle);
        }
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % n];
            b.Polygon(new[] { At(a, -1), At(a, 1), At(c, 1), At(c, -1) }, middle);
        }
        return b.ToMesh(closed: true);
    }

    private static Mesh BuildArch(float inner)
    {
        var b = new FlatMeshBuilder();
        Vector2 Ring(float r, int step)
        {
            float angle = MathF.PI * step / ArchSteps;
            return new Vector2(0.5f * r * MathF.Cos(angle), -0.5f + r * MathF.Sin(angle));
        }
        for (int i = 0; i < ArchSteps; i++)
        {
            Vector2 o0 = Ring(1f, i), o1 = Ring(1f, i + 1), i0 = Ring(inner, i), i1 = Ring(inner, i + 1);
            var mid = new Vector3(0, -0.5f, 0);
            foreach (float side in new[] { -0.5f, 0.5f })
                b.Polygon(new[] { V(side, o0), V(side, o1), V(side, i1), V(side, i0) }, new Vector3(0, (o0.Y + i1.Y) / 2f, (o0.X + i1.X) / 2f));
            b.Polygon(new[] { V(-0.5f, o0), V(0.5f, o0), V(0.5f, o1), V(-0.5f, o1) }, mid);
            b.Polygon(new[] { V(-0.5f, i0), V(0.5f, i0), V(0.5f, i1), V(-0.5f, i1) }, mid, inward: true);
        }
        // the ends on the sill close the ring, so that it can be drawn from outside only
        foreach (var (end, next) in new[] { (0, 1), (ArchSteps, ArchSteps - 1) })
        {
            Vector2 o = Ring(1f, end), i = Ring(inner, end);
            var inside = V(0f, (Ring(1f, next) + Ring(inner, next) + o + i) / 4f);
            b.Polygon(new[] { V(-0.5f, o), V(0.5f, o), V(0.5f, i), V(-0.5f, i) }, inside);
        }
        return b.ToMesh(closed: true);
    }

    private static Vector3 V(float x, Vector2 zy) => new(x, zy.Y, zy.X);
}
