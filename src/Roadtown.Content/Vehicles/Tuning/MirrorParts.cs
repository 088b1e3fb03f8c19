/*
 * Builds replacement mirrors at the places where the body's own ones sit, or at estimated places
 * when it has none. Variants passes Build to PartVariants together with the stock mirrors; Build
 * looks up a Style by choice, gathers the spots in the body's frame and returns one group for each
 * spot. Stalk and head hang from that group, while glass and lamp hang from the head.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Mirrors 1..10 in place of the body's own (0 keeps the body's own): small black, chrome domes, body-coloured
/// aero, tall truck mirrors, carbon, red, wide, gold, chrome on long stalks and blue with indicator lamps.
/// </summary>
internal static class MirrorParts
{
    private sealed record Style(Vector3 Size, string Colour, bool Round = false, float Stalk = 0.06f, bool Lamp = false);

    /// <summary>
    /// The index is the choice, so the order matters; the null at 0 is not read because Build
    /// clamps to 1 or more. The colour "paint" is a keyword for which Build uses the paint material
    /// passed in.
    /// </summary>
    private static readonly Style[] Styles =
    {
        null!,
        new(new Vector3(0.06f, 0.08f, 0.08f), "#15171a"),
        new(new Vector3(0.11f, 0.11f, 0.11f), "#d7dce2", Round: true),
        new(new Vector3(0.07f, 0.07f, 0.14f), "paint"),
        new(new Vector3(0.05f, 0.28f, 0.1f), "#111111", Stalk: 0.14f),
        new(new Vector3(0.08f, 0.09f, 0.1f), "#2b2f36"),
        new(new Vector3(0.08f, 0.1f, 0.1f), "#dc2626"),
        new(new Vector3(0.16f, 0.08f, 0.08f), "#15171a"),
        new(new Vector3(0.08f, 0.1f, 0.1f), "#d4a017"),
        new(new Vector3(0.1f, 0.1f, 0.1f), "#d7dce2", Round: true, Stalk: 0.2f),
        new(new Vector3(0.08f, 0.1f, 0.12f), "#1d4ed8", Lamp: true),
    };

    public static PartVariants Variants(GameObject body, BodyProfile profile, Material paint) =>
        new(Mirrors.Max + 1, choice => Build(body, profile, paint, choice), profile.StockMirrors, choice => choice == 0);

    private static GameObject[] Build(GameObject body, BodyProfile profile, Material paint, int choice)
    {
        var style = Styles[Math.Clamp(choice, 1, Styles.Length - 1)];
        var spots = new List<Vector3>();
        foreach (var stock in profile.StockMirrors)
        {
            // StockMirrors also lists Mirror_Stalk objects; counting them as spots would give a
            // second mirror beside the first.
            if (stock.Name == "Mirror") spots.Add(body.Transform.InverseTransformPoint(stock.Transform.Position));
        }
        if (spots.Count == 0)
        {
            // handlebar ends of a two-wheeler, or the front corners of the cabin
            float y = profile.TwoWheeled ? profile.Max.Y - 0.05f : profile.RearDeckY + 0.1f;
            float z = profile.TwoWheeled ? profile.Max.Z - profile.Length * 0.3f : profile.Max.Z - profile.Length * 0.35f;
            float x = profile.TwoWheeled ? 0.32f : profile.HalfWidth;
            spots.Add(new Vector3(-x, y, z));
            spots.Add(new Vector3(x, y, z));
        }
        var housing = style.Colour == "paint" ? paint : PartShapes.Solid(style.Colour);
        var glass = PartShapes.Solid("#c9ced6");
        var trim = PartShapes.Solid("#23262b");
        var made = new GameObject[spots.Count];
        for (int i = 0; i < spots.Count; i++)
        {
            var at = spots[i];
            float side = at.X < 0 ? -1f : 1f;
            var g = PartShapes.Group(body, "Mirror_" + choice, at);
            // Stalk and head meet at the spot: the stalk runs inwards from it and the head
            // outwards. With a spot at x = 0.9, a 0.2 stalk covers 0.7 to 0.9 and a 0.1 head 0.9
            // to 1.0.
            PartShapes.Box(g, "Mirror_Stalk", new Vector3(-side * style.Stalk / 2f, -0.03f, 0), new Vector3(style.Stalk, 0.03f, 0.04f), trim);
            var head = PartShapes.Shape(g, style.Round ? Mesh.Sphere : Mesh.Cube, "Mirror_Head", new Vector3(side * style.Size.X / 2f, 0, 0), style.Size, housing);
            // Children of the head inherit its scale, so these numbers are fractions of the head:
            // the glass covers 80% of the rear face at -0.5 and stands out to -0.56.
            PartShapes.Box(head, "Mirror_Glass", new Vector3(0, 0, -0.52f), new Vector3(0.8f, 0.8f, 0.08f), glass);
            if (style.Lamp) PartShapes.Box(head, "Mirror_Lamp", new Vector3(0, -0.3f, 0.52f), new Vector3(0.9f, 0.2f, 0.08f), new Material(Color.Hex("#ff9a1f")) { Emission = 0.8f });
            made[i] = g;
        }
        return made;
    }
}
