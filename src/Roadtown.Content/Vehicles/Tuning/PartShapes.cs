using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>Primitives for tuning parts, placed in their group's frame (each primitive fills the unit box round its origin).</summary>
internal static class PartShapes
{
    public static GameObject Group(GameObject parent, string name, Vector3 at = default)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    public static GameObject Shape(GameObject parent, Mesh mesh, string name, Vector3 centre, Vector3 size, Material material, Vector3 eulerDegrees = default)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        if (eulerDegrees != Vector3.Zero) o.Transform.LocalRotation = Euler.FromDegrees(eulerDegrees);
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    public static GameObject Box(GameObject parent, string name, Vector3 centre, Vector3 size, Material material, Vector3 eulerDegrees = default) =>
        Shape(parent, Mesh.Cube, name, centre, size, material, eulerDegrees);

    /// <summary>A cylinder lying along the body (axis along Z): pipes.</summary>
    public static GameObject Along(GameObject parent, string name, Vector3 centre, float diameter, float length, Material material, float pitchDegrees = 0f) =>
        Shape(parent, Mesh.Cylinder, name, centre, new Vector3(diameter, length, diameter), material, new Vector3(90f + pitchDegrees, 0, 0));

    /// <summary>A cylinder lying across the body (axis along X): wheels, rollers.</summary>
    public static GameObject Across(GameObject parent, string name, Vector3 centre, float diameter, float width, Material material) =>
        Shape(parent, Mesh.Cylinder, name, centre, new Vector3(diameter, width, diameter), material, new Vector3(0, 0, 90f));

    public static Material Solid(string hex, float emission = 0f) => new(Color.Hex(hex)) { Emission = emission };
}
