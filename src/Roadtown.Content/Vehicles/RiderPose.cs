namespace Roadtown.Content.Vehicles;

/// <summary>
/// How the rider figure sits on a two-wheeler or stands on a board, in degrees: the whole figure leans forward by
/// <see cref="Lean"/> and turns by <see cref="Yaw"/>; thighs and upper arms turn forward (pitch) and outward (spread)
/// from hanging straight, shins bend back at the knee by <see cref="KneeBend"/> and forearms forward at the elbow by
/// <see cref="ElbowBend"/>.
/// </summary>
public sealed record RiderPose(float Lean, float LegPitch, float LegSpread, float ArmPitch, float ArmSpread, float Yaw = 0f, float KneeBend = 0f, float ElbowBend = 0f)
{
    /// <summary>Astride a motorbike: leaning on the bars, feet back on the pegs either side of the engine.</summary>
    public static readonly RiderPose Motorbike = new(15f, -66f, 14f, -55f, 6f, KneeBend: 100f, ElbowBend: -20f);

    /// <summary>Low over a sport bike's tank, knees tucked.</summary>
    public static readonly RiderPose SportBike = new(28f, -70f, 14f, -58f, 6f, KneeBend: 100f, ElbowBend: -22f);

    /// <summary>Sitting back on a chopper, feet forward, arms up to the high bars.</summary>
    public static readonly RiderPose Chopper = new(-4f, -70f, 16f, -85f, 14f, KneeBend: 35f, ElbowBend: -10f);

    /// <summary>Astride a quad: legs wide round the body.</summary>
    public static readonly RiderPose Quad = new(12f, -60f, 24f, -50f, 8f, KneeBend: 75f, ElbowBend: -20f);

    /// <summary>On a BMX's saddle, feet on the pedals.</summary>
    public static readonly RiderPose Bmx = new(18f, -62f, 10f, -55f, 6f, KneeBend: 92f, ElbowBend: -12f);

    /// <summary>Standing sideways on a board, knees soft, feet apart along it, arms out for balance.</summary>
    public static readonly RiderPose Board = new(6f, -12f, 12f, -10f, 28f, 90f, KneeBend: 22f, ElbowBend: -25f);
}
