/*
 * Checks which font the locator picks and which folders it searches, with a dictionary standing
 * for the environment variables; a name not in it reads as null. The constructor makes a temporary
 * folder and Dispose deletes it with its contents. xUnit runs both around each test, so no test
 * sees another's files.
 */
using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"roadtown-fonts-{Guid.NewGuid():N}");

    public FontLocatorTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_preferred_font_is_found_in_a_data_folder()
    {
        var folder = Path.Combine(_root, "share", "fonts", "truetype", "dejavu");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "DejaVuSans.ttf"), new byte[] { 1 });
        // With both weights present, the result shows that bold is preferred. One byte is enough
        // because the search does not require a valid font.
        File.WriteAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"), new byte[] { 1 });
        var env = new Dictionary<string, string?> { ["XDG_DATA_DIRS"] = Path.Combine(_root, "share") };
        Assert.Equal(Path.Combine(folder, "DejaVuSans-Bold.ttf"), FontLocator.Find(n => env.GetValueOrDefault(n)));
    }

    [Fact]
    public void A_font_named_in_the_environment_wins_when_it_exists()
    {
        var file = Path.Combine(_root, "Mine.ttf");
        File.WriteAllBytes(file, new byte[] { 1 });
        var env = new Dictionary<string, string?> { [FontLocator.OverrideVariable] = file, ["XDG_DATA_DIRS"] = _root };
        Assert.Equal(file, FontLocator.Find(n => env.GetValueOrDefault(n)));
        env[FontLocator.OverrideVariable] = Path.Combine(_root, "missing.ttf");
        // Once the named file is missing, the result may depend on the machine's own fonts, so the
        // test only rules out the missing path.
        Assert.NotEqual(env[FontLocator.OverrideVariable], FontLocator.Find(n => env.GetValueOrDefault(n)));
    }

    [Fact]
    public void Relative_data_folders_are_ignored()
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_DIRS"] = "relative/share" };
        Assert.DoesNotContain(FontLocator.FontFolders(n => env.GetValueOrDefault(n)), f => f.StartsWith("relative", StringComparison.Ordinal));
    }
}
