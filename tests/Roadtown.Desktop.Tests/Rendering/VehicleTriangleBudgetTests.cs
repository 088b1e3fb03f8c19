/*
 * Builds each numbered vehicle body in a new world and adds up the triangles of the meshes found
 * by walking its object tree.
 */
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>The player's vehicle is drawn every frame as moving meshes, so each body keeps to a triangle budget.</summary>
public sealed class VehicleTriangleBudgetTests
{
    private const int MostTriangles = 3000;

    /// <summary>
    /// Body numbers start at 1 and run up to Count itself.
    /// </summary>
    public static TheoryData<int> Numbers => new(Enumerable.Range(1, VehicleBodies.Count));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_vehicle_body_keeps_to_its_triangle_budget(int number)
    {
        var root = new World().CreateObject("Vehicle");
        VehicleBodies.Build(root, number);

        int triangles = Renderers(root).Sum(r => MeshDataCache.For(r.Mesh!).Indices.Length / 3);

        // The lower bound fails a body that built no mesh, which would otherwise pass with zero
        // triangles.
        Assert.InRange(triangles, 1, MostTriangles);
    }

    private static IEnumerable<MeshRenderer> Renderers(GameObject root)
    {
        // An object without a mesh gives nothing itself, but its children are still walked.
        if (root.GetComponent<MeshRenderer>() is { Mesh: not null } r) yield return r;
        foreach (var child in root.Transform.Children)
        {
            foreach (var m in Renderers(child.GameObject)) yield return m;
        }
    }
}
