namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Which gathered batch a run of scenery goes in: its shader (<see cref="SurfaceStyle.Index"/>), its texture, its place
/// in the drawing order (<see cref="SceneryGatherer"/>), and the part, for when one batch would pass the 16-bit index limit.
/// </summary>
internal readonly record struct GatherKey(int Style, uint Texture, int Order, int Part);
