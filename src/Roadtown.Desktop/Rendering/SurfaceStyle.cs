namespace Roadtown.Desktop.Rendering;

/// <summary>
/// A surface shader: what the surface is (<see cref="SurfaceKind"/>) and whether its fog is worked out per pixel.
/// Fog per vertex is exact to well under one colour step for triangles up to
/// <see cref="Geometry.StaticBatcher.MaxVertexFogSpan"/> across; only bigger ones (wide grounds, tall towers) need it per pixel.
/// </summary>
public readonly record struct SurfaceStyle(SurfaceKind Kind, bool PixelFog = false)
{
    public static int Count => Enum.GetValues<SurfaceKind>().Length * 2;

    public int Index => (int)Kind * 2 + (PixelFog ? 1 : 0);

    public static SurfaceStyle FromIndex(int index) => new((SurfaceKind)(index / 2), index % 2 == 1);
}
