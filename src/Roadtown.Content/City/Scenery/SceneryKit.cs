using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// What every city builder shares: the world and map, the shared materials, the group objects and a few ways of
/// making static primitives (unit meshes scaled to size; colliders are unit boxes, so they take the same size).
/// </summary>
internal sealed class SceneryKit
{
    private readonly Dictionary<string, GameObject> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _areaGroups = new(StringComparer.Ordinal);

    public SceneryKit(World world, CityLayout layout, bool night)
    {
        World = world;
        Layout = layout;
        Night = night;
        Structure = world.CreateObject(CityGroups.Structure);
        foreach (var area in layout.Areas) _areaGroups[area.Name] = world.CreateObject(CityGroups.SceneryOf(area.Name));
    }

    public World World { get; }
    public CityLayout Layout { get; }
    public bool Night { get; }
    public MaterialCache Materials { get; } = new();
    public GameObject Structure { get; }
    public int Primitives { get; private set; }

    /// <summary>A group under the always-on structure root ("Terrain", "Roads", "Buildings", ...).</summary>
    public GameObject Group(string name)
    {
        if (_groups.TryGetValue(name, out var g)) return g;
        g = World.CreateObject(name, Structure);
        _groups.Add(name, g);
        return g;
    }

    /// <summary>The scenery group of the district at <paramref name="position"/> (trees, lamps and other small things).</summary>
    public GameObject Details(Vector3 position)
    {
        var area = Layout.AreaAt(position);
        if (area != null && _areaGroups.TryGetValue(area.Name, out var g)) return g;
        return Group("Details");
    }

    public GameObject Shape(Mesh mesh, string name, GameObject parent, Vector3 centre, Vector3 size, Material material, float yaw = 0f) =>
        Shape(mesh, name, parent, centre, size, material, yaw == 0f ? Quaternion.Identity : Euler.Yaw(yaw));

    public GameObject Shape(Mesh mesh, string name, GameObject parent, Vector3 centre, Vector3 size, Material material, Quaternion rotation)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = size;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.Static = true;
        });
        Primitives++;
        return o;
    }

    public GameObject Box(string name, GameObject parent, Vector3 centre, Vector3 size, Material material, float yaw = 0f) =>
        Shape(Mesh.Cube, name, parent, centre, size, material, yaw);

    /// <summary>A box standing on the ground: <paramref name="baseCentre"/> is the middle of its bottom face.</summary>
    public GameObject Block(string name, GameObject parent, Vector3 baseCentre, Vector3 size, Material material, float yaw = 0f) =>
        Box(name, parent, baseCentre + new Vector3(0, size.Y / 2f, 0), size, material, yaw);

    /// <summary>A flat rectangle at height <paramref name="y"/>.</summary>
    public GameObject Surface(string name, GameObject parent, WorldRect rect, float y, Material material) =>
        Shape(Mesh.Plane, name, parent, rect.Centre with { Y = y }, new Vector3(rect.Width, 1f, rect.Depth), material);

    /// <summary>Gives a scaled primitive a solid unit box collider (the same size as its box).</summary>
    /// <summary>A roofed shape people and vehicles pass under but the cameras keep clear of (an awning, a canopy).</summary>
    public static GameObject Roofed(GameObject shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        shape.Add<BoxCollider>(b => b.IsTrigger = true);
        shape.Add<Roadtown.Kits.Cameras.CameraBlocker>();
        return shape;
    }

    public static GameObject Solid(GameObject shape)
    {
        shape.Add<BoxCollider>();
        return shape;
    }

    /// <summary>An invisible solid box (sea walls, the edge of the world).</summary>
    public GameObject Wall(string name, GameObject parent, Vector3 centre, Vector3 size)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Add<BoxCollider>(b => b.Size = size);
        return o;
    }

    public static LightFlare Flare(GameObject on, Color color, float size, bool nightOnly, float brightness = 1f) =>
        on.Add<LightFlare>(f =>
        {
            f.Color = color;
            f.Size = size;
            f.NightOnly = nightOnly;
            f.Brightness = brightness;
        });
}
