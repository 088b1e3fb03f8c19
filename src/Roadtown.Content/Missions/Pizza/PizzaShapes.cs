using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>Shapes of the pizza missions: movable (not merged scenery), since they come and go with the mission.</summary>
internal static class PizzaShapes
{
    public static readonly Color Red = Color.Hex("#d63b2f");
    public static readonly Color Cheese = Color.Hex("#ffc23d");
    public static readonly Color Cardboard = Color.Hex("#c89b5e");
    public static readonly Color Marker = Color.Hex("#ffb020");
    public static readonly Color PassMarker = Color.Hex("#3fc7ff");

    public static GameObject Shape(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 size, Material material, float yaw = 0f, float pitch = 0f)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Euler.FromDegrees(pitch, yaw, 0f);
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    public static Material Glow(Color color, float emission = 0.8f) => new(color) { Emission = emission };

    public static Material Plain(Color color) => new(color);

    /// <summary>A closed pizza box (flat, with a red lid print) lying at <paramref name="position"/>.</summary>
    public static GameObject Box(GameObject parent, string name, Vector3 position, float size = 0.42f)
    {
        var box = Shape(parent, name, Mesh.Cube, position, new Vector3(size, 0.07f, size), Plain(Cardboard));
        Shape(box, "Print", Mesh.Cube, new Vector3(0f, 0.52f, 0f), new Vector3(0.55f, 0.05f, 0.55f), Plain(Red));
        return box;
    }

    /// <summary>A flat arrow pointing along +Z, lying in the object's XZ plane.</summary>
    public static GameObject Arrow(GameObject parent, string name, Vector3 position, Color color, float length = 1.6f)
    {
        var arrow = parent.World.CreateObject(name, parent);
        arrow.Transform.LocalPosition = position;
        var material = Glow(color, 0.9f);
        Shape(arrow, "Shaft", Mesh.Cube, new Vector3(0f, 0f, -length * 0.2f), new Vector3(length * 0.22f, 0.12f, length * 0.6f), material);
        // a cone laid on its side, flattened: the head points along +Z
        Shape(arrow, "Head", Mesh.Cone, new Vector3(0f, 0f, length * 0.3f), new Vector3(length * 0.55f, length * 0.4f, 0.12f), material, 0f, 90f);
        return arrow;
    }
}
