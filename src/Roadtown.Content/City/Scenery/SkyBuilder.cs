using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>Night: a deep blue sky and a glowing moon over the sea (the day sky is the lighting's own).</summary>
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
        }
    }
}
