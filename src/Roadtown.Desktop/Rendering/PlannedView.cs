using EngineCamera = Roadtown.Engine.Rendering.Camera;

namespace Roadtown.Desktop.Rendering;

/// <summary>What was worked out ahead for a main view: for which camera, world frame and screen, with its counts and times.</summary>
internal readonly record struct PlannedView(EngineCamera Camera, int Frame, int Loads, int Width, int Height,
    int Culled, int TooSmall, int Occluded, int Occluders, double OccludersMilliseconds, double MovingMilliseconds,
    double SceneryMilliseconds = 0);
