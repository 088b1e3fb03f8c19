namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Which shader a surface is drawn with. Each does only the work its surfaces need per pixel: a software
/// rasteriser pays for every instruction of the fragment shader on every pixel.
/// </summary>
public enum SurfaceKind
{
    /// <summary>No texture: colour, light and glow are all worked out per vertex; fog per pixel.</summary>
    Plain,

    /// <summary>A texture times the per-vertex colour and light; fog per pixel.</summary>
    Textured,

    /// <summary>A texture whose panes (texture alpha) glow at night: drawn so only by night.</summary>
    LitWindows,

    /// <summary>
    /// No texture, glowing at night in its own colour: lamps shine flat, lit glass (shop windows, lobbies) shows
    /// panes lit from behind between frames. Drawn so only by night.
    /// </summary>
    NightGlow,
}
