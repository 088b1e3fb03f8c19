/*
 * Turns the recipe's groove into a list of timed drum hits. For each bar Write reads the lanes up
 * to the point where a fill starts, then adds the fill and, in energetic songs, a crash. AddHit
 * converts a pattern mark to a velocity and varies it with the shared random source, so the order
 * of calls decides which hit gets which variation. Within a bar the hits come lane by lane, not in
 * time order.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Drum tracks from sixteen-step patterns ('X' accent, 'x' normal, 'o' ghost), with fills that lead
/// each eight-bar group, and the loop itself, back into the top.
/// </summary>
internal static class DrumPatternWriter
{
    /// <summary>
    /// Sixteen rests, sliced to pad a lane that only plays at the end of the bar: 13 rests plus
    /// "o.o" make 16 steps. Write indexes patterns by step, so a shorter one would throw.
    /// </summary>
    private const string Empty = "................";

    public static List<DrumHit> Write(SongRecipe recipe, SeededRandom random)
    {
        var lanes = Lanes(recipe.Groove);
        var hits = new List<DrumHit>();
        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var lastOfLoop = bar == recipe.Bars - 1;
            var lastOfGroup = bar % 8 == 7;
            // The end of the loop is tested first, so bar 7 of an eight-bar song gets the
            // full-beat fill from step 12 and not the half-beat one from 14. A value of
            // StepsPerBar means no fill.
            var fillFrom = lastOfLoop ? 12 : lastOfGroup ? 14 : SongRecipe.StepsPerBar;
            foreach (var (sound, pattern) in lanes)
            {
                for (var step = 0; step < fillFrom; step++)
                {
                    AddHit(hits, random, bar, step, sound, pattern[step]);
                }
            }

            // The fill replaces the lanes rather than playing over them. At the loop end the snare
            // plays steps 12 and 13 at normal strength and accents 14 and 15.
            for (var step = fillFrom; step < SongRecipe.StepsPerBar; step++)
            {
                AddHit(hits, random, bar, step, DrumSound.Snare, step >= 14 ? 'X' : 'x');
                AddHit(hits, random, bar, step, DrumSound.ClosedHat, 'o');
            }

            if (recipe.Energetic && bar % 8 == 0)
            {
                AddHit(hits, random, bar, 0, DrumSound.Crash, 'x');
            }
        }

        return hits;
    }

    private static void AddHit(List<DrumHit> hits, SeededRandom random, int bar, int step, DrumSound sound, char mark)
    {
        var velocity = mark switch
        {
            'X' => 1.0f,
            'x' => 0.75f,
            'o' => 0.4f,
            _ => 0f,
        };
        // Rests return before drawing a random number, so adding or removing one mark shifts the
        // variation of the hits after it.
        if (velocity > 0)
        {
            // Scales the velocity down by at most 8% for a unit draw from 0 to 1: an 'x' ends up
            // between 0.69 and 0.75.
            var humanized = velocity * (0.92f + (0.08f * (float)random.NextUnit()));
            hits.Add(new DrumHit((bar * SongRecipe.BeatsPerBar) + (step / 4.0), sound, humanized));
        }
    }

    /// <summary>
    /// One character is one sixteenth, so index 4 is beat two. Drive has no arm of its own and
    /// takes the default.
    /// </summary>
    private static (DrumSound Sound, string Pattern)[] Lanes(DrumGroove groove) => groove switch
    {
        DrumGroove.Light =>
        [
            (DrumSound.Kick, "X.......x......."),
            (DrumSound.Clap, "....o.......o..."),
            (DrumSound.Shaker, "xoxoxoxoxoxoxoxo"),
        ],
        DrumGroove.HalfTime =>
        [
            (DrumSound.Kick, "X.........x....."),
            (DrumSound.Snare, "........X......."),
            (DrumSound.ClosedHat, "x.x.x.x.x.x.x.x."),
            (DrumSound.Shaker, Empty[..13] + "o.o"),
        ],
        DrumGroove.Backbeat =>
        [
            (DrumSound.Kick, "X.....x.X.x....."),
            (DrumSound.Snare, "....X.......X..."),
            (DrumSound.ClosedHat, "x.x.x.x.x.x.x.x."),
        ],
        DrumGroove.Breakbeat =>
        [
            (DrumSound.Kick, "X.x.......xx...."),
            (DrumSound.Snare, "....X..o.o..X..o"),
            (DrumSound.ClosedHat, "x.x.x.x.x.x.x.x."),
        ],
        DrumGroove.FourOnFloor =>
        [
            (DrumSound.Kick, "X...X...X...X..."),
            (DrumSound.Clap, "....X.......X..."),
            (DrumSound.OpenHat, "..x...x...x...x."),
            (DrumSound.ClosedHat, ".o.o.o.o.o.o.o.o"),
        ],
        _ =>
        [
            (DrumSound.Kick, "X.x...x.X.x...x."),
            (DrumSound.Snare, "....X.......X..."),
            (DrumSound.ClosedHat, "x.x.x.x.x.x.x.x."),
            (DrumSound.OpenHat, Empty[..14] + "x."),
        ],
    };
}
