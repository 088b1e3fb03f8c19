/*
 * Writes the chord track of a song as note events, bar by bar. Voice first picks the inversion and
 * octave for the bar's chord; Write then either breaks that voicing into sixteenths for Arpeggio
 * or strikes all its notes together at the steps given by Rhythm. Steps and lengths are in
 * sixteenths and are divided by four to give beats.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Accompaniment: diatonic triads voiced close around the tonic (so chord changes move by small steps),
/// played in one of the <see cref="ChordStyle"/> rhythms.
/// </summary>
internal static class ChordWriter
{
    /// <summary>
    /// Indexes into the voicing, one per sixteenth, so it needs at least StepsPerBar entries. Index
    /// 3 lies past the triad and stands for the lowest note an octave up.
    /// </summary>
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 1, 2, 1];

    public static List<NoteEvent> Write(SongRecipe recipe, ChordStyle style)
    {
        var notes = new List<NoteEvent>();
        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var voicing = Voice(recipe, recipe.ChordAt(bar));
            var barStart = bar * SongRecipe.BeatsPerBar;
            if (style == ChordStyle.Arpeggio)
            {
                for (var step = 0; step < SongRecipe.StepsPerBar; step++)
                {
                    var index = ArpeggioOrder[step];
                    var note = index < voicing.Length ? voicing[index] : voicing[0] + 12;
                    notes.Add(new NoteEvent(barStart + (step / 4.0), 0.22, note, step % 4 == 0 ? 0.9f : 0.7f));
                }

                continue;
            }

            foreach (var (step, length) in Rhythm(style))
            {
                foreach (var note in voicing)
                {
                    // Only hits on steps 0 and 8 are accented, so Stabs, which plays on 2, 6, 10
                    // and 14, stays at 0.75 throughout.
                    notes.Add(new NoteEvent(barStart + (step / 4.0), length / 4.0, note, step % 8 == 0 ? 0.9f : 0.75f));
                }
            }
        }

        return notes;
    }

    /// <summary>The inversion of the triad on a degree whose notes sit closest to the tonic.</summary>
    private static int[] Voice(SongRecipe recipe, int chordRoot)
    {
        var center = recipe.Tonic + 2;
        var rootPosition = new[] { 0, 2, 4 }.Select(tone => recipe.Scale.Note(recipe.Tonic, chordRoot + tone)).ToArray();
        var best = rootPosition;
        var bestDistance = double.MaxValue;
        // Tries three inversions in four octaves and keeps the one whose average pitch is nearest
        // the center. For a triad 7, 11 and 14 semitones above the tonic, octave -1 with inversion
        // 1 gives -1, 2 and 7: the average of 2.67 is 0.67 from the center at 2.
        for (var octave = -2; octave <= 1; octave++)
        {
            for (var inversion = 0; inversion < rootPosition.Length; inversion++)
            {
                var shift = octave;
                // The first `inversion` notes go up an octave; sorting afterwards puts the lowest
                // first, which the arpeggio relies on.
                var notes = rootPosition.Select((note, index) => note + (12 * (shift + (index < inversion ? 1 : 0)))).Order().ToArray();
                var distance = Math.Abs(notes.Average() - center);
                // The strict comparison keeps the earlier candidate on a tie, so the result
                // doesn't depend on anything but the loop order.
                if (distance < bestDistance)
                {
                    best = notes;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Lengths are fractional to leave gaps: 1.2 of the 2 steps between Pulse chords, and 15.5 of
    /// 16 for the held chord, so it lets go just before the next bar.
    /// </summary>
    private static (int Step, double Length)[] Rhythm(ChordStyle style) => style switch
    {
        ChordStyle.Stabs => [(2, 1), (6, 1), (10, 1), (14, 1)],
        ChordStyle.Comp => [(0, 3), (6, 2), (10, 4)],
        ChordStyle.Pulse => [.. Enumerable.Range(0, 8).Select(i => (i * 2, 1.2))],
        _ => [(0, 15.5)],
    };
}
