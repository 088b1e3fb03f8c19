using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>Frame time split into its stages, to see where a slow frame goes.</summary>
public sealed class FrameStages
{
    public FrameStats Update { get; } = new();
    public FrameStats Scene { get; } = new();
    public FrameStats Interface { get; } = new();
    public FrameStats Present { get; } = new();

    /// <summary>Adds one frame's drawing stages (scene, interface, present), given in milliseconds.</summary>
    public void Add(in FirstFrameStages stages)
    {
        Scene.Add(stages.Scene);
        Interface.Add(stages.Interface);
        Present.Add(stages.Present);
    }

    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "stage medians: update {0:0.00} ms, scene {1:0.00} ms, interface {2:0.00} ms, present {3:0.00} ms",
        Update.Median, Scene.Median, Interface.Median, Present.Median);
}
