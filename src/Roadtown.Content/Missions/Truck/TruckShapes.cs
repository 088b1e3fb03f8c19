using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Missions.Truck;

/// <summary>Primitive parts for the trailers, the depot's gate and the mission markers.</summary>
internal static class TruckShapes
{
    public static GameObject Box(GameObject parent, string name, Vector3 centre, Vector3 size, Material material) =>
        Shape(parent, name, Mesh.Cube, centre, size, material, Quaternion.Identity);

    /// <summary>A box of scenery that never moves (drawn with the static geometry).</summary>
    public static GameObject Fixed(GameObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = Box(parent, name, centre, size, material);
        o.GetComponent<MeshRenderer>()!.Static = true;
        return o;
    }

    /// <summary>A cylinder lying along the parent's z (a tank, an axle when turned).</summary>
    public static GameObject Tube(GameObject parent, string name, Vector3 centre, float diameter, float length, Material material) =>
        Shape(parent, name, Mesh.Cylinder, centre, new Vector3(diameter, length, diameter), material, Euler.FromDegrees(90f, 0f, 0f));

    /// <summary>A cylinder across the parent's x (a wheel).</summary>
    public static GameObject Wheel(GameObject parent, string name, Vector3 centre, float diameter, float width, Material material) =>
        Shape(parent, name, Mesh.Cylinder, centre, new Vector3(diameter, width, diameter), material, Euler.FromDegrees(0f, 0f, 90f));

    public static GameObject Shape(GameObject parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material, Quaternion rotation)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    public static Material Paint(string hex) => new(Color.Hex(hex));

    public static Material Glow(string hex, float emission = 0.9f) => new(Color.Hex(hex)) { Emission = emission };

    public static Material Striped(string hex, Vector2 scale) => new(Color.Hex(hex)) { Texture = "stripes", TextureScale = scale };
}
