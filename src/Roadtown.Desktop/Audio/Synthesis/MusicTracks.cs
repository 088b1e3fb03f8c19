/*
 * Holds the fixed settings for each music loop and turns them into clips that are rendered on
 * demand. Songs pairs the settings with clip names, Recipes passes each pair through Track, and
 * the resulting delegate calls SongRenderer only when it is invoked with a sample rate. Static
 * initializers run in textual order, so the song fields must stay above Songs, and Songs above
 * Recipes. In each song, Bars is a whole multiple of the progression's length.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// The soundtrack: a relaxed menu theme, four city cruising loops and six energetic race loops,
/// each in its own key, tempo and groove.
/// </summary>
internal static class MusicTracks
{
    /// <summary>
    /// Progression entries are zero-based scale degrees: through MusicalScale.Note, tonic 53 gives
    /// chord roots 53, 53, 62, 62, 58, 60. All three patches have no cutoff boost, so their filters
    /// stay still during a note.
    /// </summary>
    private static readonly SongRecipe Menu = new(
        Seed: 11, Bpm: 100, Tonic: 53, Scale: MusicalScale.Major, Progression: [0, 0, 5, 5, 3, 4], Bars: 12,
        Groove: DrumGroove.Light, Bass: BassStyle.Roots, Chords: ChordStyle.Arpeggio, BackingPad: true, Energetic: false, Swing: 0.08,
        LeadPatch: Patches.BellLead, BassPatch: Patches.SubBass, ChordPatch: Patches.ElectricPiano);

    /// <summary>
    /// In Major, degrees 0, 4, 5, 3 lie 0, 7, 9 and 5 semitones above the tonic, giving roots 55,
    /// 62, 64, 60.
    /// </summary>
    private static readonly SongRecipe CitySunny = new(
        Seed: 21, Bpm: 112, Tonic: 55, Scale: MusicalScale.Major, Progression: [0, 4, 5, 3], Bars: 12,
        Groove: DrumGroove.Backbeat, Bass: BassStyle.Funky, Chords: ChordStyle.Stabs, BackingPad: false, Energetic: false, Swing: 0,
        LeadPatch: Patches.SquareLead, BassPatch: Patches.PluckBass, ChordPatch: Patches.SynthStab);

    /// <summary>
    /// Dorian raises the sixth step of Minor from 8 to 9 semitones, so the chord on degree 3 is
    /// major: notes 67, 71, 74 instead of 67, 70, 74.
    /// </summary>
    private static readonly SongRecipe CityLazy = new(
        Seed: 22, Bpm: 88, Tonic: 62, Scale: MusicalScale.Dorian, Progression: [0, 0, 3, 3, 0, 0, 6, 4], Bars: 8,
        Groove: DrumGroove.HalfTime, Bass: BassStyle.Walking, Chords: ChordStyle.Comp, BackingPad: true, Energetic: false, Swing: 0.18,
        LeadPatch: Patches.FluteLead, BassPatch: Patches.SubBass, ChordPatch: Patches.ElectricPiano);

    /// <summary>
    /// Mixolydian lowers the seventh step to 10, so degree 6 roots a major chord (67, 71, 74) where
    /// Major would give a diminished one.
    /// </summary>
    private static readonly SongRecipe CityCruise = new(
        Seed: 23, Bpm: 120, Tonic: 57, Scale: MusicalScale.Mixolydian, Progression: [0, 6, 3, 0], Bars: 12,
        Groove: DrumGroove.Backbeat, Bass: BassStyle.OctavePulse, Chords: ChordStyle.Comp, BackingPad: false, Energetic: false, Swing: 0,
        LeadPatch: Patches.SawLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.Organ);

    /// <summary>
    /// The roots come out as 52, 57, 62, 55.
    /// </summary>
    private static readonly SongRecipe CityNight = new(
        Seed: 24, Bpm: 96, Tonic: 52, Scale: MusicalScale.Minor, Progression: [0, 3, 6, 2], Bars: 12,
        Groove: DrumGroove.Breakbeat, Bass: BassStyle.Roots, Chords: ChordStyle.Arpeggio, BackingPad: true, Energetic: false, Swing: 0.1,
        LeadPatch: Patches.PluckLead, BassPatch: Patches.SubBass, ChordPatch: Patches.ArpPluck);

    /// <summary>
    /// At 140 beats per minute a beat is exactly 9450 samples at the music rate.
    /// </summary>
    private static readonly SongRecipe RaceNeon = new(
        Seed: 31, Bpm: 140, Tonic: 57, Scale: MusicalScale.Minor, Progression: [0, 5, 2, 6], Bars: 16,
        Groove: DrumGroove.FourOnFloor, Bass: BassStyle.OctavePulse, Chords: ChordStyle.Pulse, BackingPad: true, Energetic: true, Swing: 0,
        LeadPatch: Patches.SawLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.SynthStab);

    /// <summary>
    /// The chord on degree 4 is minor here (59, 62, 66), because this Minor scale keeps its seventh
    /// step at 10.
    /// </summary>
    private static readonly SongRecipe RaceRock = new(
        Seed: 32, Bpm: 150, Tonic: 52, Scale: MusicalScale.Minor, Progression: [0, 3, 5, 4], Bars: 16,
        Groove: DrumGroove.Drive, Bass: BassStyle.Driving, Chords: ChordStyle.Pulse, BackingPad: false, Energetic: true, Swing: 0,
        LeadPatch: Patches.SquareLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.Organ);

    /// <summary>
    /// The slowest race tempo, yet still above the fastest city loop at 120. All three patches have
    /// low sustain levels, so held notes fade quickly.
    /// </summary>
    private static readonly SongRecipe RaceTurbo = new(
        Seed: 33, Bpm: 128, Tonic: 60, Scale: MusicalScale.Minor, Progression: [0, 6, 5, 6], Bars: 12,
        Groove: DrumGroove.FourOnFloor, Bass: BassStyle.Funky, Chords: ChordStyle.Arpeggio, BackingPad: true, Energetic: true, Swing: 0,
        LeadPatch: Patches.PluckLead, BassPatch: Patches.PluckBass, ChordPatch: Patches.ArpPluck);

    /// <summary>
    /// The fastest song: a beat lasts 60 / 160 = 0.375 seconds.
    /// </summary>
    private static readonly SongRecipe RaceSprint = new(
        Seed: 34, Bpm: 160, Tonic: 62, Scale: MusicalScale.Major, Progression: [0, 4, 3, 4], Bars: 16,
        Groove: DrumGroove.Breakbeat, Bass: BassStyle.Driving, Chords: ChordStyle.Stabs, BackingPad: false, Energetic: true, Swing: 0,
        LeadPatch: Patches.SquareLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.SynthStab);

    /// <summary>
    /// The progression both starts and ends on degree 0, so a repeat goes from tonic to tonic.
    /// </summary>
    private static readonly SongRecipe RaceChase = new(
        Seed: 35, Bpm: 136, Tonic: 54, Scale: MusicalScale.Minor, Progression: [0, 5, 6, 0], Bars: 12,
        Groove: DrumGroove.FourOnFloor, Bass: BassStyle.OctavePulse, Chords: ChordStyle.Stabs, BackingPad: true, Energetic: true, Swing: 0,
        LeadPatch: Patches.SawLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.SynthStab);

    /// <summary>
    /// The two halves of the progression differ only in their third entry, 5 against 1, and 16 bars
    /// is twice its eight entries.
    /// </summary>
    private static readonly SongRecipe RaceVictoryLap = new(
        Seed: 36, Bpm: 146, Tonic: 58, Scale: MusicalScale.Major, Progression: [0, 3, 5, 4, 0, 3, 1, 4], Bars: 16,
        Groove: DrumGroove.Backbeat, Bass: BassStyle.OctavePulse, Chords: ChordStyle.Arpeggio, BackingPad: true, Energetic: true, Swing: 0,
        LeadPatch: Patches.SquareLead, BassPatch: Patches.SynthBass, ChordPatch: Patches.ArpPluck);

    /// <summary>Every track by clip name: the menu theme, then the city loops, then the race loops.</summary>
    public static IReadOnlyList<(string Name, SongRecipe Song)> Songs { get; } =
    [
        ("music_menu", Menu),
        ("music_city_1", CitySunny),
        ("music_city_2", CityLazy),
        ("music_city_3", CityCruise),
        ("music_city_4", CityNight),
        ("music_race_1", RaceNeon),
        ("music_race_2", RaceRock),
        ("music_race_3", RaceTurbo),
        ("music_race_4", RaceSprint),
        ("music_race_5", RaceChase),
        ("music_race_6", RaceVictoryLap),
    ];

    /// <summary>
    /// The spread builds the list once, at type initialization, so later enumerations return the
    /// same ClipRecipe objects. No audio is rendered at that point.
    /// </summary>
    public static IEnumerable<ClipRecipe> Recipes { get; } = [.. Songs.Select(track => Track(track.Name, track.Song))];

    /// <summary>
    /// The lambda captures the song and takes its rate from the caller, so SongRenderer works at
    /// whatever rate it is handed; the recipe itself names SampleRates.Music. The true argument
    /// marks the clip as looping, as it does for the sirens.
    /// </summary>
    private static ClipRecipe Track(string name, SongRecipe song) =>
        new(name, SoundKind.Music, SampleRates.Music, true, rate => SongRenderer.Render(song, rate));
}
