using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>Day: a few clouds. Night: a deep blue sky and a glowing moon over the sea.</summary>
internal static class SkyBuilder
{
    public static readonly Color NightSky = Color.Hex("#060a1c");
    public static readonly Color Moon = Color.Hex("#f4f1de");

    public static void Build(SceneryKit kit)
    {
        var group = kit.Group("Sky");
        if (kit.Night)
        {
            kit.World.Lighting.Sky = NightSky;
            var moon = kit.Shape(Mesh.Sphere, "Moon", group, new Vector3(-260f, 300f, -520f), new Vector3(34f, 34f, 34f), kit.Materials.Glow(Moon, 1f));
            SceneryKit.Flare(moon, Moon, 60f, nightOnly: true, brightness: 0.6f);
            return;
        }
        var cloud = kit.Materials.Plain(Color.Hex("#f7f9fc"));
        var spots = new (float X, float Y, float Z, float Size)[]
        {
            (-400f, 210f, 300f, 90f), (150f, 240f, 450f, 120f), (480f, 200f, -100f, 80f),
            (-250f, 230f, -420f, 110f), (320f, 260f, 200f, 70f), (-500f, 220f, 50f, 100f),
        };
        foreach (var (x, y, z, size) in spots)
            kit.Shape(Mesh.Sphere, "Cloud", group, new Vector3(x, y, z), new Vector3(size, size * 0.25f, size * 0.6f), cloud);
    }
}
