using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Fits a built player vehicle for the garage's tuning: the part holders (spoiler, roof, plates, neon, exhaust,
/// mirrors) with their variants, the paint holder, the wheel designs (all but the boards), and on car-kit vehicles
/// the wheel size on every wheel and the suspension followers on the front wheels. Variants are only built when first chosen, so a
/// vehicle that was never tuned looks and costs as it did.
/// </summary>
public static class TuningFittings
{
    public static void Fit(GameObject root, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        var design = model.Body;
        var body = root.FindChild("Body") ?? root;
        var paint = VehicleBodies.PaintOf(root) ?? new Engine.Rendering.Material(design.BodyColor);
        var profile = BodyProfile.Measure(root, design);

        root.Add<Spoilers>(s => s.spoilers = SpoilerParts.Variants(body, profile, paint));
        // boards and the BMX take no roof part, exhaust or mirrors: their choices are kept but show nothing
        bool pedalled = design.IsBoard || design.Kind == VehicleKind.Bmx;
        root.Add<Roofs>(r => r.roofs = pedalled ? null : RoofParts.Variants(body, profile));
        root.Add<Plates>(p => p.plates = PlateParts.Variants(body, profile));
        root.Add<Neon_Update>(n => n.neon = NeonParts.Variants(body, profile));
        root.Add<Exhaults>(e => e.exhaults = pedalled ? null : ExhaustParts.Variants(body, profile));
        root.Add<Mirrors>(m => m.mirror = pedalled ? null : MirrorParts.Variants(body, profile, paint));
        PaintFitting.Add(root, model);
        if (!design.IsBoard) root.Add<Wheels>(w => w.wheels = WheelDesigns.Variants(root, design));
        if (model.UsesBikeKit) return;

        foreach (var name in design.WheelNames)
        {
            var wheel = root.FindChild(name);
            if (wheel == null) continue;
            bool front = name is VehicleDesign.FrontLeft or VehicleDesign.FrontRight;
            wheel.Add<Wheels_Size>(s => s.base_radius = design.WheelRadius);
            wheel.Add<Wheel_Suspension>(s => s.suspension_update = front);
        }
    }
}
