using System.Globalization;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Hosting;

/// <summary>One of a scene's slowest frames: its number in the scene, its stages and the scene stage's biggest part.</summary>
public readonly record struct SlowFrame(int Number, double Milliseconds, FirstFrameStages Stages, ScenePart WorstPart, double WorstPartMilliseconds)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "#{0} {1:0.0} ms (update {2:0.0}, scene {3:0.0} of which {4} {5:0.0}, present {6:0.0})",
        Number, Milliseconds, Stages.Update, Stages.Scene, WorstPart, WorstPartMilliseconds, Stages.Present);
}
