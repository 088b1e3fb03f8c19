namespace Roadtown.Desktop.Hosting;

/// <summary>
/// Where one frame's time went, in milliseconds; of the scene, also the scenery brought up to date, the maps and the
/// moving renderers (with the meshes they upload the first time they are drawn).
/// </summary>
public readonly record struct FirstFrameStages(double Update, double Scene, double Interface, double Present,
    double Scenery = 0, double Maps = 0, double Moving = 0);
