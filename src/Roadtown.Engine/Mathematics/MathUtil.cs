/*
 * Stateless helpers for blending, stepping and smoothing values; SmoothDamp alone needs something
 * kept between calls, the velocity its caller holds.
 */
using System.Numerics;

namespace Roadtown.Engine.Mathematics;

/// <summary>Small numeric helpers the game code uses every frame: clamped blends, steady approach, smoothing.</summary>
public static class MathUtil
{
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// The blend runs on past the ends: from 10 to 20 with t = 1.5 gives 25, where Lerp stops at
    /// 20.
    /// </summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>
    /// Lands exactly on the target instead of overshooting: 0 towards 10 by 3 gives 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// Ends that coincide give 0 rather than a division by zero. The ends may run downwards: from
    /// 10 to 0, 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => MathF.Abs(b - a) < 1e-9f ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>
    /// Steps a critically damped spring. Pass the same velocity variable each time, as it carries
    /// the motion over. From 0 to 10 at rest, with smoothTime 1 and dt 0.1, the result is about
    /// 0.17 and velocity about 3.28.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// The fallback is returned as given, not normalized.
    /// </summary>
    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l < 1e-6f ? fallback : v / l;
    }
}
