/*
 * Turns a wheel design number into geometry on a vehicle's wheels. Variants gathers the wheels and
 * the parts they already carry, then gives PartVariants a callback that runs Build for a choice.
 * Build asks Of for a shape and a finish, then stacks tyre, rim, spokes and hub around each
 * wheel's centre.
 */
using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Wheel designs 1..30: 1 is the body's own wheel; 2..30 combine five rim shapes (three-spoke, five-spoke, wire,
/// steel disc, deep dish) with six finishes (silver, black, gold, red, white, blue), built on each wheel in place of
/// its own tyre and rim the first time they are chosen.
/// </summary>
internal static class WheelDesigns
{
    private static readonly string[] Finishes = { "#c3c9d1", "#1b1d21", "#d4a017", "#c81e1e", "#f1f5f9", "#2563eb" };

    /// <summary>
    /// RimFraction is the rim's diameter as a share of the tyre's; 0 SpokeBars leaves a plain disc
    /// in the finish colour.
    /// </summary>
    private sealed record Shape(float RimFraction, int SpokeBars, bool Ring, bool Dish);

    private static readonly Shape[] Shapes =
    {
        new(0.66f, 3, false, false),
        new(0.72f, 5, false, false),
        new(0.78f, 8, true, false),
        new(0.6f, 0, false, false),
        new(0.74f, 4, false, true),
    };

    public static PartVariants Variants(GameObject root, VehicleDesign design)
    {
        var wheels = new List<GameObject>();
        var stock = new List<GameObject>();
        foreach (var name in design.WheelNames)
        {
            var wheel = root.FindChild(name);
            if (wheel == null) continue;
            wheels.Add(wheel);
            // Collected before any design is built, so stock holds the body's own parts and no
            // Wheel_Design group.
            foreach (var child in wheel.Transform.Children) stock.Add(child.GameObject);
        }
        return new PartVariants(Shop_Wheels.Designs + 1, choice => Build(wheels, design, choice), stock, choice => choice <= 1);
    }

    /// <summary>Shape and finish of design 2..30.</summary>
    public static (int Shape, int Finish) Of(int design)
    {
        // The shape steps fastest and the finish moves on after five designs: 6 gives k = 5, so
        // shape 0 in finish 1. Choices below 2 are clamped to 2.
        int k = Math.Clamp(design, 2, Shop_Wheels.Designs) - 1;
        return (k % Shapes.Length, (k / Shapes.Length) % Finishes.Length);
    }

    private static GameObject[] Build(List<GameObject> wheels, VehicleDesign design, int choice)
    {
        var (shapeIndex, finishIndex) = Of(choice);
        var shape = Shapes[shapeIndex];
        var finish = PartShapes.Solid(Finishes[finishIndex]);
        var tyre = PartShapes.Solid("#161616");
        var shadow = PartShapes.Solid("#2e3238");
        var hub = PartShapes.Solid("#e2e6ea");
        float d = design.WheelRadius * 2f, w = design.TyreWidth, rim = d * shape.RimFraction;
        // Layers widen by multiples of face, so each stands proud of the last on both sides
        // instead of sharing a surface: rim 1, lip or dish 2, spokes 3, hub 4. Tyres narrower than
        // 0.2 get the 0.012 floor.
        float face = MathF.Max(0.012f, w * 0.06f);
        var made = new GameObject[wheels.Count];
        for (int i = 0; i < wheels.Count; i++)
        {
            var g = PartShapes.Group(wheels[i], "Wheel_Design_" + choice);
            PartShapes.Across(g, "Tyre", Vector3.Zero, d, w, tyre);
            PartShapes.Across(g, "Rim", Vector3.Zero, rim, w + face, shape.SpokeBars > 0 ? shadow : finish);
            if (shape.Ring) PartShapes.Across(g, "Rim_Lip", Vector3.Zero, rim * 0.9f, w + 2f * face, shadow);
            if (shape.Dish) PartShapes.Across(g, "Rim_Dish", Vector3.Zero, rim * 0.82f, w + 2f * face, finish);
            float bar = shape.Ring ? MathF.Max(0.008f, d * 0.015f) : d * 0.075f;
            for (int s = 0; s < shape.SpokeBars; s++)
            {
                // A bar crosses the whole rim through its centre, so half a turn is enough: 3 bars
                // stand at 0, 60 and 120 degrees.
                float angle = 180f * s / shape.SpokeBars;
                PartShapes.Box(g, "Spoke", Vector3.Zero, new Vector3(w + 3f * face, rim * 0.94f, bar), shape.Dish ? shadow : finish, new Vector3(angle, 0, 0));
            }
            PartShapes.Across(g, "Hub", Vector3.Zero, MathF.Max(rim * 0.26f, 0.04f), w + 4f * face, shape.SpokeBars == 0 ? shadow : hub);
            made[i] = g;
        }
        return made;
    }
}
