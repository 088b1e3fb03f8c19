namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// How one named clip is made. Rendering returns raw samples; <see cref="Create"/> then removes any DC,
/// fades one-shots in and out so they never click, and normalizes to the clip's peak level.
/// </summary>
internal sealed record ClipRecipe(string Name, SoundKind Kind, int SampleRate, bool Loop, Func<int, float[]> Render, float Peak = ClipRecipe.DefaultPeak)
{
    public const float DefaultPeak = 0.89f;

    public SoundClipData Create()
    {
        var samples = Render(SampleRate);
        SignalOps.RemoveMean(samples);
        if (!Loop)
        {
            SignalOps.FadeEdges(samples, SampleRate / 1000, SampleRate / 100);
        }

        SignalOps.Normalize(samples, Peak);
        return new SoundClipData(Name, Kind, SampleRate, samples, Loop);
    }
}
