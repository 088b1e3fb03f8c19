using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Whole-buffer operations: mixing, levels and edge fades.</summary>
internal static class SignalOps
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    public static void RemoveMean(Span<float> samples)
    {
        if (samples.IsEmpty)
        {
            return;
        }

        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    /// <summary>Scales so the loudest sample reaches the target peak; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float targetPeak)
    {
        var peak = Peak(samples);
        if (peak <= 0)
        {
            return;
        }

        Scale(samples, targetPeak / peak);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades so a one-shot starts and ends exactly at zero.</summary>
    public static void FadeEdges(Span<float> samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length);
        fadeOut = Math.Min(fadeOut, samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= RaisedCosine((double)i / fadeIn);
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= RaisedCosine((double)i / fadeOut);
        }
    }

    /// <summary>
    /// Tanh-like saturation that leaves quiet passages nearly untouched and rounds off peaks; a full-scale
    /// input stays at full scale. Uses a rational tanh approximation, which is smooth and much faster.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(Span<float> samples, double drive)
    {
        var makeUp = 1.0 / FastTanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(FastTanh(samples[i] * drive) * makeUp);
        }
    }

    /// <summary>Adds a source into a loop, wrapping whatever runs past the end round to the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddWrapped(float[] target, ReadOnlySpan<float> source, int offset, float gain)
    {
        var length = target.Length;
        var index = ((offset % length) + length) % length;
        foreach (var sample in source)
        {
            target[index] += sample * gain;
            index++;
            if (index == length)
            {
                index = 0;
            }
        }
    }

    /// <summary>Mixes a source into a target starting at an offset; anything past the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>
    /// Echo for loops: each repeat lands a delay later and quieter, and repeats that run past the end
    /// continue at the start, exactly as they will when the loop plays.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddLoopEcho(float[] samples, int delay, double feedback, double mix)
    {
        var length = samples.Length;
        if (delay <= 0 || delay >= length)
        {
            return;
        }

        var wet = new float[length];
        const int sweeps = 3;
        for (var sweep = 0; sweep < sweeps; sweep++)
        {
            for (var i = 0; i < length; i++)
            {
                var from = i >= delay ? i - delay : i - delay + length;
                wet[i] = (float)(samples[from] + (feedback * wet[from]));
            }
        }

        for (var i = 0; i < length; i++)
        {
            samples[i] += (float)(mix * wet[i]);
        }
    }

    /// <summary>Pade approximation of tanh, exact at 0 and clamped to ±1 beyond ±3 where it meets tanh's plateau.</summary>
    private static double FastTanh(double x)
    {
        if (x <= -3)
        {
            return -1;
        }

        if (x >= 3)
        {
            return 1;
        }

        var square = x * x;
        return x * (27 + square) / (27 + (9 * square));
    }

    private static float RaisedCosine(double x) => (float)(0.5 - (0.5 * Math.Cos(Math.PI * x)));
}
