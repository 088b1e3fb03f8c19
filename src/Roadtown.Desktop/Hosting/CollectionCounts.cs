namespace Roadtown.Desktop.Hosting;

/// <summary>How many garbage collections of each generation the runtime has made (so far, or within a frame).</summary>
public readonly record struct CollectionCounts(int Gen0, int Gen1, int Gen2)
{
    public static CollectionCounts Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>The collections made since <paramref name="start"/> was taken.</summary>
    public CollectionCounts Since(CollectionCounts start) => new(Gen0 - start.Gen0, Gen1 - start.Gen1, Gen2 - start.Gen2);

    public bool Any => Gen0 != 0 || Gen1 != 0 || Gen2 != 0;
}
