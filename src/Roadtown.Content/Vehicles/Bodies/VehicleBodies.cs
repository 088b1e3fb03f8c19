using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The look of the thirty player vehicles, built from primitives. <see cref="Build"/> puts under a vehicle's root:
/// <list type="bullet">
/// <item>"Body": every visual part (shell, cabin glass, lights' lenses, livery: police light bar with "Siren_Red" and
/// "Siren_Blue" flares, taxi roof signs "Sign_Taxi" and "Sign_Driver" (the latter off), ambulance crosses, bus
/// windows...). Every painted panel shares one material, held by the <see cref="BodyPaint"/> on "Body" (see
/// <see cref="PaintOf"/>): setting its colour repaints the whole vehicle, and only this vehicle.</item>
/// <item>Wheels at their hubs, unrotated, each with a "Tyre" and a "Rim": "Wheel_FL", "Wheel_FR", "Wheel_RL",
/// "Wheel_RR" (cars, vans, trucks, buses, quads and boards) or "Wheel_F", "Wheel_R" (motorbikes and the BMX).
/// Spin a wheel about its local X, steer it about Y.</item>
/// <item>"Seat": where the rider's hips go (on boards, where the feet stand).</item>
/// <item>"Headlight_L"/"Headlight_R" (night-only flares casting a beam) and "Taillight_L"/"Taillight_R" (night-only
/// red flares); boards have none.</item>
/// </list>
/// No colliders or bodies are added: the driving kits add them, sized from <see cref="VehicleDesign.ColliderSize"/>
/// and <see cref="VehicleDesign.ColliderCenter"/>. The vehicle's +Z is forward and its origin is on the ground,
/// midway between the axles.
/// </summary>
public static class VehicleBodies
{
    public const int Count = 30;

    /// <summary>Entry k is vehicle number k (1..30); entry 0 is null.</summary>
    public static IReadOnlyList<VehicleDesign?> All { get; } = VehicleBodyCatalog.Create();

    public static VehicleDesign Design(int number)
    {
        if (number < 1 || number > Count)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"Vehicle numbers run 1..{Count}.");
        return All[number]!;
    }

    /// <summary>The paint shared by the painted panels of a body built here, or null when <paramref name="root"/> has none.</summary>
    public static Material? PaintOf(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.FindChild("Body")?.GetComponent<BodyPaint>()?.Material;
    }

    /// <summary>Builds the body of vehicle <paramref name="number"/> under <paramref name="root"/>.</summary>
    public static void Build(GameObject root, int number)
    {
        ArgumentNullException.ThrowIfNull(root);
        var vehicle = Design(number);
        if (root.IsDestroyed) throw new InvalidOperationException($"Cannot build vehicle {number} on destroyed object '{root.Name}'.");
        if (root.FindChild("Body") != null) throw new InvalidOperationException($"'{root.Name}' already has a body.");
        root.World.Build(() =>
        {
            var builder = new BodyBuilder(root, vehicle);
            switch (vehicle.Kind)
            {
                case VehicleKind.Car:
                case VehicleKind.Police:
                    CarBodyBuilder.Build(builder);
                    break;
                case VehicleKind.Van:
                case VehicleKind.Ambulance:
                    VanBodyBuilder.Build(builder);
                    break;
                case VehicleKind.Truck:
                    TruckBodyBuilder.Build(builder);
                    break;
                case VehicleKind.Bus:
                    BusBodyBuilder.Build(builder);
                    break;
                case VehicleKind.MonsterTruck:
                    MonsterTruckBodyBuilder.Build(builder);
                    break;
                case VehicleKind.Motorbike:
                case VehicleKind.PoliceMotorbike:
                case VehicleKind.Bmx:
                    TwoWheelerBodyBuilder.Build(builder);
                    break;
                case VehicleKind.Quad:
                case VehicleKind.Skateboard:
                    SmallBodyBuilder.Build(builder);
                    break;
            }
            FarBodyBuilder.AddTo(builder);
        });
    }
}
