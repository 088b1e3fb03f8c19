/*
 * Puts a pipe, a folder, a dangling link, a newer file or an unwritable location where the JSON
 * store expects its file, then checks the message and what is left on disk. Most tests open a
 * store, change a value, flush, and then look at the path itself, because the store must not
 * destroy what it finds there. The last test covers two holders of one data folder and a store
 * opened read-only.
 */
using System.Diagnostics;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

/// <summary>Things that are not plain files where the store reads or writes, and the messages it gives for them.</summary>
public sealed class UnusualPreferencePlacesTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();

    private string PrefsPath => _folder.Combine(DataFolder.PrefsFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_named_pipe_in_place_of_the_file_is_left_alone_without_waiting_on_it()
    {
        // On other systems the test returns at once and counts as passed, since it depends on
        // mkfifo.
        if (!OperatingSystem.IsLinux()) return;
        MakePipe(PrefsPath);

        // Opening a pipe for reading normally blocks until a writer appears, and none ever does
        // here, so a store that simply opened the path would hang the test.
        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("coins", 5);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Contains("is a named pipe, not a file", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
        // Still a pipe after the flush, so the save did not replace it with a file.
        Assert.Equal(FileKind.Pipe, RegularFile.KindOf(PrefsPath));
    }

    [Fact]
    public void A_folder_where_the_temporary_file_goes_does_not_block_saving()
    {
        // A folder with this name stops a file from being created there, so the save has to find
        // another way.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("coins", 7);
        store.Flush();

        Assert.True(store.IsPersistent);
        // Reading through a second store proves that the value reached the disk.
        Assert.Equal(7, new JsonFilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("coins"));
        Assert.DoesNotContain(_log.Entries, e => e.Message.Contains("Cannot save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_from_a_newer_version_is_called_that_and_not_damaged()
    {
        File.WriteAllText(PrefsPath, "{\"version\":7,\"ints\":{\"coins\":5}}");

        var store = new JsonFilePreferenceStore(PrefsPath, _log);

        var message = Assert.Single(_log.Entries).Message;
        Assert.Contains("newer version", message, StringComparison.Ordinal);
        Assert.DoesNotContain("damaged", message, StringComparison.Ordinal);
        Assert.Empty(store.Keys);
        // The unreadable file is kept under a "newer-" name, so the progress in it is not thrown
        // away.
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.newer-*"));
    }

    [Fact]
    public void A_link_to_nowhere_is_called_that_and_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The "elsewhere" folder does not exist either, so the link has nothing to lead to.
        var target = _folder.Combine("elsewhere", "prefs.json");
        File.CreateSymbolicLink(PrefsPath, target);

        var store = new JsonFilePreferenceStore(PrefsPath, _log);
        store.SetInt("coins", 5);
        store.Flush();

        var message = Assert.Single(_log.Entries).Message;
        Assert.Contains("which does not exist", message, StringComparison.Ordinal);
        Assert.DoesNotContain("damaged", message, StringComparison.Ordinal);
        // The flush must neither replace the link with a file nor create its target.
        Assert.True(RegularFile.IsLink(PrefsPath));
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_save_that_never_worked_does_not_promise_a_last_good_save()
    {
        // /proc is a virtual file system that refuses new folders, so saving fails there whatever
        // rights the test runs with.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/proc/self")) return;
        var store = new JsonFilePreferenceStore("/proc/self/roadtown/prefs.json", _log);
        store.SetInt("coins", 5);
        store.Flush();

        // Only warnings are counted, so entries of other levels do not disturb the check.
        var message = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warn).Message;
        Assert.DoesNotContain("last good save", message, StringComparison.Ordinal);
        Assert.Contains("nothing has been saved there yet", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_holder_of_the_data_folder_is_told_so_and_a_read_only_store_never_writes()
    {
        File.WriteAllText(PrefsPath, "{\"version\":1,\"ints\":{\"coins\":5}}");
        using var first = DataFolderLock.TryTake(_folder.Path, out bool firstElsewhere);
        // The first lock is still held, so this attempt returns null and sets the flag that tells
        // "held elsewhere" from other outcomes.
        using var second = DataFolderLock.TryTake(_folder.Path, out bool secondElsewhere);

        Assert.NotNull(first);
        Assert.False(firstElsewhere);
        Assert.Null(second);
        Assert.True(secondElsewhere);

        var store = JsonFilePreferenceStore.ReadOnly(PrefsPath, _log);
        Assert.Equal(5, store.GetInt("coins"));
        // The store accepts the change and the flush without throwing, yet the file text must stay
        // exactly as it was, with coins at 5.
        store.SetInt("coins", 9);
        store.Flush();
        Assert.Equal("{\"version\":1,\"ints\":{\"coins\":5}}", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Runs the mkfifo tool and waits for it, so the pipe exists on return; a non-zero exit code
    /// fails the test here, not later in a confusing place.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("mkfifo", new[] { path }) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
