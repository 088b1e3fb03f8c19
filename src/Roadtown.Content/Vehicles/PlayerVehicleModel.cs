using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// One of the player's vehicles: its kind, size (length along z, width, height in metres), wheels, weight, engine
/// and where the chase camera sits. The vehicle's origin is the middle of its wheels' contact patch.
/// </summary>
public sealed record PlayerVehicleModel(int Number, string Name, PlayerVehicleKind Kind, Color Paint)
{
    public bool Police { get; init; }
    public bool MonsterTruck { get; init; }
    public bool DriftCar { get; init; }

    /// <summary>Width (x), height (y) and length (z), metres.</summary>
    public Vector3 Size { get; init; } = new(1.8f, 1.45f, 4.2f);

    public float WheelRadius { get; init; } = 0.34f;
    public float Mass { get; init; } = 1200f;
    public float TopSpeedKmh { get; init; } = 160f;
    public float Acceleration { get; init; } = 6f;
    public int Gears { get; init; } = 5;

    /// <summary>Chase-camera distance behind, height above and look-at height.</summary>
    public Vector3 Camera { get; init; } = new(2.5f, 2.1f, 1.1f);

    public bool TwoWheeled => Kind is PlayerVehicleKind.Motorbike or PlayerVehicleKind.Bmx or PlayerVehicleKind.Skateboard;

    /// <summary>Height of the body's underside above the ground.</summary>
    public float Clearance => MonsterTruck ? WheelRadius * 1.3f : WheelRadius + 0.08f;
}
