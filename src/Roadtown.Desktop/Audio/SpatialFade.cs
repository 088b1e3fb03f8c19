namespace Roadtown.Desktop.Audio;

/// <summary>How loud a 3-D source sounds at a distance: full up close, fading smoothly to silence at its maximum distance.</summary>
public static class SpatialFade
{
    /// <summary>Within this fraction of the maximum distance a source plays at full volume.</summary>
    public const float NearFraction = 0.08f;

    public static float Gain(float distance, float maxDistance)
    {
        if (!float.IsFinite(distance) || !float.IsFinite(maxDistance) || maxDistance <= 0) return 0;
        float near = maxDistance * NearFraction;
        if (distance <= near) return 1;
        if (distance >= maxDistance) return 0;
        float t = 1 - (distance - near) / (maxDistance - near);
        return t * t;
    }
}
