/*
 * Checks how the preference store keeps its values in a JSON file: what it writes, when it writes,
 * and what survives a failed or interrupted save. Values are set in memory and reach the disk on
 * Flush, which writes a temp file, calls the BeforeReplace hook and then puts the temp file in
 * place of the old one. The tests use that hook to look at both files or to make the write fail.
 * They then open a second store on the same path to see what was really saved, and count log
 * entries to make sure that each problem is reported once.
 */
using System.Text;
using System.Text.Json;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the files or log entries of
    /// another.
    /// </summary>
    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();

    private string PrefsPath => _folder.Combine(DataFolder.PrefsFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_file_holds_one_table_per_type_under_a_version()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("score", 5);
        store.SetFloat("volume", 0.75f);
        store.SetFloat("record", float.PositiveInfinity);
        store.SetString("name", "Ada");

        store.Flush();

        using var file = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        var root = file.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(5, root.GetProperty("ints").GetProperty("score").GetInt32());
        Assert.Equal(0.75f, root.GetProperty("floats").GetProperty("volume").GetSingle());
        // JSON has no number for infinity, so the store writes it as text within the floats table.
        Assert.Equal("Infinity", root.GetProperty("floats").GetProperty("record").GetString());
        Assert.Equal("Ada", root.GetProperty("strings").GetProperty("name").GetString());
        // The folder must hold nothing else, which shows that the temp file is gone after a
        // successful flush.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Writing depends on a changed value, not on the number of calls. A hundred sets followed by
    /// two flushes make one write, setting 99 again over the stored 99 makes none, and 100 makes
    /// the second. Loading a file does not count as a change either, so the reopened store writes
    /// nothing.
    /// </summary>
    [Fact]
    public void Flush_writes_the_file_only_when_something_changed()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.Flush();
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(PrefsPath));

        for (var frame = 0; frame < 100; frame++)
        {
            store.SetFloat("odometer", frame);
        }

        Assert.Equal(0, store.WriteCount);
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        store.SetFloat("odometer", 99f);
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        store.SetFloat("odometer", 100f);
        store.Flush();
        Assert.Equal(2, store.WriteCount);

        var reopened = new JsonFilePreferenceStore(PrefsPath, _log);
        reopened.Flush();
        Assert.Equal(0, reopened.WriteCount);
        Assert.Equal(100f, reopened.GetFloat("odometer"));
    }

    /// <summary>
    /// Neither a nor b exists at first. A missing folder is an ordinary first start, so it must not
    /// lead to a warning.
    /// </summary>
    [Fact]
    public void The_first_flush_creates_missing_folders()
    {
        var path = _folder.Combine("a", "b", DataFolder.PrefsFileName);
        var store = new JsonFilePreferenceStore(path, _log);
        store.SetInt("laps", 2);

        store.Flush();

        Assert.Equal(2, new JsonFilePreferenceStore(path, _log).GetInt("laps"));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The temp file is ignored whether it is empty, cut off or complete. The last case is sound
    /// JSON with a score of 99, yet the store still loads 5, because only a file that was put in
    /// place counts as saved. The next flush then has to succeed in spite of the leftover.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"ints\":{\"score\":")]
    [InlineData("{\"version\":1,\"ints\":{\"score\":99}}")]
    public void A_temp_file_left_by_a_crash_does_not_disturb_the_next_start(string tempContent)
    {
        var first = new JsonFilePreferenceStore(PrefsPath, _log);
        first.SetInt("score", 5);
        first.Flush();
        File.WriteAllText(first.TempPath, tempContent);

        var store = new JsonFilePreferenceStore(PrefsPath, _log);

        Assert.Equal(5, store.GetInt("score"));
        Assert.Empty(_log.Entries);
        store.SetInt("score", 6);
        store.Flush();
        Assert.Equal(6, new JsonFilePreferenceStore(PrefsPath, _log).GetInt("score"));
        Assert.False(File.Exists(store.TempPath));
    }

    [Fact]
    public void The_file_holds_the_whole_old_content_until_the_whole_new_content_replaces_it()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("score", 1);
        store.SetString("car", "old");
        store.Flush();
        store.SetInt("score", 2);
        store.SetString("car", "new");
        (int Score, string Car) onDiskBeforeReplace = default;
        (int Score, string Car) inTempBeforeReplace = default;
        // The hook runs when the temp file is complete but the old file is still in place, the
        // only moment at which both contents can be read side by side.
        store.BeforeReplace = tempPath =>
        {
            onDiskBeforeReplace = ReadBack(PrefsPath);
            inTempBeforeReplace = ReadBack(tempPath);
        };

        store.Flush();

        Assert.Equal((1, "old"), onDiskBeforeReplace);
        Assert.Equal((2, "new"), inTempBeforeReplace);
        Assert.Equal((2, "new"), ReadBack(PrefsPath));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// A failed flush does not throw to the caller. The new score of 2 lives on in memory, the disk
    /// keeps 1, and the half-done temp file is removed.
    /// </summary>
    [Fact]
    public void A_write_that_fails_before_the_replace_leaves_the_old_progress_intact()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("score", 1);
        store.Flush();
        var before = File.ReadAllBytes(PrefsPath);
        store.BeforeReplace = _ => throw new IOException("No space left on device");

        store.SetInt("score", 2);
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.False(File.Exists(store.TempPath));
        Assert.Equal(2, store.GetInt("score"));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.Contains("No space left on device", warning.Message, StringComparison.Ordinal);
        // Opened with a log of its own, so that whatever this store might report cannot mix with
        // the entries under test.
        Assert.Equal(1, new JsonFilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("score"));
    }

    [Fact]
    public void Saving_resumes_at_the_next_change_once_the_disk_takes_writes_again()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("score", 1);
        store.Flush();
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        // Three flushes fail in a row, for scores 2, 3 and 4, but the log check at the end allows
        // only one warning for all of them.
        for (var score = 2; score <= 4; score++)
        {
            store.SetInt("score", score);
            store.Flush();
        }

        Assert.Equal(1, new JsonFilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("score"));
        store.BeforeReplace = null;
        // A failed flush leaves the store not dirty, so it takes a new change to make Flush try
        // again. That write carries the whole content, which is how the score of 4 reaches the
        // disk along with the car.
        store.SetString("car", "van");
        store.Flush();

        var reopened = new JsonFilePreferenceStore(PrefsPath, new MemoryLog());
        Assert.Equal((4, "van"), (reopened.GetInt("score"), reopened.GetString("car")));
        Assert.Equal([LogLevel.Warn, LogLevel.Info], _log.Entries.Select(e => e.Level));
        Assert.Equal($"Progress is being saved to {PrefsPath} again.", _log.Entries[1].Message);
    }

    [Fact]
    public void A_failed_save_is_retried_at_quit_even_when_nothing_changed_since()
    {
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("score", 1);
        store.Flush();
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        store.SetInt("score", 2);
        store.Flush();
        // The failed change no longer counts as dirty, so an ordinary flush would skip it.
        // Shutdown therefore has to remember the failure by some other means than IsDirty.
        Assert.False(store.IsDirty);

        // The disk must accept writes again before the shutdown below, which makes the retry.
        store.BeforeReplace = null;
        var host = new HeadlessHost(new TestGame(), new HeadlessOptions { Store = store, Log = _log });
        host.World.Shutdown();

        Assert.Equal(2, new JsonFilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("score"));
    }

    /// <summary>
    /// A file that cannot be read is not treated as damaged, since its content may be perfectly
    /// good. The store works in memory only, and the 900 coins on disk are neither moved aside nor
    /// replaced by 5.
    /// </summary>
    [Fact]
    public void A_file_the_player_may_not_read_is_left_untouched_and_never_written_over()
    {
        var writer = new JsonFilePreferenceStore(PrefsPath, new MemoryLog());
        writer.SetInt("coins", 900);
        writer.Flush();
        var saved = File.ReadAllBytes(PrefsPath);

        // The last argument takes the place of reading the file, so the refusal can be produced
        // without changing real file permissions.
        var store = new JsonFilePreferenceStore(PrefsPath, _log, TimeProvider.System,
            _ => throw new UnauthorizedAccessException("Access to the path is denied."));
        store.SetInt("coins", 5);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        // One file in the folder means that neither a temp file nor a copy moved aside was left
        // behind.
        Assert.Single(Directory.GetFiles(_folder.Path));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.Contains("the file is left as it is", warning.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string> UnwritablePlaces => new("under a regular file", "is a folder");

    /// <summary>
    /// Flushing in five frames must not give five warnings. The values stay readable, with 4 from
    /// the last frame, and IsDirty is cleared although nothing reached the disk.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void A_place_that_cannot_be_written_leaves_a_working_memory_store_and_one_warning(string place)
    {
        string path;
        if (place == "under a regular file")
        {
            var blocker = _folder.Combine("blocker");
            File.WriteAllText(blocker, "not a folder");
            path = Path.Combine(blocker, "roadtown", DataFolder.PrefsFileName);
        }
        else
        {
            path = _folder.Combine("prefs-folder");
            // The folder inside keeps the one in the way from being empty, so it could not simply
            // be deleted to make room for the file.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }

        var store = new JsonFilePreferenceStore(path, _log);
        for (var frame = 0; frame < 5; frame++)
        {
            store.SetInt("frame", frame);
            store.SetString("name", $"Ada {frame}");
            store.Flush();
        }

        Assert.False(store.IsPersistent);
        Assert.False(store.IsDirty);
        Assert.Equal(4, store.GetInt("frame"));
        Assert.Equal("Ada 4", store.GetString("name"));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.Contains(path, warning.Message, StringComparison.Ordinal);
        Assert.Contains("in memory for this session only", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The warning has to be there before anything is set or flushed. For a file further up the
    /// path it names that file, not the missing folders a and b below it.
    /// </summary>
    [Theory]
    [InlineData("a folder where the file should be", "a folder of that name is in the way")]
    [InlineData("a file where the data folder should be", "blocker is a file, not a folder")]
    [InlineData("a file further up the path", "blocker is a file, not a folder")]
    public void A_place_that_can_never_hold_the_file_is_reported_as_the_store_opens_and_nothing_in_it_is_touched(string place, string reason)
    {
        var blocker = _folder.Combine("blocker");
        string path;
        if (place == "a folder where the file should be")
        {
            Directory.CreateDirectory(Path.Combine(blocker, DataFolder.PrefsFileName, "inside"));
            path = Path.Combine(blocker, DataFolder.PrefsFileName);
        }
        else
        {
            File.WriteAllText(blocker, "not a folder");
            path = place == "a file where the data folder should be"
                ? Path.Combine(blocker, DataFolder.PrefsFileName)
                : Path.Combine(blocker, "a", "b", DataFolder.PrefsFileName);
        }

        var store = new JsonFilePreferenceStore(path, _log);

        var warning = Assert.Single(_log.Entries);
        // Replace turns the short word in the test data into the full path; the reason for the
        // folder case does not contain it and stays as it is.
        Assert.Equal($"Cannot save progress to {path}: {reason.Replace("blocker", blocker, StringComparison.Ordinal)}; progress will be kept in memory for this session only.", warning.Message);
        Assert.False(store.IsPersistent);
        store.SetInt("laps", 3);
        store.Flush();
        Assert.Equal(3, store.GetInt("laps"));
        Assert.Single(_log.Entries);
        // In the first case blocker is a folder and its content must survive, while in the other
        // two it is a file and must still be one.
        Assert.Equal(place == "a folder where the file should be", Directory.Exists(Path.Combine(path, "inside")));
        Assert.Equal(place != "a folder where the file should be", File.Exists(blocker));
    }

    /// <summary>
    /// These show what the loader tolerates: missing tables, unknown fields, a whole number such as
    /// 3 in the floats table, escaped characters, and a byte order mark in front.
    /// </summary>
    public static TheoryData<string, string> ReadableFiles => new()
    {
        { "byte order mark", "\uFEFF{\"version\":1,\"ints\":{\"score\":5}}" },
        { "tables left out", "{\"version\":1,\"ints\":{\"score\":5}}" },
        { "unknown extra fields", "{\"version\":1,\"ints\":{\"score\":5},\"notes\":[1,{\"a\":null}],\"floats\":{}}" },
        { "compact, with a float whole number", "{\"version\":1,\"ints\":{\"score\":5},\"floats\":{\"speed\":3},\"strings\":{\"car\":\"\\u00e9\"}}" },
    };

    [Theory]
    [MemberData(nameof(ReadableFiles))]
    public void Files_written_by_hand_load_when_their_content_is_sound(string description, string content)
    {
        // This encoder adds no byte order mark, so only the case that carries one in its own text
        // has it in the file.
        File.WriteAllText(PrefsPath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = new JsonFilePreferenceStore(PrefsPath, _log);

        Assert.True(store.IsPersistent, description);
        Assert.Equal(5, store.GetInt("score"));
        Assert.Empty(_log.Entries);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Bad_constructor_arguments_are_rejected()
    {
        Assert.Throws<ArgumentException>(() => new JsonFilePreferenceStore("", _log));
        Assert.Throws<ArgumentException>(() => new JsonFilePreferenceStore("  ", _log));
        // Assert.Throws accepts only the exact type, so a null path must give a plain
        // ArgumentException, whereas a null log gives ArgumentNullException.
        Assert.Throws<ArgumentException>(() => new JsonFilePreferenceStore(null!, _log));
        Assert.Throws<ArgumentNullException>(() => new JsonFilePreferenceStore(PrefsPath, null!));
    }

    /// <summary>
    /// Opens a copy because a store moves a file aside if it finds it damaged, which would disturb
    /// the very files being compared. The copy is deleted again so that the folder holds only what
    /// the store under test wrote.
    /// </summary>
    private static (int Score, string Car) ReadBack(string path)
    {
        var copy = path + ".check";
        File.Copy(path, copy, overwrite: true);
        var store = new JsonFilePreferenceStore(copy, new MemoryLog());
        var values = (store.GetInt("score"), store.GetString("car"));
        File.Delete(copy);
        return values;
    }
}
