namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Everything that makes one music loop different from another: tempo, key, chord progression
/// (one scale degree per bar, repeated to fill the loop), groove, arrangement and instruments.
/// The seed drives the melody and the small variations, so a recipe always gives the same tune.
/// </summary>
internal sealed record SongRecipe(
    uint Seed,
    double Bpm,
    int Tonic,
    MusicalScale Scale,
    int[] Progression,
    int Bars,
    DrumGroove Groove,
    BassStyle Bass,
    ChordStyle Chords,
    bool BackingPad,
    bool Energetic,
    double Swing,
    InstrumentPatch LeadPatch,
    InstrumentPatch BassPatch,
    InstrumentPatch ChordPatch)
{
    public const int BeatsPerBar = 4;
    public const int StepsPerBar = 16;

    public int Beats => Bars * BeatsPerBar;

    public double Seconds => Beats * 60.0 / Bpm;

    /// <summary>Scale degree of the chord root in a bar; bars past the end wrap round, as the loop does.</summary>
    public int ChordAt(int bar) => Progression[((bar % Bars) + Bars) % Bars % Progression.Length];
}
