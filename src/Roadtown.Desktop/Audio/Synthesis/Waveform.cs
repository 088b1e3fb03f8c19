namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
internal enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
