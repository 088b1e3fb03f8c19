namespace Roadtown.Desktop.Rendering;

/// <summary>One group of scenery to draw this frame: which chunks (one bit each), in which detail, and how near.</summary>
internal readonly record struct SceneryDraw(int Group, bool Coarse, int Chunks, float DistanceSquared);
