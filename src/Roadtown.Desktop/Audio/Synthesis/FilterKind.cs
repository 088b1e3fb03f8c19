namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Response of a <see cref="BiquadFilter"/> or <see cref="OnePoleFilter"/>.</summary>
internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
