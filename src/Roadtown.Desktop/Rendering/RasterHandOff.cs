namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Hands finished work to the GL driver in portions as the frame is drawn. A software rasteriser bins
/// triangles on the game's thread and fills pixels on its own threads only once the work is handed over,
/// so handing it over every few thousand triangles lets the filling run alongside the binning of the rest
/// instead of after it all.
/// </summary>
internal sealed class RasterHandOff
{
    /// <summary>Triangles submitted before the work is handed over.</summary>
    public const int PortionTriangles = 3000;

    private readonly Action _flush;
    private int _pending;

    public RasterHandOff(Action flush) => _flush = flush;

    public int HandOffs { get; private set; }

    /// <summary>Counts triangles just submitted; hands the work over once a portion is full.</summary>
    public void Submitted(int triangles)
    {
        _pending += triangles;
        if (_pending >= PortionTriangles) HandOver();
    }

    /// <summary>Hands over whatever has been submitted (at the end of a pass).</summary>
    public void HandOver()
    {
        _pending = 0;
        HandOffs++;
        _flush();
    }

    public void ResetCount() => HandOffs = 0;
}
