namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// A subtractive synth sound: a main oscillator plus a layer (detuned or an octave away), a lowpass filter
/// that opens at the note start and closes again, an amplitude envelope and a gentle vibrato.
/// </summary>
internal sealed record InstrumentPatch(
    Waveform Wave,
    Waveform LayerWave,
    double LayerLevel,
    double LayerCents,
    Adsr Envelope,
    double Cutoff,
    double CutoffBoost,
    double CutoffDecay,
    double Resonance,
    double VibratoCents,
    double VibratoRate);
