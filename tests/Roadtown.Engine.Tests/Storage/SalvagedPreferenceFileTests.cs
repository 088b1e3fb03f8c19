/*
 * Feeds the JSON store files that are damaged in one place and checks what it keeps, what it
 * reports and what it leaves on disk. Each case writes its bytes, opens a store on them, then
 * flushes and opens a second store to see that the repaired file loads cleanly. Both stores share
 * one log, so a single entry at the end means that the second had nothing to report. A file with a
 * newer version number follows another rule: none of its values are taken.
 */
using System.Text;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

/// <summary>A file with one bad spot loses only that spot: the rest of the progress is kept and the file is set aside whole.</summary>
public sealed class SalvagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// Three readable values without the outer braces, to be placed before or after the damage.
    /// Where a case adds a second "ints" or "floats" table, the values of the intact one must still
    /// survive.
    /// </summary>
    private const string Good = "\"ints\":{\"coins\":500},\"floats\":{\"volume\":0.5},\"strings\":{\"name\":\"Ada\"}";

    /// <summary>
    /// Maps a case name to the file content and a fragment of the expected message. Only the name
    /// travels as theory data; the test looks up the rest.
    /// </summary>
    private static readonly Dictionary<string, (string Content, string Problem)> Damage = new()
    {
        ["an int held as text"] = ($"{{\"version\":1,{Good},\"ints\":{{\"level\":\"3\"}}}}", "holds \"3\" for \"level\", where a whole number"),
        ["an int held as a float"] = ($"{{\"version\":1,\"ints\":{{\"level\":2.5}},{Good}}}", "holds 2.5 for \"level\""),
        ["an int far beyond 32 bits"] = ($"{{\"version\":1,\"ints\":{{\"level\":1e400}},{Good}}}", "holds 1e400 for \"level\""),
        ["a float beyond float range"] = ($"{{\"version\":1,{Good},\"floats\":{{\"odometer\":-1e309}}}}", "holds -1e309 for \"odometer\""),
        ["a float held as an object"] = ($"{{\"version\":1,{Good},\"floats\":{{\"odometer\":{{\"km\":3}}}}}}", "holds an object for \"odometer\""),
        ["a table that is a list"] = ($"{{\"version\":1,{Good},\"ints\":[1,2]}}", "\"ints\" is a JSON array"),
        ["a key given twice"] = ($"{{\"version\":1,{Good},\"ints\":{{\"level\":3,\"level\":4}}}}", "\"level\" appears more than once"),
        ["NaN written without quotes"] = ($"{{\"version\":1,{Good},\"floats\":{{\"odometer\":NaN}}}}", "stops being valid JSON at line 1"),
        ["a comma too many"] = ($"{{\"version\":1,{Good},,\"floats\":{{\"odometer\":3}}}}", "stops being valid JSON at line 1"),
        ["cut off mid-write"] = ($"{{\"version\":1,\n{Good},\n\"floats\":{{\"odome", "cut short"),
    };

    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// A fixed time makes the suffix of the set-aside file predictable, so the test can name that
    /// file exactly.
    /// </summary>
    private readonly FixedTimeProvider _clock = new(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));

    public static TheoryData<string> Cases => new(Damage.Keys);

    private string PrefsPath => _folder.Combine(DataFolder.PrefsFileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_bad_spot_is_lost_and_the_file_is_set_aside_whole(string damage)
    {
        var (content, problem) = Damage[damage];
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new JsonFilePreferenceStore(PrefsPath, _log, _clock);

        AssertGoodValues(store);
        // The copy must equal the original bytes, including the bad part, so nothing is lost to
        // the salvage.
        Assert.Equal(bytes, File.ReadAllBytes($"{PrefsPath}.damaged-20240506-070809"));
        var report = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, report.Level);
        Assert.Contains("; the 3 values that could still be read were kept.", report.Message, StringComparison.Ordinal);
        Assert.Contains(problem, report.Message, StringComparison.Ordinal);
        // One report stays on one line, even for the cut-off case, whose content contains line
        // breaks.
        Assert.DoesNotContain('\n', report.Message);

        // Writes the salvaged values to the normal path, so the next session starts from a valid
        // file.
        store.Flush();
        var next = new JsonFilePreferenceStore(PrefsPath, _log, _clock);
        AssertGoodValues(next);
        Assert.False(next.IsDirty);
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void A_file_from_a_newer_version_is_not_picked_apart()
    {
        // The three values here are well formed, so an empty store can only come from the version
        // check.
        File.WriteAllText(PrefsPath, $"{{\"version\":2,{Good}}}");

        var store = new JsonFilePreferenceStore(PrefsPath, _log, _clock);

        Assert.Empty(store.Keys);
        Assert.Contains("only version 1 can be read", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    private static void AssertGoodValues(IPreferenceStore store)
    {
        // The exact key list also proves that the bad entry is gone: with "level" given as 3 and
        // then 4, neither is kept. Sorting keeps the check independent of the order of Keys.
        Assert.Equal(["coins", "name", "volume"], store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(500, store.GetInt("coins"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal("Ada", store.GetString("name"));
    }
}
