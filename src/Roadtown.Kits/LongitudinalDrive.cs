namespace Roadtown.Kits;

/// <summary>
/// Speed along a vehicle's heading over one step: engine pull up to a limit, brakes that never push the other
/// way, reverse from standstill on the brake pedal, engine braking and rolling resistance when coasting, and
/// air drag that grows with the square of the speed.
/// </summary>
public readonly record struct LongitudinalDrive(
    float TopSpeed,
    float ReverseTopSpeed,
    float ReversePull,
    float BrakeDeceleration,
    float DragPerSpeedSquared)
{
    public const float RollingResistance = 0.35f;
    public const float EngineBraking = 0.9f;
    public const float HandbrakeDeceleration = 7f;
    public const float StopSpeed = 0.15f;

    /// <summary>Next forward speed (m/s) given this step's pull (m/s² at the throttle given) and pedals.</summary>
    public float Next(float forwardSpeed, float pull, float throttle, float brake, bool handbrake, float speedLimit, float dt)
    {
        float vF = forwardSpeed;
        float accel = 0f;
        float stopping = 0f;
        if (throttle > 0f)
        {
            if (vF < -0.5f) stopping += BrakeDeceleration * throttle;
            else if (vF < speedLimit) accel += pull;
        }
        if (brake > 0f)
        {
            if (vF > 0.5f) stopping += BrakeDeceleration * brake;
            else if (throttle <= 0f && vF > -ReverseTopSpeed) accel -= ReversePull * brake;
        }
        if (handbrake) stopping += HandbrakeDeceleration;
        if (throttle <= 0f && brake <= 0f) stopping += EngineBraking;
        stopping += RollingResistance;

        float drag = DragPerSpeedSquared * vF * MathF.Abs(vF);
        float next = vF + (accel - drag) * dt;
        float loss = stopping * dt;
        if (next > 0) next = MathF.Max(0f, next - loss);
        else if (next < 0) next = MathF.Min(0f, next + loss);
        if (MathF.Abs(next) < StopSpeed && accel == 0f) next = 0f;
        return next;
    }
}
