namespace Roadtown.Desktop.Rendering;

/// <summary>
/// How much of its square a flare's glow sprite lights. The sprite's halo, 0.75·(1 − d)^2.2 at d from its middle
/// (1 = the square's edge), fades long before the square's corners; where it adds less than about one step of
/// colour at the flare's strength nothing needs drawing, so a flare is drawn as an octagon around that circle.
/// </summary>
internal static class FlareGlow
{
    /// <summary>The least light worth drawing (of 1, a little over one step of an 8-bit channel).</summary>
    public const float Faintest = 1.5f / 255f;

    /// <summary>The glow's core reaches this far whatever its strength.</summary>
    public const float Core = 1f / 3.2f;

    /// <summary>
    /// Whether a glow of half-width <paramref name="size"/> at <paramref name="distance"/> is small on the screen (under
    /// about 20 pixels across at 720 lines), so its square costs less to draw whole than as an octagon.
    /// </summary>
    public static bool IsSmall(float size, float distance) => size < distance * 0.016f;

    /// <summary>How far (1 = the square's edge) a glow drawn at <paramref name="strength"/> (its brightest channel) shows.</summary>
    public static float Reach(float strength)
    {
        if (strength <= 0f) return Core;
        float rim = MathF.Pow(Faintest / (0.75f * strength), 1f / 2.2f);
        return Math.Clamp(1f - rim, Core, 1f);
    }
}
