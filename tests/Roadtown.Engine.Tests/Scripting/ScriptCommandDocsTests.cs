/*
 * Compares the command names a ScriptRunner knows with the text of README.md and fails with a list
 * of those not mentioned, so a new command needs a row there.
 */
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scripting;

public sealed class ScriptCommandDocsTests
{
    [Fact]
    public void Every_script_command_is_in_the_readme_table()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var runner = new ScriptRunner(new HeadlessHost(new TestGame()), TextWriter.Null);

        // Only the opening backtick and the name are matched, so a row may go on with the
        // command's arguments.
        var missing = runner.CommandNames.Where(name => !readme.Contains("`" + name, StringComparison.Ordinal)).ToList();

        Assert.True(missing.Count == 0,
            "README.md's table of script commands lacks: " + string.Join(", ", missing.Select(n => $"`{n} ...`"))
            + "; add a row for each with what it does.");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until the solution file turns up; Parent is
        // null at the top of the drive, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Roadtown.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (with Roadtown.sln) is not above the test folder.");
    }
}
