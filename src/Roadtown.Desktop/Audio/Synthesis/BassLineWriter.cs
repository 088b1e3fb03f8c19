/*
 * Builds the bass track of a song by repeating a one-bar pattern over all its bars. Write fetches
 * the pattern for the recipe's style once, then looks up the chord of the bar and of the one after
 * it. NoteOf turns a pattern tone and those two chords into a pitch. Pattern steps and lengths
 * count sixteenths, so Write divides them by four to get beats.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Bass lines that follow the chord roots in one of a few classic patterns.</summary>
internal static class BassLineWriter
{
    private enum Tone
    {
        Root,
        Octave,
        Third,
        Fifth,
        Approach,
    }

    public static List<NoteEvent> Write(SongRecipe recipe)
    {
        var pattern = Pattern(recipe.Bass);
        // Walking and Roots notes sound for 90% of their written length, the others for 70%: a
        // walking quarter lasts 0.9 beat, an octave-pulse eighth 0.35.
        var gate = recipe.Bass is BassStyle.Walking or BassStyle.Roots ? 0.9 : 0.7;
        var notes = new List<NoteEvent>();
        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var chord = recipe.ChordAt(bar);
            // On the last bar this asks for the chord at index Bars, so ChordAt has to accept one
            // bar past the end.
            var next = recipe.ChordAt(bar + 1);
            foreach (var (step, length, tone) in pattern)
            {
                var beat = (bar * SongRecipe.BeatsPerBar) + (step / 4.0);
                var accent = step % 4 == 0 ? 0.95f : 0.8f;
                notes.Add(new NoteEvent(beat, length / 4.0 * gate, NoteOf(recipe, chord, next, tone), accent));
            }
        }

        return notes;
    }

    private static int NoteOf(SongRecipe recipe, int chord, int next, Tone tone)
    {
        // keep the bass in the lowest octave: chords high in the scale are played from below
        var root = chord >= 5 ? chord - 7 : chord;
        var nextRoot = next >= 5 ? next - 7 : next;
        // Degrees are scale steps, seven to an octave. Approach lands one step below the next
        // root: going from chord 0 to chord 5, nextRoot is -2 and the note is degree -3. If the
        // root doesn't change, it plays the fifth instead.
        var degree = tone switch
        {
            Tone.Octave => root + 7,
            Tone.Third => root + 2,
            Tone.Fifth => root + 4,
            Tone.Approach => nextRoot == root ? root + 4 : nextRoot - 1,
            _ => root,
        };
        return recipe.Scale.Note(recipe.Tonic - 24, degree);
    }

    private static (int Step, int Length, Tone Tone)[] Pattern(BassStyle style) => style switch
    {
        BassStyle.OctavePulse => [.. Enumerable.Range(0, 8).Select(i => (i * 2, 2, i % 2 == 0 ? Tone.Root : Tone.Octave))],
        BassStyle.Driving => [.. Enumerable.Range(0, 6).Select(i => (i * 2, 2, Tone.Root)), (12, 2, Tone.Fifth), (14, 2, Tone.Approach)],
        BassStyle.Funky => [(0, 3, Tone.Root), (3, 1, Tone.Octave), (6, 2, Tone.Fifth), (8, 2, Tone.Root), (10, 2, Tone.Octave), (12, 2, Tone.Third), (14, 2, Tone.Fifth)],
        BassStyle.Walking => [(0, 4, Tone.Root), (4, 4, Tone.Third), (8, 4, Tone.Fifth), (12, 4, Tone.Approach)],
        _ => [(0, 6, Tone.Root), (6, 2, Tone.Root), (8, 6, Tone.Root), (14, 2, Tone.Approach)],
    };
}
