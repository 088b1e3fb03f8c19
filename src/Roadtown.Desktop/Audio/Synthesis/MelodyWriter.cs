/*
 * Turns a SongRecipe and a random source into a list of lead notes timed in beats. Write first
 * draws three motifs and one cadence, and from then on draws nothing, so the same recipe and
 * random state give the same melody. Plan then picks a motif for each two-bar phrase, and Realize
 * walks it over the chords and appends the notes in time order. Pitches are scale degrees, kept
 * between LowestDegree and HighestDegree, until the note is emitted.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Writes a lead melody from a seed. Two-bar motifs (a rhythm plus a contour of scale steps) are laid
/// out in phrases A A B A / C C B A, bent to fit the chords: notes on beats one and three land on chord
/// tones and each closing phrase ends on the chord root with a long note.
/// </summary>
internal static class MelodyWriter
{
    private const int LowestDegree = -2;
    private const int HighestDegree = 10;

    /// <summary>
    /// Each cell is one bar's rhythm in quarter-beat units: (6, 2) starts 1.5 beats in and lasts
    /// half a beat. Entries must stay in ascending order, since Realize treats the last one as the
    /// phrase's final note.
    /// </summary>
    private static readonly (int Step, int Length)[][] CalmCells =
    [
        [(0, 4), (4, 2), (6, 2), (8, 6)],
        [(0, 6), (6, 2), (8, 8)],
        [(0, 2), (2, 2), (4, 4), (8, 4), (12, 4)],
        [(0, 3), (3, 3), (6, 2), (8, 8)],
        [(2, 2), (4, 2), (6, 2), (8, 4), (12, 2), (14, 2)],
        [(0, 8), (8, 4), (12, 4)],
    ];

    private static readonly (int Step, int Length)[][] BusyCells =
    [
        [(0, 2), (2, 2), (4, 2), (6, 2), (8, 4), (12, 4)],
        [(0, 3), (3, 3), (6, 2), (8, 2), (10, 2), (12, 2), (14, 2)],
        [(0, 2), (3, 1), (4, 2), (6, 2), (8, 3), (11, 3), (14, 2)],
        [(0, 4), (4, 2), (6, 4), (10, 2), (12, 4)],
        [(0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 2), (14, 2)],
        [(0, 3), (3, 3), (6, 4), (10, 6)],
    ];

    /// <summary>
    /// Each cadence ends with (8, 8), the long note that closes a phrase.
    /// </summary>
    private static readonly (int Step, int Length)[][] CadenceCells =
    [
        [(0, 4), (4, 4), (8, 8)],
        [(0, 2), (2, 2), (4, 4), (8, 8)],
        [(0, 6), (6, 2), (8, 8)],
    ];

    /// <summary>
    /// Paired by index with StepWeights, so both arrays must keep the same length and order. Single
    /// steps up or down hold 6 of the total weight of 11.2, which keeps lines mostly stepwise.
    /// </summary>
    private static readonly int[] StepChoices = [-3, -2, -1, 0, 1, 2, 3, 4];
    private static readonly double[] StepWeights = [0.5, 1.5, 3, 0.8, 3, 1.5, 0.6, 0.3];
    private static readonly int[] Anchors = [2, 4, 7];

    public static List<NoteEvent> Write(SongRecipe recipe, SeededRandom random)
    {
        var cells = recipe.Energetic ? BusyCells : CalmCells;
        var motifs = Enumerable.Range(0, 3).Select(_ => Motif.Create(cells, random)).ToArray();
        var cadence = CadenceCells[random.NextInt(CadenceCells.Length)];
        var notes = new List<NoteEvent>();
        // Integer division: with an odd bar count the last bar gets no melody.
        var phrases = recipe.Bars / 2;
        for (var phrase = 0; phrase < phrases; phrase++)
        {
            var (motif, closes) = Plan(phrase, phrases, motifs);
            Realize(recipe, motif, closes ? cadence : null, phrase * 2, notes);
        }

        return notes;
    }

    /// <summary>A / A / B / A-closing, with C replacing A in every second group of four phrases.</summary>
    private static (Motif Motif, bool Closes) Plan(int phrase, int phrases, Motif[] motifs)
    {
        var position = phrase % 4;
        // Phrases 0 to 3 open with A, 4 to 7 with C, and so on: phrase 5 gives 5 / 4 = 1, hence
        // motifs[2].
        var opening = phrase / 4 % 2 == 0 ? motifs[0] : motifs[2];
        // The final phrase closes wherever it falls in its group, so with six phrases, phrase 5 is
        // a closing A and not a C.
        if (phrase == phrases - 1 || position == 3)
        {
            return (motifs[0], true);
        }

        return position == 2 ? (motifs[1], false) : (opening, false);
    }

    private static void Realize(SongRecipe recipe, Motif motif, (int Step, int Length)[]? cadence, int firstBar, List<NoteEvent> notes)
    {
        // A closing phrase keeps the motif's first bar and swaps the second for the cadence
        // rhythm.
        var rhythm = cadence is null
            ? motif.Rhythm
            : [.. motif.Rhythm.Where(note => note.Bar == 0), .. cadence.Select(cell => (Bar: 1, cell.Step, cell.Length))];
        var degree = MusicalScale.NearestChordTone(motif.Anchor, recipe.ChordAt(firstBar), false, LowestDegree, HighestDegree);
        for (var i = 0; i < rhythm.Count; i++)
        {
            var (bar, step, length) = rhythm[i];
            var chord = recipe.ChordAt(firstBar + bar);
            if (i > 0)
            {
                // The modulo is needed because a cadence can have more notes than the bar it
                // replaces: two three-note bars give 6 moves, but with a four-note cadence there
                // are 7 notes, and i = 6 wraps to move 0.
                degree += motif.Moves[i % motif.Moves.Count];
            }

            degree = Fold(degree);
            var strong = step % 8 == 0;
            var last = i == rhythm.Count - 1;
            if (strong || last)
            {
                // The snapped degree is kept, so later moves continue from it and one motif takes
                // a different shape over different chords.
                degree = MusicalScale.NearestChordTone(degree, chord, cadence is not null && last, LowestDegree, HighestDegree);
            }

            var beat = ((firstBar + bar) * SongRecipe.BeatsPerBar) + (step / 4.0);
            var articulation = last ? 0.95 : 0.85;
            // Tonic + 12 puts the lead an octave above the tonic, and notes on beats one and three
            // are played louder.
            notes.Add(new NoteEvent(beat, length / 4.0 * articulation, recipe.Scale.Note(recipe.Tonic + 12, degree), strong ? 0.95f : 0.8f));
        }
    }

    /// <summary>
    /// Reflects a degree off the limit it crossed: 12 becomes 20 - 12 = 8, and -4 becomes -4 + 4 =
    /// 0. Clamping would instead repeat the edge note.
    /// </summary>
    private static int Fold(int degree)
    {
        while (degree > HighestDegree || degree < LowestDegree)
        {
            degree = degree > HighestDegree ? (2 * HighestDegree) - degree : (2 * LowestDegree) - degree;
        }

        return degree;
    }

    private sealed record Motif(IReadOnlyList<(int Bar, int Step, int Length)> Rhythm, IReadOnlyList<int> Moves, int Anchor)
    {
        public static Motif Create((int Step, int Length)[][] cells, SeededRandom random)
        {
            var rhythm = new List<(int Bar, int Step, int Length)>();
            for (var bar = 0; bar < 2; bar++)
            {
                // The lambda captures the loop variable, which is correct only because AddRange
                // runs the query at once. Stored and run later, it would read bar as 2 for each
                // note.
                rhythm.AddRange(cells[random.NextInt(cells.Length)].Select(cell => (bar, cell.Step, cell.Length)));
            }

            var moves = new List<int>();
            var previous = 0;
            // A forced step back draws no random number and counts as a small move, so after a
            // leap of 4 comes -1 and then a free choice again.
            for (var i = 0; i < rhythm.Count; i++)
            {
                // after a leap, step back the other way: it is what makes a line sound sung rather than random
                var move = Math.Abs(previous) >= 3 ? -Math.Sign(previous) : StepChoices[random.PickWeighted(StepWeights)];
                moves.Add(move);
                previous = move;
            }

            return new Motif(rhythm, moves, random.Pick(Anchors));
        }
    }
}
