namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>A finished mono clip: samples in -1..1 at a fixed sample rate, optionally meant to loop.</summary>
public sealed class SoundClipData
{
    public SoundClipData(string name, SoundKind kind, int sampleRate, float[] samples, bool loop)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("A sound clip needs a name.", nameof(name));
        }

        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sound clip '{name}': sample rate must be between 8000 and 192000 Hz.");
        }

        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0)
        {
            throw new ArgumentException($"Sound clip '{name}' has no samples.", nameof(samples));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]) || Math.Abs(samples[i]) > 1f)
            {
                throw new ArgumentException($"Sound clip '{name}': sample {i} is {samples[i]}, expected a number within -1..1.", nameof(samples));
            }
        }

        Name = name;
        Kind = kind;
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    public int SampleRate { get; }

    /// <summary>Mono samples, -1..1.</summary>
    public float[] Samples { get; }

    /// <summary>True when the last sample flows straight into the first, so the clip can repeat seamlessly.</summary>
    public bool Loop { get; }

    public double Seconds => (double)Samples.Length / SampleRate;
}
