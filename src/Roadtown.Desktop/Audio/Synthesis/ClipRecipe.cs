namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// How one named clip is made. Rendering returns raw samples; <see cref="Create"/> then removes any DC,
/// fades one-shots in and out so they never click, and brings the clip to its loudness (its kind's level
/// from <see cref="ClipLevels"/> unless the recipe names its own), never letting a peak pass the ceiling.
/// </summary>
internal sealed record ClipRecipe(string Name, SoundKind Kind, int SampleRate, bool Loop, Func<int, float[]> Render, double? Loudness = null)
{
    private const double FadeInSeconds = 0.001;
    private const double ShortestFadeOut = 0.01;
    private const double LongestFadeOut = 0.08;
    private const double FadeOutShare = 0.08;

    public double TargetLoudness => Loudness ?? ClipLevels.For(Kind);

    public SoundClipData Create()
    {
        var samples = Render(SampleRate);
        SignalOps.RemoveMean(samples);
        if (!Loop)
        {
            var fadeOut = Math.Clamp(samples.Length * FadeOutShare, ShortestFadeOut * SampleRate, LongestFadeOut * SampleRate);
            SignalOps.FadeEdges(samples, (int)(FadeInSeconds * SampleRate), (int)fadeOut);
        }

        var loudness = LoudnessMeter.Measure(samples, SampleRate);
        if (double.IsFinite(loudness))
        {
            SignalOps.Scale(samples, (float)Math.Pow(10, (TargetLoudness - loudness) / 20));
        }

        if (SignalOps.Peak(samples) > ClipLevels.Ceiling)
        {
            SignalOps.Normalize(samples, ClipLevels.Ceiling);
        }

        return new SoundClipData(Name, Kind, SampleRate, samples, Loop);
    }
}
