using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>
/// The shaped parts of vehicle bodies (shells, cabins, wheel arches) are drawn from one side only, so each face of
/// them must look out of its shape: a ray leaving any face along its normal crosses the shape's surface an even
/// number of times (it starts outside).
/// </summary>
public sealed class OneSidedPartTests
{
    [Fact]
    public void Every_one_sided_part_of_every_vehicle_body_faces_out_of_its_shape()
    {
        var meshes = new HashSet<Mesh>();
        for (int n = 1; n <= VehicleBodies.Count; n++)
        {
            var root = new World().CreateObject("Vehicle");
            VehicleBodies.Build(root, n);
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (r.Mesh.OneSided) meshes.Add(r.Mesh);
            }
        }

        Assert.NotEmpty(meshes);
        foreach (var mesh in meshes)
        {
            var p = mesh.Positions!;
            var idx = mesh.Indices!;
            for (int t = 0; t < idx.Length; t += 3)
            {
                var normal = Vector3.Normalize(mesh.Normals![idx[t]] + mesh.Normals[idx[t + 1]] + mesh.Normals[idx[t + 2]]);
                var start = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3f + normal * 1e-3f;
                int crossings = 0;
                for (int u = 0; u < idx.Length; u += 3)
                {
                    if (u != t && Hits(start, normal, p[idx[u]], p[idx[u + 1]], p[idx[u + 2]])) crossings++;
                }
                Assert.True(crossings % 2 == 0, $"a face of a one-sided part with {p.Length} vertices looks into its shape: at {start} along {normal}, {crossings} crossings");
            }
        }
    }

    private static bool Hits(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-9f) return false;
        var s = origin - a;
        float u = Vector3.Dot(s, h) / det;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) / det;
        if (v < 0 || u + v > 1) return false;
        return Vector3.Dot(e2, q) / det > 1e-6f;
    }
}
