namespace Roadtown.Kits.Ads;

/// <summary>The size of a banner in canvas units.</summary>
public readonly record struct AdSize(float Width, float Height)
{
    /// <summary>An adaptive banner for a landscape screen of the given width: a strip as tall as the width allows.</summary>
    public static AdSize AdaptiveLandscape(float width) => new(MathF.Max(width, 320f), width >= 1000f ? 50f : 32f);
}
