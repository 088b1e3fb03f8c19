/*
 * Makes one good save, then makes the next one fail during shutdown and compares the file byte for
 * byte. A scripted click on Go stores visits as 1; after that the BeforeReplace hook throws,
 * visits becomes 2 and World.Shutdown has to attempt the save.
 */
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Storage;

/// <summary>Quitting while the disk refuses the last save: one warning, no crash, and the previous save untouched.</summary>
public sealed class QuitWithFailingDiskTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Failures => new("disk full", "read-only folder");

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_last_save_failing_at_quit_keeps_the_previous_file(string failure)
    {
        var path = _folder.Combine(DataFolder.PrefsFileName);
        var store = new JsonFilePreferenceStore(path, _log);
        var host = new HeadlessHost(new TestGame(), new HeadlessOptions { Store = store, Log = _log });
        // The script result must be 0 and the file must exist by the next line, which reads it as
        // the reference copy.
        Assert.Equal(0, new ScriptRunner(host, TextWriter.Null).Run("click Go\nexpect pref visits 1"));
        var saved = File.ReadAllBytes(path);
        // Set only after the good save, because an earlier hook would leave no previous file to
        // protect.
        store.BeforeReplace = _ => throw (failure == "disk full"
            ? new IOException("No space left on device")
            : new UnauthorizedAccessException("Access to the path is denied."));

        store.SetInt("visits", 2);
        host.World.Shutdown();

        Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.False(File.Exists(store.TempPath));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.StartsWith($"Cannot save progress to {path} (", warning.Message, StringComparison.Ordinal);
        // A fresh store reads the disk, not memory, so 1 shows that the failed 2 never reached the
        // file.
        Assert.Equal(1, new JsonFilePreferenceStore(path, new MemoryLog()).GetInt("visits"));
    }
}
