using System.Globalization;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// One of a scene's slowest frames: its number in the scene, its stages, the scene stage's biggest part, and the garbage
/// collections (by generation) that fell in it.
/// </summary>
public readonly record struct SlowFrame(int Number, double Milliseconds, FirstFrameStages Stages, ScenePart WorstPart, double WorstPartMilliseconds,
    CollectionCounts Collections = default)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "#{0} {1:0.0} ms (update {2:0.0}, scene {3:0.0} of which {4} {5:0.0}, present {6:0.0}{7})",
        Number, Milliseconds, Stages.Update, Stages.Scene, WorstPart, WorstPartMilliseconds, Stages.Present,
        Collections.Any ? $", collections {Collections.Gen0}/{Collections.Gen1}/{Collections.Gen2}" : "");
}
