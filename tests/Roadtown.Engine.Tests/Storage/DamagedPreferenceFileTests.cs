/*
 * Checks that a preference file which cannot be trusted as a whole is moved aside by the store's
 * constructor, reported as one error and replaced by an empty store that can still save. The main
 * test runs once for each entry of Damage, writing its bytes, opening a store on them and then
 * following the store through flush and reopening. Two more tests cover names that are already
 * taken and files over the size limit. The stopped clock fixes the time stamp in the name of the
 * file moved aside.
 */
using System.Text;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// The moment held by _clock as it is written into the names of files moved aside, so the two
    /// have to change together.
    /// </summary>
    private const string Stamp = "20240506-070809";

    /// <summary>
    /// Contents are kept as bytes because some cases are not valid UTF-8. Two limits are worth
    /// knowing: 4294967296 is 2 to the power of 32, beyond the largest int of 2147483647, and 1e39
    /// is beyond the largest float of about 3.4e38. Unknown fields such as x are accepted in a
    /// sound file, so it is the 200 nested lists that spoil the last case.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damage = new()
    {
        ["empty file"] = [],
        ["only whitespace"] = Text(" \n\t "),
        ["binary garbage"] = [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0xFE, 0x1A, 0x0A, 0x7B],
        ["not JSON"] = Text("score=5\nname=Ada"),
        ["cut off mid-write"] = Text("{\"version\":1,\"ints\":{\"score\":5"),
        ["text after the object"] = Text("{\"version\":1} {}"),
        ["a list at the top"] = Text("[1,2,3]"),
        ["null at the top"] = Text("null"),
        ["no version"] = Text("{\"ints\":{\"score\":5}}"),
        ["the version as text"] = Text("{\"version\":\"1\"}"),
        ["a table that is a list"] = Text("{\"version\":1,\"ints\":[5]}"),
        ["an int as text"] = Text("{\"version\":1,\"ints\":{\"score\":\"5\"}}"),
        ["an int with a fraction"] = Text("{\"version\":1,\"ints\":{\"score\":1.5}}"),
        ["an int beyond 32 bits"] = Text("{\"version\":1,\"ints\":{\"score\":4294967296}}"),
        ["a float as other text"] = Text("{\"version\":1,\"floats\":{\"speed\":\"fast\"}}"),
        ["a float beyond float range"] = Text("{\"version\":1,\"floats\":{\"speed\":1e39}}"),
        ["a float that is true"] = Text("{\"version\":1,\"floats\":{\"speed\":true}}"),
        ["a string as a number"] = Text("{\"version\":1,\"strings\":{\"name\":5}}"),
        ["a string that is null"] = Text("{\"version\":1,\"strings\":{\"name\":null}}"),
        ["a key in two tables"] = Text("{\"version\":1,\"ints\":{\"best\":5},\"strings\":{\"best\":\"5\"}}"),
        ["a key twice in one table"] = Text("{\"version\":1,\"ints\":{\"best\":5,\"best\":6}}"),
        ["an empty key"] = Text("{\"version\":1,\"ints\":{\"\":5}}"),
        ["invalid UTF-8 in a value"] = [.. Text("{\"version\":1,\"strings\":{\"name\":\"A"), 0xC3, 0x28, .. Text("\"}}")],
        ["invalid UTF-8 in a key"] = [.. Text("{\"version\":1,\"ints\":{\"k"), 0xFF, .. Text("\":1}}")],
        ["an unpaired surrogate escape"] = Text("{\"version\":1,\"strings\":{\"name\":\"\\ud800\"}}"),
        ["nesting too deep to read"] = Text("{\"version\":1,\"x\":" + new string('[', 200) + new string(']', 200) + "}"),
    };

    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();
    private readonly FixedTimeProvider _clock = new(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));

    /// <summary>
    /// Hands over the names alone, so each case is listed under a readable label and the test looks
    /// up the bytes itself.
    /// </summary>
    public static TheoryData<string> Cases => new(Damage.Keys);

    private string PrefsPath => _folder.Combine(DataFolder.PrefsFileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_moved_aside_reported_once_and_replaced_by_a_good_one(string damage)
    {
        var content = Damage[damage];
        File.WriteAllBytes(PrefsPath, content);

        var store = new JsonFilePreferenceStore(PrefsPath, _log, _clock);

        var asidePath = $"{PrefsPath}.damaged-{Stamp}";
        var report = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, report.Level);
        Assert.StartsWith(
            $"Saved progress in {PrefsPath} was damaged and has been moved to {asidePath}; starting with empty progress.",
            report.Message,
            StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(asidePath));
        Assert.False(File.Exists(PrefsPath));
        // Nothing is salvaged: even where the content holds a readable score of 5, the store
        // starts without keys.
        Assert.Empty(store.Keys);
        Assert.Equal(0, store.GetInt("score"));
        Assert.True(store.IsPersistent);

        // After moving a damaged file aside the store owes a write although nothing was set, so
        // the first flush creates a good file and the second finds nothing to do.
        store.Flush();
        store.Flush();

        Assert.Equal(1, store.WriteCount);
        var next = new JsonFilePreferenceStore(PrefsPath, _log, _clock);
        Assert.Empty(next.Keys);
        next.SetInt("score", 3);
        next.Flush();
        Assert.Equal(3, new JsonFilePreferenceStore(PrefsPath, _log, _clock).GetInt("score"));
        // Still only the report from the first load, as the replacement file was read twice
        // without complaint.
        Assert.Single(_log.Entries);
    }

    /// <summary>
    /// With the plain name and "-2" both taken, the search has to go on to "-3". The semicolon that
    /// follows the path in the message pins down where the name ends.
    /// </summary>
    [Fact]
    public void A_damaged_file_never_replaces_an_earlier_one_moved_aside()
    {
        var taken = $"{PrefsPath}.damaged-{Stamp}";
        File.WriteAllText(taken, "first");
        File.WriteAllText(taken + "-2", "second");
        File.WriteAllText(PrefsPath, "third");

        _ = new JsonFilePreferenceStore(PrefsPath, _log, _clock);

        Assert.Equal("first", File.ReadAllText(taken));
        Assert.Equal("second", File.ReadAllText(taken + "-2"));
        Assert.Equal("third", File.ReadAllText(taken + "-3"));
        Assert.Contains(taken + "-3;", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_far_too_big_to_be_preferences_is_moved_aside_without_being_read()
    {
        // Setting the length gives a file one byte over the limit without building any content.
        // The block closes the handle before the store opens, since File.Create does not share the
        // file and the move could fail.
        using (var file = File.Create(PrefsPath))
        {
            file.SetLength(JsonFilePreferenceStore.MaxFileBytes + 1);
        }

        var store = new JsonFilePreferenceStore(PrefsPath, _log, _clock);

        Assert.Empty(store.Keys);
        Assert.True(File.Exists($"{PrefsPath}.damaged-{Stamp}"));
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
