namespace Roadtown.Desktop.Rendering;

/// <summary>The parts a scene frame's drawing is timed in, for the stats line.</summary>
public enum ScenePart
{
    /// <summary>Bringing the merged scenery up to date (merging and uploading changed ground cells).</summary>
    Scenery,

    /// <summary>The secondary cameras' pictures (the maps), on the frames they are drawn.</summary>
    Maps,

    /// <summary>The main view's occlusion blocks.</summary>
    Occluders,

    /// <summary>The main view's moving renderers: culled, then merged or drawn on their own.</summary>
    Moving,

    /// <summary>The merged moving parts sent to the GPU.</summary>
    MovingUpload,

    /// <summary>The merged moving parts drawn.</summary>
    MovingDraw,

    /// <summary>The main view's scenery chosen and drawn.</summary>
    StaticDraw,

    /// <summary>The sky, the see-through surfaces, flares and particles, and the last hand-over.</summary>
    Rest,
}
