namespace Roadtown.Desktop.Ui;

/// <summary>
/// Which of the interface's steps go into the cached layer and which are drawn straight over it every frame. The
/// layer is laid over the frame first and the straight steps after it, so a straight step must not lie under a later
/// step of the layer: where one would, that later step is drawn straight too (and so on down the list), and every
/// pixel keeps its steps' order.
/// </summary>
public static class UiLayerPlan
{
    /// <summary>
    /// Fills <paramref name="inLayer"/>: the settled steps go into the layer unless an earlier straight step lies
    /// under them. <paramref name="bounds"/> are the pixels each step may touch.
    /// </summary>
    /// <returns>How many steps go into the layer.</returns>
    public static int Choose(ReadOnlySpan<UiScreenRect> bounds, ReadOnlySpan<bool> settled, Span<bool> inLayer)
    {
        int n = bounds.Length, count = 0;
        for (int i = 0; i < n; i++)
        {
            inLayer[i] = settled[i] && !UnderStraight(bounds, inLayer, i);
            if (inLayer[i]) count++;
        }
        return count;
    }

    /// <summary>Whether every straight step still lies under no later step of the layer.</summary>
    public static bool Holds(ReadOnlySpan<UiScreenRect> bounds, ReadOnlySpan<bool> inLayer)
    {
        for (int i = 0; i < bounds.Length; i++)
        {
            if (inLayer[i] && UnderStraight(bounds, inLayer, i)) return false;
        }
        return true;
    }

    /// <summary>Whether a straight step before <paramref name="i"/> touches its pixels.</summary>
    private static bool UnderStraight(ReadOnlySpan<UiScreenRect> bounds, ReadOnlySpan<bool> inLayer, int i)
    {
        var b = bounds[i];
        for (int k = 0; k < i; k++)
        {
            if (!inLayer[k] && Overlap(bounds[k], b)) return true;
        }
        return false;
    }

    public static bool Overlap(UiScreenRect a, UiScreenRect b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
