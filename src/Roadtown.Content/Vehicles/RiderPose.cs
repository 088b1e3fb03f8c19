namespace Roadtown.Content.Vehicles;

/// <summary>
/// How the rider figure sits on a two-wheeler or stands on a board, in degrees: the whole figure leans forward by
/// <see cref="Lean"/> and turns by <see cref="Yaw"/>; legs and arms turn forward (pitch) and outward (spread) from
/// hanging straight.
/// </summary>
public sealed record RiderPose(float Lean, float LegPitch, float LegSpread, float ArmPitch, float ArmSpread, float Yaw = 0f)
{
    /// <summary>Astride a motorbike: leaning on the bars, legs forward to the pegs either side of the tank.</summary>
    public static readonly RiderPose Motorbike = new(15f, -55f, 14f, -68f, 6f);

    /// <summary>Low over a sport bike's tank.</summary>
    public static readonly RiderPose SportBike = new(28f, -62f, 14f, -72f, 6f);

    /// <summary>Sitting back on a chopper, arms up to the high bars.</summary>
    public static readonly RiderPose Chopper = new(-4f, -62f, 16f, -85f, 14f);

    /// <summary>Astride a quad: legs wide round the body.</summary>
    public static readonly RiderPose Quad = new(12f, -50f, 24f, -62f, 8f);

    /// <summary>On a BMX's saddle, feet on the pedals.</summary>
    public static readonly RiderPose Bmx = new(18f, -45f, 10f, -62f, 6f);

    /// <summary>Standing sideways on a board, feet apart along it, arms out for balance.</summary>
    public static readonly RiderPose Board = new(6f, 0f, 12f, -10f, 28f, 90f);
}
