/*
 * Builds the pipes that take the place of a vehicle's own exhausts, sized and placed from its
 * BodyProfile. Variants hands PartVariants the number of choices, a builder, the stock exhausts
 * and a test for the choices that mean the stock ones. Build makes one group near the rear of the
 * body and fills it with PartShapes primitives, so the offsets in its switch count from that
 * group, not from the body.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Exhausts 1..10: 1 is the body's own; 2..10 take its place: twin, quad, a big centre pipe, black ovals, side
/// exits, upright stacks, a triple centre, an angled rally pipe and blued titanium tips.
/// </summary>
internal static class ExhaustParts
{
    /// <summary>
    /// The count is Max + 1 because choices are numbered from 0; both 0 and 1 stand for the body's
    /// own exhausts.
    /// </summary>
    public static PartVariants Variants(GameObject body, BodyProfile profile) =>
        new(Exhaults.Max + 1, choice => new[] { Build(body, profile, choice) }, profile.StockExhausts, choice => choice <= 1);

    private static GameObject Build(GameObject body, BodyProfile profile, int choice)
    {
        var chrome = PartShapes.Solid("#d7dce2");
        var black = PartShapes.Solid("#16181c");
        var blued = PartShapes.Solid("#5b6cff");
        var soot = PartShapes.Solid("#050505");
        bool bike = profile.TwoWheeled;
        float halfW = profile.HalfWidth;
        float y = bike ? profile.Design.WheelRadius + 0.05f : profile.Design.GroundClearance + 0.09f;
        float z = bike ? profile.Min.Z + 0.3f : profile.Min.Z + 0.08f;
        var g = PartShapes.Group(body, "Exhaust_" + choice, new Vector3(0, y, z));
        void Pipe(float x, float d, float len, Material m, float pitch = 0f, float dy = 0f)
        {
            PartShapes.Along(g, "Exhaust_Pipe", new Vector3(x, dy, 0), d, len, m, pitch);
            // The soot plug is thinner than the pipe and centred 0.005 beyond its rear end: a pipe
            // 0.3 long ends at -0.15 and the plug spans -0.145 to -0.165, so the dark disc shows
            // from behind.
            PartShapes.Along(g, "Exhaust_Soot", new Vector3(x, dy, -len / 2f - 0.005f), d * 0.7f, 0.02f, soot, pitch);
        }
        float side = bike ? 0.2f : halfW * 0.55f;
        switch (choice)
        {
            case 2: Pipe(-side, 0.1f, 0.3f, chrome); Pipe(side, 0.1f, 0.3f, chrome); break;
            case 3:
                foreach (float s in new[] { -1f, 1f })
                {
                    Pipe(s * side, 0.09f, 0.3f, chrome);
                    Pipe(s * (side + 0.13f), 0.09f, 0.3f, chrome);
                }
                break;
            case 4: Pipe(0, 0.2f, 0.35f, chrome); break;
            case 5:
                foreach (float s in new[] { -1f, 1f })
                    PartShapes.Box(g, "Exhaust_Oval", new Vector3(s * side, 0, 0), new Vector3(0.22f, 0.1f, 0.3f), black);
                break;
            case 6:
                foreach (float s in new[] { -1f, 1f })
                    PartShapes.Shape(g, Mesh.Cylinder, "Exhaust_Side", new Vector3(s * (bike ? 0.25f : halfW + 0.02f), 0, profile.Length * 0.3f), new Vector3(0.1f, 0.4f, 0.1f), chrome, new Vector3(0, 0, 90f));
                break;
            case 7:
                // The centre height is half the stack's length (0.6 for 1.2), so the foot stays
                // level with the group.
                foreach (float s in new[] { -1f, 1f })
                    PartShapes.Shape(g, Mesh.Cylinder, "Exhaust_Stack", new Vector3(s * side, bike ? 0.3f : 0.6f, 0.15f), new Vector3(0.1f, bike ? 0.6f : 1.2f, 0.1f), chrome);
                break;
            case 8: for (int i = -1; i <= 1; i++) Pipe(i * 0.14f, 0.11f, 0.3f, chrome); break;
            case 9: Pipe(side, 0.16f, 0.5f, black, -12f); break;
            default: Pipe(-side, 0.12f, 0.32f, blued); Pipe(side, 0.12f, 0.32f, blued); break;
        }
        return g;
    }
}
