using Roadtown.Engine.Audio;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>Sets an engine source's pitch to the body's speed (m/s) over a divisor.</summary>
internal static class EnginePitch
{
    public static void Follow(AudioSource? source, Rigidbody? body, float multiplier)
    {
        if (source == null || body == null || body.IsDestroyed || !(multiplier > 0f)) return;
        float pitch = body.Velocity.Length() / multiplier;
        if (float.IsFinite(pitch)) source.Pitch = pitch;
    }
}
