namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>A seven-note scale; degrees count scale steps from the tonic and may run into other octaves.</summary>
internal sealed record MusicalScale(int[] Steps)
{
    public static readonly MusicalScale Major = new([0, 2, 4, 5, 7, 9, 11]);
    public static readonly MusicalScale Minor = new([0, 2, 3, 5, 7, 8, 10]);
    public static readonly MusicalScale Dorian = new([0, 2, 3, 5, 7, 9, 10]);
    public static readonly MusicalScale Mixolydian = new([0, 2, 4, 5, 7, 9, 10]);

    /// <summary>The note number of a degree above (or below, when negative) the tonic.</summary>
    public int Note(int tonic, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + (12 * octave) + Steps[degree - (7 * octave)];
    }

    /// <summary>
    /// The chord tone (root, third or fifth of the chord built on a degree) closest to a degree,
    /// optionally only among degrees within a range.
    /// </summary>
    public static int NearestChordTone(int degree, int chordRoot, bool rootOnly = false, int lowest = int.MinValue, int highest = int.MaxValue)
    {
        var best = Math.Clamp(degree, lowest, highest);
        var bestDistance = int.MaxValue;
        for (var candidate = degree - 6; candidate <= degree + 6; candidate++)
        {
            var distance = Math.Abs(candidate - degree);
            if (candidate >= lowest && candidate <= highest && IsChordTone(candidate, chordRoot, rootOnly) && distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    public static bool IsChordTone(int degree, int chordRoot, bool rootOnly = false)
    {
        var interval = (((degree - chordRoot) % 7) + 7) % 7;
        return rootOnly ? interval == 0 : interval is 0 or 2 or 4;
    }
}
