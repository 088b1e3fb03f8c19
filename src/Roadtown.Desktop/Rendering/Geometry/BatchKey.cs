namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>Scenery merges per texture within one square cell of the ground.</summary>
/// <summary>Small pieces (lamps, benches, kerbs) go in detail batches that are not drawn from afar.</summary>
/// <summary>Big pieces (wide grounds, tall towers) go in batches whose fog is worked out per pixel.</summary>
/// <summary>Pieces that glow at night go apart, so that only they pay for the night glow's pixel work.</summary>
public readonly record struct BatchKey(int CellX, int CellZ, string? Texture, bool Transparent, bool Detail = false, bool PixelFog = false,
    bool GlowsAtNight = false);
