namespace Roadtown.Desktop.Hosting;

/// <summary>Where one frame's time went, in milliseconds.</summary>
public readonly record struct FirstFrameStages(double Update, double Scene, double Interface, double Present);
