/*
 * Checks the music both as recipes and as sound. The theories pair a track's SongRecipe, found by
 * Song, with its generated clip from ClipCatalog, and compare what the recipe promises with what
 * MusicListener measures. The last test needs no audio: it compares the recipes pair by pair and
 * rewrites their melodies to look for shared figures.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>The music heard as music: in a key, on a beat, a whole number of bars long, and each track its own tune.</summary>
public sealed class MusicTrackTests
{
    /// <summary>
    /// Must equal the music clips' sample rate, which SoundBankTests pins; otherwise the measured
    /// pitches and tempos would be shifted.
    /// </summary>
    private const int Rate = 22050;

    public static TheoryData<string> Tracks => [.. MusicTracks.Songs.Select(track => track.Name)];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_loops_after_a_whole_number_of_bars_and_lasts_long_enough_not_to_grate(string name)
    {
        var song = Song(name);
        var clip = ClipCatalog.Clip(name);

        // Divides the length by the samples in one bar. With four beats to a bar at 120 bpm, a bar
        // lasts 2 s, or 44100 samples at 22050 Hz.
        var bars = clip.Samples.Length / (clip.SampleRate * SongRecipe.BeatsPerBar * 60.0 / song.Bpm);

        Assert.Equal(song.Bars, bars, 0.001);
        Assert.True(song.Bars % 4 == 0, "the loop should hold whole four-bar phrases");
        Assert.True(clip.Seconds >= 20, $"repeats after {clip.Seconds:F1} s");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_heard_in_its_key(string name)
    {
        var song = Song(name);
        var chroma = MusicListener.Chroma(ClipCatalog.Clip(name).Samples, Rate);
        // Reduces the seven scale notes to pitch classes with C as 0, the order Chroma uses for
        // its array.
        var scale = Enumerable.Range(0, 7).Select(degree => song.Scale.Note(song.Tonic, degree) % 12).ToHashSet();

        var inScale = scale.Sum(pitchClass => chroma[pitchClass]);
        // Counts the pitch classes stronger than the key note, so the limit below asks for it to
        // be among the four strongest.
        var tonicRank = chroma.Count(share => share > chroma[song.Tonic % 12]);

        // Energy spread evenly over twelve classes would already put 58% in a seven-note scale, so
        // the limit has to lie clearly above that.
        Assert.True(inScale >= 0.75, $"only {inScale:P0} of the notes' energy lies in the scale");
        Assert.True(tonicRank < 4, $"the key note is only the {tonicRank + 1}th strongest pitch");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_pulses_on_its_beat_rather_than_off_it(string name)
    {
        var song = Song(name);
        var samples = ClipCatalog.Clip(name).Samples;

        var onBeat = MusicListener.Pulse(samples, Rate, song.Bpm);
        // Dividing the tempo by a ratio multiplies the lag by it. At 120 bpm a beat is about 43
        // onset frames, and 1.25 compares the music with itself about 54 frames later, where no
        // beat should fall.
        var offBeat = new[] { 0.75, 0.8, 1.2, 1.25, 1.33 }.Max(ratio => MusicListener.Pulse(samples, Rate, song.Bpm / ratio));

        // Pulse can be negative because the onsets have their mean removed. The fixed floor of 0.1
        // then still demands a real pulse.
        Assert.True(onBeat >= 0.1 && onBeat >= 2 * offBeat, $"pulse {onBeat:F2} on the beat against {offBeat:F2} off it");
    }

    [Fact]
    public void Every_track_has_its_own_tempo_key_and_tune()
    {
        var songs = MusicTracks.Songs;
        foreach (var (first, firstSong) in songs)
        {
            // The ordinal comparison visits each pair once and keeps a track from being compared
            // with itself.
            foreach (var (second, secondSong) in songs.Where(other => string.CompareOrdinal(other.Name, first) > 0))
            {
                // Only a match in all three counts as the same feel; two tracks may share a key if
                // their tempos differ by 3 bpm or more.
                var sameFeel = Math.Abs(firstSong.Bpm - secondSong.Bpm) < 3 && firstSong.Tonic % 12 == secondSong.Tonic % 12 && firstSong.Scale == secondSong.Scale;
                var shared = SharedFigures(firstSong, secondSong);

                Assert.False(sameFeel, $"{first} and {second} share tempo and key");
                Assert.True(shared < 0.5, $"{first} and {second} share {shared:P0} of their melodic figures");
            }
        }
    }

    /// <summary>Share of four-note melodic shapes (rhythm and intervals, so transposing does not hide a copy) two tunes have in common.</summary>
    private static double SharedFigures(SongRecipe first, SongRecipe second)
    {
        var a = Figures(first);
        var b = Figures(second);
        // Dividing by the smaller set exposes a short tune contained in a longer one: 6 shared
        // figures out of 10 and 40 give 0.6. A tune of fewer than four notes has no figures, so
        // the result is NaN and the caller's assertion fails.
        return (double)a.Intersect(b).Count() / Math.Min(a.Count, b.Count);
    }

    private static HashSet<string> Figures(SongRecipe song)
    {
        // Uses the song's own seed, so the melody does not depend on chance. Sorting by beat
        // matters because the figures are built from neighbouring notes.
        var melody = MelodyWriter.Write(song, new SeededRandom(song.Seed)).OrderBy(note => note.Beat).ToList();
        var figures = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i + 3 < melody.Count; i++)
        {
            var notes = melody.Skip(i).Take(4).ToList();
            // After Skip(1), index k points at the note before the current one. Notes 60, 62, 64,
            // 60 on beats 0, 0.5, 1, 2 give "2/0.50 2/0.50 -4/1.00". The set keeps a repeated
            // figure once.
            figures.Add(string.Join(' ', notes.Skip(1).Select((note, k) => $"{note.Note - notes[k].Note}/{note.Beat - notes[k].Beat:F2}")));
        }

        return figures;
    }

    private static SongRecipe Song(string name) => MusicTracks.Songs.Single(track => track.Name == name).Song;
}
