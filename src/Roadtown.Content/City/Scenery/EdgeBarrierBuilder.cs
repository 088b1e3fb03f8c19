using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// The edge of the city made visible: a low concrete barrier with a red and white rail along the invisible walls at
/// the edge of the map (on land; the sea wall marks the shore). The walls are made slippery, so a car that runs into
/// one slides along and can turn away instead of being pinned by its own grip.
/// </summary>
internal static class EdgeBarrierBuilder
{
    public const float Height = 1.1f;
    public const float Thickness = 0.7f;
    private static readonly Color Concrete = Color.Hex("#b9b4aa");
    private static readonly Color Rail = Color.Hex("#d93a2f");

    public static void Build(SceneryKit kit)
    {
        var bounds = kit.Layout.Bounds;
        var group = kit.Group("Edge_Barriers");
        var concrete = kit.Materials.Plain(Concrete);
        var rail = kit.Materials.Textured(Rail, "stripes", new Vector2(40f, 1f));
        float inset = Thickness / 2f;
        // north, west and east run the whole map; the south edge is the sea's
        Barrier(kit, group, concrete, rail, new Vector3(0f, 0f, bounds.MaxZ - inset), bounds.Width, 0f);
        Barrier(kit, group, concrete, rail, new Vector3(bounds.MinX + inset, 0f, 0f), bounds.Depth, 90f);
        Barrier(kit, group, concrete, rail, new Vector3(bounds.MaxX - inset, 0f, 0f), bounds.Depth, 90f);

        foreach (var name in new[] { "Edge_North", "Edge_South", "Edge_West", "Edge_East" })
        {
            var wall = kit.Group("Walls").FindChild(name);
            var box = wall?.GetComponent<BoxCollider>();
            if (box == null) continue;
            box.Friction = 0f;
            // a car driven into it rebounds a little, and the speed of the rebound lets it steer away
            box.Bounciness = 0.8f;
        }
    }

    private static void Barrier(SceneryKit kit, Engine.Core.GameObject group, Material concrete, Material rail, Vector3 at, float length, float yaw)
    {
        kit.Shape(Mesh.Cube, "Edge_Barrier", group, at + new Vector3(0f, Height * 0.4f, 0f), new Vector3(length, Height * 0.8f, Thickness), concrete, yaw);
        kit.Shape(Mesh.Cube, "Edge_Rail", group, at + new Vector3(0f, Height * 0.9f, 0f), new Vector3(length, Height * 0.2f, Thickness * 0.8f), rail, yaw);
    }
}
