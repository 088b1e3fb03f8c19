/*
 * Builds a rear wing from a table of proportions, fitted to the kind of body. Variants passes
 * Build to PartVariants; Build takes the Style for the choice, derives width, height and depth
 * from the BodyProfile, and then adds blade, struts and end plates to one group. Part names begin
 * with "Spoiler" for a reason: BodyProfile leaves such meshes out when it measures a body.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Spoilers 1..10 (0 = none): lips, a ducktail, wings low and high, swan-neck, double-deck, GT, body-coloured,
/// chrome and rally wings over the rear deck of a car; the same shapes as roof spoilers on tall bodies and as a
/// small tail wing on two-wheelers and boards.
/// </summary>
internal static class SpoilerParts
{
    /// <summary>
    /// Width is a factor of the body's width, Rise the blade's height over the deck, Chord its
    /// depth along Z and Angle its pitch in degrees. Struts must be 0 or 2, because Build knows
    /// only a left and a right place.
    /// </summary>
    private sealed record Style(float Width, float Rise, float Chord, float Angle, int Struts, string Colour, bool EndPlates, bool Double = false, string? Accent = null);

    private static readonly Style[] Styles =
    {
        null!,
        new(0.9f, 0.03f, 0.12f, -4f, 0, "paint", false),
        new(0.86f, 0.07f, 0.26f, -16f, 0, "paint", false),
        new(0.9f, 0.12f, 0.28f, -6f, 2, "#15171a", true),
        new(0.95f, 0.34f, 0.3f, -8f, 2, "#15171a", true),
        new(0.88f, 0.3f, 0.36f, -10f, 2, "#2b2f36", true, Accent: "#e11d48"),
        new(0.95f, 0.24f, 0.24f, -5f, 2, "#111111", true, Double: true),
        new(1.05f, 0.38f, 0.36f, -9f, 2, "#1f2937", true, Accent: "#f59e0b"),
        new(0.9f, 0.2f, 0.3f, -7f, 2, "paint", true),
        new(0.82f, 0.16f, 0.16f, -3f, 2, "#d4d8de", false),
        new(1.0f, 0.28f, 0.42f, -12f, 2, "#f8fafc", true, Accent: "#1d4ed8"),
    };

    public static PartVariants Variants(GameObject body, BodyProfile profile, Material paint) =>
        new(Spoilers.Max + 1, choice => new[] { Build(body, profile, paint, choice) });

    private static GameObject Build(GameObject body, BodyProfile profile, Material paint, int choice)
    {
        // The clamp keeps the null at index 0 from being used.
        var style = Styles[Math.Clamp(choice, 1, Styles.Length - 1)];
        bool tall = profile.Design.Kind is Bodies.VehicleKind.Van or Bodies.VehicleKind.Ambulance or Bodies.VehicleKind.Truck or Bodies.VehicleKind.Bus;
        float scale = profile.TwoWheeled ? 0.35f : 1f;
        float width = (profile.TwoWheeled ? 0.9f : profile.HalfWidth * 2f) * style.Width * (profile.TwoWheeled ? 0.5f : 1f);
        float y = tall ? profile.Max.Y : profile.RearDeckY;
        float z = profile.Min.Z + (tall ? 0.25f : profile.TwoWheeled ? 0.12f : 0.28f);
        // Tall bodies flatten the rise to 0.4 but keep the full chord; two-wheelers take 0.35 of
        // the rise and half the chord. Choice 4 thus rises 0.34 on a car, 0.136 on a van and 0.119
        // on a motorbike.
        float rise = style.Rise * (tall ? 0.4f : scale), chord = style.Chord * MathF.Max(scale, 0.5f);
        var group = PartShapes.Group(body, "Spoiler_" + choice, new Vector3(0, y, z));
        var blade = style.Colour == "paint" ? paint : PartShapes.Solid(style.Colour);
        var dark = PartShapes.Solid("#1a1c20");
        PartShapes.Box(group, "Spoiler_Blade", new Vector3(0, rise + 0.02f, 0), new Vector3(width, 0.05f, chord), blade, new Vector3(style.Angle, 0, 0));
        if (style.Double)
            PartShapes.Box(group, "Spoiler_Blade_Upper", new Vector3(0, rise + 0.15f, -0.04f), new Vector3(width * 0.96f, 0.04f, chord * 0.7f), blade, new Vector3(style.Angle - 6f, 0, 0));
        for (int i = 0; i < style.Struts; i++)
        {
            float x = (i == 0 ? -1f : 1f) * width * 0.3f;
            // Each strut spans from the deck at 0 to rise + 0.02, the blade's centre, so it meets
            // the blade at whatever rise was worked out.
            PartShapes.Box(group, "Spoiler_Strut", new Vector3(x, rise / 2f + 0.01f, 0.02f), new Vector3(0.05f, rise + 0.02f, 0.1f), dark);
        }
        if (style.EndPlates)
        {
            // The accent colours the end plates where there are any, otherwise a stripe on the
            // blade; without an accent the plates share the blade's material.
            var plate = style.Accent != null ? PartShapes.Solid(style.Accent) : blade;
            foreach (float side in new[] { -1f, 1f })
                PartShapes.Box(group, "Spoiler_End", new Vector3(side * width / 2f, rise + 0.06f, 0), new Vector3(0.03f, 0.18f, chord + 0.06f), plate);
        }
        else if (style.Accent != null)
        {
            PartShapes.Box(group, "Spoiler_Stripe", new Vector3(0, rise + 0.05f, 0), new Vector3(width * 0.15f, 0.012f, chord), PartShapes.Solid(style.Accent));
        }
        return group;
    }
}
