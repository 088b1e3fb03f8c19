/*
 * Checks that repeated lookups of an unchanged label give back the same lines without allocating,
 * by reading the thread's allocation counter around 500 calls.
 */
using Roadtown.Desktop.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class TextLayoutCacheTests
{
    /// <summary>
    /// Captures nothing and is kept in one field, so passing it allocates nothing and the count
    /// reflects the cache alone.
    /// </summary>
    private static readonly Func<string, float, float> Measure = static (s, size) => s.Length * size * 0.5f;

    [Fact]
    public void A_label_laid_out_once_is_looked_up_again_without_allocating_and_laid_out_afresh_when_its_text_changes()
    {
        var cache = new TextLayoutCache();
        var text = new World(new WorldServices()).CreateObject("Label").AddComponent<Text>();
        text.Value = "SUSPECT";
        var first = cache.Lines(text, 300, 20, Measure, out _);
        // Warm-up calls keep one-off costs out of the count.
        for (int i = 0; i < 50; i++) cache.Lines(text, 300, 20, Measure, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) cache.Lines(text, 300, 20, Measure, out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(first, cache.Lines(text, 300, 20, Measure, out _));
        text.Value = "SUSPECT STOPPED";
        // 15 characters at 10 units each make 150, within 300, so one line is expected.
        Assert.Equal("SUSPECT STOPPED", Assert.Single(cache.Lines(text, 300, 20, Measure, out _)).Text);
    }
}
