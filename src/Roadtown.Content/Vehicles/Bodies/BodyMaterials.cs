/*
 * Holds the palette for one vehicle body, created afresh with each BodyBuilder. The getter-only
 * properties make their material once per instance, so parts that use the same property share one
 * object, and a change to it shows on all of them.
 */
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The materials of one built body: its own paint and trims, so repainting one vehicle never touches another.</summary>
internal sealed class BodyMaterials
{
    public BodyMaterials(Color paint)
    {
        // BodyPaint is given this same instance, so setting its colour repaints the panels without
        // rebuilding them.
        Paint = new Material(paint);
    }

    /// <summary>Shared by every painted panel of the body.</summary>
    public Material Paint { get; }

    public Material Glass { get; } = new(Color.Hex("#1c2b3a")) { Emission = 0.05f };
    public Material Trim { get; } = new(Color.Hex("#23262b"));
    public Material Chrome { get; } = new(Color.Hex("#c9ced6"));
    public Material Tyre { get; } = new(Color.Hex("#1a1a1a"));
    public Material Rim { get; } = new(Color.Hex("#b8bec7"));
    /// <summary>
    /// Goes on the rim disc behind spokes, so the lighter spokes stand out against it.
    /// </summary>
    public Material RimShadow { get; } = new(Color.Hex("#3a3f46"));
    public Material Urethane { get; } = new(Color.Hex("#f1e9d2"));
    public Material Plate { get; } = new(Color.Hex("#f4f4ee"));
    public Material Indicator { get; } = new(Color.Hex("#ff9a1f")) { Emission = 0.35f };
    public Material Seat { get; } = new(Color.Hex("#2b2b2b"));
    public Material Headlight { get; } = new(Color.Hex("#fff6d8")) { Emission = 0.9f, EmitsAtNight = true };
    public Material Taillight { get; } = new(Color.Hex("#d01010")) { Emission = 0.8f, EmitsAtNight = true };
    public Material White { get; } = new(Color.Hex("#f8fafc"));
    public Material Black { get; } = new(Color.Hex("#111111"));
    public Material Red { get; } = new(Color.Hex("#d62828"));
    public Material SirenRed { get; } = new(Color.Hex("#ff2020")) { Emission = 1f };
    public Material SirenBlue { get; } = new(Color.Hex("#2050ff")) { Emission = 1f };
    public Material Amber { get; } = new(Color.Hex("#ffb000")) { Emission = 1f };

    /// <summary>
    /// Makes a new material on each call; keep the result and pass it round when several parts
    /// should change together.
    /// </summary>
    public Material Tinted(Color color, float emission = 0f, bool atNight = false) => new(color) { Emission = emission, EmitsAtNight = atNight };
}
