/*
 * Creates invisible objects named after the layout's spots and areas, so a rename in the layout
 * changes the object names too.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Content.City.Scenery;

/// <summary>The named spots (empty objects placed for later gameplay) and one trigger box per district.</summary>
internal static class MarkerBuilder
{
    public const float TriggerHeight = 80f;
    public const float TriggerBottom = -10f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        foreach (var spot in layout.Spots)
        {
            var o = kit.World.CreateObject(spot.Name);
            o.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        }
        foreach (var area in layout.Areas)
        {
            var bounds = layout.RectBounds(area.Cells);
            var o = kit.World.CreateObject(area.Name);
            o.Transform.Position = bounds.Centre;
            o.Add<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(bounds.Width, TriggerHeight, bounds.Depth);
                // The centre is relative to the object, which stands at the middle of the area.
                // -10 + 80 / 2 = 30, so the box reaches from 10 below that point to 70 above it.
                b.Center = new Vector3(0f, TriggerBottom + TriggerHeight / 2f, 0f);
            });
        }
    }
}
