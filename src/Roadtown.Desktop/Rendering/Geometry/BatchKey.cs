namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>Scenery merges per texture within one square cell of the ground.</summary>
/// <summary>Small pieces (lamps, benches, kerbs) go in detail batches that are not drawn from afar.</summary>
/// <summary>Big pieces (wide grounds, tall towers) go in batches whose fog is worked out per pixel.</summary>
/// <summary>Pieces that glow at night go apart, so that only they pay for the night glow's pixel work.</summary>
/// <summary>
/// Flat layers lying on the ground (land, roads, paint) go apart, one group per layer, so that they can be drawn after
/// what stands on them and the higher layers first (<see cref="StaticBatcher.GroundLayer"/>; 0 for what stands).
/// </summary>
public readonly record struct BatchKey(int CellX, int CellZ, string? Texture, bool Transparent, bool Detail = false, bool PixelFog = false,
    bool GlowsAtNight = false, int GroundLayer = 0);
