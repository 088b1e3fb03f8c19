/*
 * Measures a built vehicle by walking its object tree, taking the eight corners of each mesh into
 * world space and keeping the smallest and largest coordinates.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Content.Vehicles;

/// <summary>The world box round every mesh under an object (unit primitives, scaled and turned).</summary>
internal static class BodyBounds
{
    public static (Vector3 Min, Vector3 Max) Of(GameObject root)
    {
        // The box starts inside out so that the first corner replaces both ends; a tree without
        // meshes returns it that way, with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in Meshes(root))
        {
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i pick the sign on X, Y and Z: i = 5 (binary 101) gives
                // (0.5, -0.5, 0.5).
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var p = mesh.Transform.TransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    public static IEnumerable<MeshRenderer> Meshes(GameObject root)
    {
        var stack = new Stack<GameObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.GetComponent<MeshRenderer>() is { } m) yield return m;
            foreach (var child in o.Transform.Children) stack.Push(child.GameObject);
        }
    }
}
