/*
 * Makes coloured plates that copy the placement of the body's own, or a single rear plate when
 * there are none. Variants passes Build and the stock plates to PartVariants; Build collects
 * parent, position, rotation and scale for each spot, then adds a plate with its lettering and,
 * for some looks, a band.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Number plates 1..8: 1 is the body's own; 2..8 take its place (yellow, blue, black, green, red, a white plate with
/// a blue band, a gold-framed black one). A body without plates gets one at the back.
/// </summary>
internal static class PlateParts
{
    private static readonly (string Face, string Text, string? Band)[] Looks =
    {
        default, default,
        ("#facc15", "#111111", null),
        ("#1d4ed8", "#f8fafc", null),
        ("#111111", "#f8fafc", null),
        ("#15803d", "#f8fafc", null),
        ("#b91c1c", "#f8fafc", null),
        ("#f8fafc", "#111111", "#1d4ed8"),
        ("#0b0b0b", "#fbbf24", "#d4a017"),
    };

    public static PartVariants Variants(GameObject body, BodyProfile profile) =>
        new(Plates.Max + 1, choice => Build(body, profile, choice), profile.StockPlates, choice => choice <= 1);

    private static GameObject[] Build(GameObject body, BodyProfile profile, int choice)
    {
        var look = Looks[Math.Clamp(choice, 2, Looks.Length - 1)];
        var spots = new List<(GameObject Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)>();
        foreach (var stock in profile.StockPlates)
        {
            var t = stock.Transform;
            // The new plate hangs from the stock plate's parent, not from the stock plate, so it
            // copies the local values unchanged. That puts it below the body, where a later
            // BodyProfile.Measure would count it in the box.
            spots.Add((t.Parent?.GameObject ?? body, t.LocalPosition, t.LocalRotation, t.LocalScale));
        }
        if (spots.Count == 0)
        {
            float y = MathF.Max(profile.Min.Y + 0.12f, profile.Design.GroundClearance + 0.1f);
            spots.Add((body, new Vector3(0, y, profile.Min.Z - 0.01f), Quaternion.Identity, new Vector3(0.2f, 0.05f, 0.012f)));
        }
        var made = new GameObject[spots.Count];
        var face = PartShapes.Solid(look.Face);
        var text = PartShapes.Solid(look.Text);
        for (int i = 0; i < spots.Count; i++)
        {
            var (parent, position, rotation, scale) = spots[i];
            var plate = PartShapes.Box(parent, "Plate_" + choice, position, scale, face);
            plate.Transform.LocalRotation = rotation;
            // The sign of the local Z tells front from rear, so the lettering lands on the outward
            // face.
            float facing = position.Z >= 0 ? 1f : -1f;
            // Offsets are fractions of the plate, whose face is at 0.5. With a band the text moves
            // 0.08 aside, spanning -0.27 to 0.43, clear of the band that ends at -0.38.
            PartShapes.Box(plate, "Plate_Text", new Vector3(look.Band != null ? 0.08f : 0, 0, facing * 0.55f), new Vector3(0.7f, 0.45f, 0.2f), text);
            if (look.Band != null)
                PartShapes.Box(plate, "Plate_Band", new Vector3(-0.44f, 0, facing * 0.55f), new Vector3(0.12f, 1f, 0.2f), PartShapes.Solid(look.Band));
            made[i] = plate;
        }
        return made;
    }
}
