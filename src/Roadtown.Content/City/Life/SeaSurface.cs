using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;

namespace Roadtown.Content.City.Life;

/// <summary>Makes the sea's surface scroll: drawn as a moving piece (not baked into the scenery) with <see cref="Sea"/> on it.</summary>
internal static class SeaSurface
{
    public const string SeaName = "Sea";

    public static void Wire(World world)
    {
        foreach (var o in world.AllObjects)
        {
            if (o.Name != SeaName || o.GetComponent<MeshRenderer>() is not { } renderer) continue;
            renderer.Static = false;
            renderer.Material = renderer.Material.Clone();
            o.Add<Sea>(s => s.scrollSpeed = 0.004f);
        }
    }
}
