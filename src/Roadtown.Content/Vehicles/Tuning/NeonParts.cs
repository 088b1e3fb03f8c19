/*
 * Lays a glowing slab just above the ground and two lit tubes beneath the body, in the colour of
 * the choice. Variants gives PartVariants the builder, and a choice without a colour yields an
 * empty group, so Build always returns an object.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>Neon 0..4: none, then a cyan, magenta, green or orange glow under the body with lit tubes along its sills.</summary>
internal static class NeonParts
{
    private static readonly string[] Colours = { "", "#22d3ee", "#f0abfc", "#4ade80", "#fb923c" };

    public static PartVariants Variants(GameObject body, BodyProfile profile) =>
        new(Neon_Update.Max + 1, choice => new[] { Build(body, profile, choice) });

    private static GameObject Build(GameObject body, BodyProfile profile, int choice)
    {
        var g = PartShapes.Group(body, "Neon_" + choice);
        if (choice <= 0 || choice >= Colours.Length) return g;
        var colour = Color.Hex(Colours[choice]);
        var glow = new Material(colour) { Emission = 1f };
        var pool = new Material(new Color(colour.R * 0.85f, colour.G * 0.85f, colour.B * 0.85f)) { Emission = 0.75f };
        float w = profile.HalfWidth * 2f, l = profile.Length;
        // Half the ground clearance, kept between 0.015 and 0.2: a clearance of 0.16 puts the
        // tubes at 0.08, one of 0.6 at 0.2, so they stay near the ground under tall bodies.
        float y = MathF.Max(0.015f, MathF.Min(profile.Design.GroundClearance * 0.5f, 0.2f));
        PartShapes.Box(g, "Neon_Glow", new Vector3(0, 0.012f, (profile.Min.Z + profile.Max.Z) / 2f), new Vector3(w * 1.05f, 0.01f, l * 0.92f), pool);
        foreach (float side in new[] { -1f, 1f })
            PartShapes.Box(g, "Neon_Tube", new Vector3(side * w * 0.42f, y, (profile.Min.Z + profile.Max.Z) / 2f), new Vector3(0.04f, 0.04f, l * 0.7f), glow);
        return g;
    }
}
