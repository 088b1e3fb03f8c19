namespace Roadtown.Engine.Tests.TestSupport;

internal static class Journal
{
    /// <summary>The entries of one label, without the label.</summary>
    public static string[] Of(this List<string> journal, string label) =>
        journal.Where(e => e.StartsWith(label + ".", StringComparison.Ordinal)).Select(e => e[(label.Length + 1)..]).ToArray();

    /// <summary>The entries of every label, leaving out the per-frame ticks.</summary>
    public static string[] WithoutTicks(this List<string> journal) =>
        journal.Where(e => !e.EndsWith(".frame", StringComparison.Ordinal) && !e.EndsWith(".physics", StringComparison.Ordinal) && !e.EndsWith(".after", StringComparison.Ordinal)).ToArray();
}
