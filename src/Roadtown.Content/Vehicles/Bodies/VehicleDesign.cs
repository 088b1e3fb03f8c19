using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// What a vehicle body is and how big, for the driving kits and templates. Lengths in metres, mass in kg, speed in km/h.
/// The body's origin is on the ground, midway between the axles; +Z is forward, +X right.
/// </summary>
public sealed record VehicleDesign
{
    public const string FrontLeft = "Wheel_FL";
    public const string FrontRight = "Wheel_FR";
    public const string RearLeft = "Wheel_RL";
    public const string RearRight = "Wheel_RR";
    public const string Front = "Wheel_F";
    public const string Rear = "Wheel_R";

    private static readonly string[] FourWheels = { FrontLeft, FrontRight, RearLeft, RearRight };
    private static readonly string[] TwoWheels = { Front, Rear };

    /// <summary>Number of the vehicle in the garage, 1..30.</summary>
    public required int Number { get; init; }

    public required VehicleKind Kind { get; init; }

    public required BodyStyle Style { get; init; }

    public required string DisplayName { get; init; }

    /// <summary>The paint: the colour of every painted panel (they share one material, see <see cref="VehicleBodies"/>).</summary>
    public required Color BodyColor { get; init; }

    /// <summary>Length (along Z) of the body collider.</summary>
    public required float Length { get; init; }

    /// <summary>Width (along X) of the body collider.</summary>
    public required float Width { get; init; }

    /// <summary>Height of the body collider, from <see cref="GroundClearance"/> up.</summary>
    public required float Height { get; init; }

    /// <summary>Height of the bottom of the body collider above the ground.</summary>
    public required float GroundClearance { get; init; }

    public required float WheelRadius { get; init; }

    /// <summary>Width of a tyre.</summary>
    public required float TyreWidth { get; init; }

    /// <summary>Distance between the front and rear axles.</summary>
    public required float Wheelbase { get; init; }

    /// <summary>Distance between the left and right wheel centres (0 for two-wheelers).</summary>
    public required float TrackWidth { get; init; }

    public required float MassKg { get; init; }

    public required float TopSpeedKmh { get; init; }

    /// <summary>Chase camera: distance behind, height above and vertical offset of the look point.</summary>
    public required float CameraDistance { get; init; }

    public required float CameraHeight { get; init; }

    public required float CameraOffset { get; init; }

    /// <summary>Where the rider's or driver's hips go, in the body's frame; on a board, where the rider's feet stand on the deck.</summary>
    public required Vector3 SeatPosition { get; init; }

    public bool IsTwoWheeler => Kind is VehicleKind.Motorbike or VehicleKind.PoliceMotorbike or VehicleKind.Bmx;

    public bool IsBoard => Kind == VehicleKind.Skateboard;

    /// <summary>Ridden with the motorbike kit: two-wheelers, quads and boards. Everything else is driven with the car kit.</summary>
    public bool UsesBikeKit => IsTwoWheeler || IsBoard || Kind == VehicleKind.Quad;

    /// <summary>Boards carry no lamps; every other body has head- and taillights.</summary>
    public bool HasLights => !IsBoard;

    public Vector3 ColliderSize => new(Width, Height, Length);

    public Vector3 ColliderCenter => new(0f, GroundClearance + Height / 2f, 0f);

    public IReadOnlyList<string> WheelNames => IsTwoWheeler ? TwoWheels : FourWheels;

    /// <summary>Centre of a wheel (its hub), in the body's frame.</summary>
    public Vector3 WheelPosition(string wheel)
    {
        float front = Wheelbase / 2f, side = TrackWidth / 2f;
        return wheel switch
        {
            FrontLeft => new Vector3(-side, WheelRadius, front),
            FrontRight => new Vector3(side, WheelRadius, front),
            RearLeft => new Vector3(-side, WheelRadius, -front),
            RearRight => new Vector3(side, WheelRadius, -front),
            Front => new Vector3(0f, WheelRadius, front),
            Rear => new Vector3(0f, WheelRadius, -front),
            _ => throw new ArgumentException($"No wheel named '{wheel}'; wheels are {string.Join(", ", WheelNames)}.", nameof(wheel)),
        };
    }
}
