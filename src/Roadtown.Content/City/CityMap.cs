using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City;

/// <summary>The city's ground, streets and buildings (a ground plane until the real map lands).</summary>
public static class CityMap
{
    public static void Build(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (night) world.Lighting.SetNight(); else world.Lighting.SetDay();
        var ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(1200, 1, 1200);
        ground.Add<MeshRenderer>(m => { m.Mesh = Mesh.Plane; m.Material = new Material(new Color(0.3f, 0.55f, 0.3f)); m.Static = true; });
        ground.Add<BoxCollider>(b => { b.Size = new Vector3(1, 0.2f, 1); b.Center = new Vector3(0, -0.1f, 0); });
    }
}
