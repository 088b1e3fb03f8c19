/*
 * Checks FileLog on real files in a temporary folder that is removed after each test: line format,
 * rotation on opening and the behaviour when opening fails. It also checks how UserFolder picks
 * the state folder.
 */
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Tests.Storage;

namespace Roadtown.Engine.Tests.Diagnostics;

public sealed class FileLogTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Lines_are_written_with_their_level_and_a_big_file_is_rotated_at_start()
    {
        var path = _folder.Combine("state", "roadtown.log");
        using (var log = FileLog.Open(path))
        {
            log.Warn("first run");
        }
        Assert.Contains("[warn] first run", File.ReadAllText(path), StringComparison.Ordinal);

        // Together with the line already there, this takes the file past RotateBytes. The size
        // matters when the log is next opened: the old content moves to the name with ".1" added
        // and a new file starts.
        File.AppendAllText(path, new string('x', (int)FileLog.RotateBytes));
        using (var log = FileLog.Open(path))
        {
            log.Error("second run");
        }

        Assert.Contains("[error] second run", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.DoesNotContain("first run", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("first run", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_writes_nothing_and_says_why()
    {
        // An ordinary file stands where the log's folder would have to be, so opening must fail.
        var blocker = _folder.Combine("file");
        File.WriteAllText(blocker, "");
        using var log = FileLog.Open(Path.Combine(blocker, "roadtown.log"), null, out var problem);
        log.Error("lost");
        Assert.NotNull(problem);
        Assert.Null(log.FilePath);
    }

    [Theory]
    [InlineData("/state", "/home/ada", "/state/roadtown")]
    [InlineData("relative", "/home/ada", "/home/ada/.local/state/roadtown")]
    [InlineData(null, "/home/ada", "/home/ada/.local/state/roadtown")]
    public void The_state_folder_follows_the_xdg_rules(string? stateHome, string home, string expected)
    {
        // The lookups are passed in, so the real environment plays no part. A relative or missing
        // XDG_STATE_HOME falls back to .local/state under the home folder.
        var environment = new DataFolderEnvironment(true, v => v == "XDG_STATE_HOME" ? stateHome : null, _ => home);
        Assert.Equal(expected, UserFolder.State(environment));
    }
}
