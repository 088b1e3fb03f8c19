/*
 * Defines shared settings that NoteRenderer turns into notes: two oscillators are mixed, lowpass
 * filtered and scaled by the envelope.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>The instrument sounds the music loops are arranged for.</summary>
internal static class Patches
{
    /// <summary>
    /// The layer sits 8 cents sharp, a ratio of about 1.0046, so the two squares beat slowly. The
    /// cutoff starts at 2600 + 2000 = 4600 Hz and falls towards 2600, with 0.15 seconds as the time
    /// constant.
    /// </summary>
    public static readonly InstrumentPatch SquareLead = new(Waveform.Square, Waveform.Square, 0.4, 8, new Adsr(0.005, 0.1, 0.7, 0.12), 2600, 2000, 0.15, 0.9, 12, 5.5);
    public static readonly InstrumentPatch SawLead = new(Waveform.Saw, Waveform.Saw, 0.7, 12, new Adsr(0.01, 0.15, 0.75, 0.15), 2000, 2500, 0.2, 1.2, 10, 5);
    /// <summary>
    /// 1200 cents puts the layer an octave up. The cutoff decay must stay nonzero even with no
    /// boost, because NoteRenderer divides by it and 0 / 0 at the first block would give NaN.
    /// </summary>
    public static readonly InstrumentPatch FluteLead = new(Waveform.Triangle, Waveform.Sine, 0.25, 1200, new Adsr(0.03, 0.1, 0.8, 0.15), 4000, 0, 0.1, 0.7, 18, 5);
    public static readonly InstrumentPatch PluckLead = new(Waveform.Saw, Waveform.Square, 0.3, 5, new Adsr(0.003, 0.25, 0.15, 0.12), 900, 3500, 0.08, 1.5, 0, 5);
    public static readonly InstrumentPatch BellLead = new(Waveform.Sine, Waveform.Triangle, 0.3, 1200, new Adsr(0.003, 0.4, 0.25, 0.3), 5000, 0, 0.1, 0.7, 6, 4);

    /// <summary>
    /// -1200 cents halves the layer's frequency, putting it an octave below the note.
    /// </summary>
    public static readonly InstrumentPatch SynthBass = new(Waveform.Saw, Waveform.Square, 0.5, -1200, new Adsr(0.004, 0.12, 0.6, 0.06), 350, 1400, 0.08, 1.4, 0, 5);
    public static readonly InstrumentPatch SubBass = new(Waveform.Triangle, Waveform.Sine, 0.6, 0, new Adsr(0.006, 0.1, 0.8, 0.08), 1200, 0, 0.1, 0.7, 0, 5);
    public static readonly InstrumentPatch PluckBass = new(Waveform.Square, Waveform.Saw, 0.5, 6, new Adsr(0.003, 0.18, 0.3, 0.06), 500, 1800, 0.06, 2, 0, 5);

    /// <summary>
    /// A vibrato rate of 0.4 makes one slow pitch cycle every 2.5 seconds.
    /// </summary>
    public static readonly InstrumentPatch WarmPad = new(Waveform.Saw, Waveform.Saw, 1.0, 14, new Adsr(0.35, 0.5, 0.8, 0.6), 1100, 0, 0.1, 0.7, 5, 0.4);
    public static readonly InstrumentPatch Organ = new(Waveform.Triangle, Waveform.Square, 0.25, 1200, new Adsr(0.01, 0.05, 0.9, 0.08), 2500, 0, 0.1, 0.7, 0, 5);
    public static readonly InstrumentPatch ElectricPiano = new(Waveform.Sine, Waveform.Triangle, 0.35, 1200, new Adsr(0.003, 0.6, 0.3, 0.25), 3000, 0, 0.1, 0.7, 0, 5);
    public static readonly InstrumentPatch SynthStab = new(Waveform.Saw, Waveform.Square, 0.6, 10, new Adsr(0.003, 0.12, 0.35, 0.08), 1500, 2500, 0.06, 1, 0, 5);
    public static readonly InstrumentPatch ArpPluck = new(Waveform.Square, Waveform.Saw, 0.5, 7, new Adsr(0.002, 0.12, 0.2, 0.08), 1200, 3000, 0.05, 1.2, 0, 5);
}
