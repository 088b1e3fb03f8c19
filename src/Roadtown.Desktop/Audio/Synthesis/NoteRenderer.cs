using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Plays notes on an <see cref="InstrumentPatch"/>. Songs repeat the same notes a lot, so each
/// (note, length) is rendered once and reused.
/// </summary>
internal sealed class NoteRenderer
{
    private const int ControlRate = 32;
    private const double VibratoOnset = 0.18;

    private readonly InstrumentPatch _patch;
    private readonly int _sampleRate;
    private readonly Dictionary<(int Note, int Gate), float[]> _cache = [];

    public NoteRenderer(InstrumentPatch patch, int sampleRate)
    {
        _patch = patch;
        _sampleRate = sampleRate;
    }

    public float[] Render(int note, double gateSeconds)
    {
        var gateSamples = Math.Max(1, (int)Math.Round(gateSeconds * _sampleRate));
        if (!_cache.TryGetValue((note, gateSamples), out var samples))
        {
            samples = Synthesize(note, (double)gateSamples / _sampleRate);
            _cache[(note, gateSamples)] = samples;
        }

        return samples;
    }

    /// <summary>
    /// Pitch, filter and envelope move slowly, so they are computed every few samples (the envelope is
    /// interpolated in between); only the oscillators and the filter run at the full rate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Synthesize(int note, double gate)
    {
        var patch = _patch;
        var envelope = patch.Envelope;
        var samples = Synth.Buffer(_sampleRate, envelope.Length(gate));
        var main = new Oscillator(patch.Wave);
        var layer = new Oscillator(patch.LayerWave, 0.25);
        var increment = Pitch.Frequency(note) / _sampleRate;
        var layerIncrement = increment * Math.Pow(2.0, patch.LayerCents / 1200.0);
        var layerLevel = (float)patch.LayerLevel;
        var filter = new BiquadFilter(FilterKind.Lowpass, patch.Cutoff, patch.Resonance, _sampleRate);
        var level = envelope.Level(0, gate);
        for (var blockStart = 0; blockStart < samples.Length; blockStart += ControlRate)
        {
            var t = (double)blockStart / _sampleRate;
            var depth = patch.VibratoCents * Math.Min(t / VibratoOnset, 1.0);
            var vibrato = Math.Pow(2.0, depth * Math.Sin(2.0 * Math.PI * patch.VibratoRate * t) / 1200.0);
            filter.Tune(patch.Cutoff + (patch.CutoffBoost * Math.Exp(-t / patch.CutoffDecay)), patch.Resonance);
            var blockEnd = Math.Min(blockStart + ControlRate, samples.Length);
            var endLevel = envelope.Level((double)blockEnd / _sampleRate, gate);
            var levelStep = (endLevel - level) / (blockEnd - blockStart);
            for (var i = blockStart; i < blockEnd; i++)
            {
                var raw = main.NextByIncrement(increment * vibrato) + (layerLevel * layer.NextByIncrement(layerIncrement * vibrato));
                samples[i] = (float)(filter.Process(raw) * level);
                level += levelStep;
            }

            level = endLevel;
        }

        return samples;
    }
}
