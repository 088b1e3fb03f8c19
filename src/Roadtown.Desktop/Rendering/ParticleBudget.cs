namespace Roadtown.Desktop.Rendering;

/// <summary>
/// How many pixels a frame's smoke and fire may blend. A blast seen from close by piles dozens of big puffs over the
/// same pixels, several times the screen's worth, which a software rasteriser pays for in full. Past the budget a
/// share of the puffs is drawn, chosen by a key each puff keeps for its whole life (so the same ones stay), each
/// denser to make up for the ones left out: a cloud of fewer, thicker puffs covers as much, and fire of fewer,
/// brighter ones adds as much light. Puffs near the edge of the share fade rather than pop.
/// </summary>
public static class ParticleBudget
{
    /// <summary>Screens' worth of pixels the puffs may fill before they are thinned.</summary>
    public const float MostScreens = 4f;

    /// <summary>How far past the share (of 1) a puff's key fades it out.</summary>
    public const float Fade = 0.1f;

    /// <summary>The share of puffs to draw when they would fill <paramref name="filled"/> pixels of a screen of <paramref name="screen"/>.</summary>
    public static float Share(float filled, float screen)
    {
        float most = MostScreens * MathF.Max(1f, screen);
        return filled > most ? most / filled : 1f;
    }

    /// <summary>How much of a puff with <paramref name="key"/> (0 to 1) is drawn at <paramref name="share"/>.</summary>
    public static float Weight(float share, float key) =>
        share >= 1f ? 1f : Math.Clamp((share - key) / Fade + 1f, 0f, 1f);

    /// <summary>The share of the puffs' weight drawn on the whole at <paramref name="share"/>.</summary>
    public static float Drawn(float share) => share >= 1f ? 1f : MathF.Min(1f, share + Fade / 2f);

    /// <summary>A smoke puff's cover when only <paramref name="drawn"/> of its kind is drawn, so the cloud covers as much.</summary>
    public static float Cover(float alpha, float drawn) =>
        drawn >= 1f ? alpha : 1f - MathF.Pow(1f - Math.Clamp(alpha, 0f, 1f), 1f / MathF.Max(drawn, 0.05f));

    /// <summary>A key from 0 to 1 that stays with a particle for its life (its picture's turn when born is random).</summary>
    public static float Key(float bornAngle)
    {
        uint h = (uint)BitConverter.SingleToInt32Bits(bornAngle) * 2654435761u;
        return (h >> 8) / 16777216f;
    }
}
