using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>Frame time split into its stages, to see where a slow frame goes.</summary>
public sealed class FrameStages
{
    public FrameStats Update { get; } = new();
    public FrameStats Scene { get; } = new();
    public FrameStats Interface { get; } = new();
    public FrameStats Present { get; } = new();

    /// <summary>Adds one frame's drawing stages, given in seconds.</summary>
    public void Add(double sceneSeconds, double interfaceSeconds, double presentSeconds)
    {
        Scene.Add(sceneSeconds * 1000);
        Interface.Add(interfaceSeconds * 1000);
        Present.Add(presentSeconds * 1000);
    }

    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "stage medians: update {0:0.00} ms, scene {1:0.00} ms, interface {2:0.00} ms, present {3:0.00} ms",
        Update.Median, Scene.Median, Interface.Median, Present.Median);
}
