using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// These paths are built under the temp folder so that they are fully qualified on whatever
    /// system runs the tests; none of them is created.
    /// </summary>
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home", "ada");
    private static readonly string XdgData = Path.Combine(Path.GetTempPath(), "xdg", "data");
    private static readonly string LocalAppData = Path.Combine(Path.GetTempPath(), "AppData", "Local");

    /// <summary>
    /// The override comes first, then on Linux XDG_DATA_HOME, then .local/share under the home
    /// folder. An empty or relative XDG value counts as unset, and other systems ignore the
    /// variable. The added folder is "roadtown" on Linux and "Roadtown" elsewhere, while an
    /// override gets nothing added.
    /// </summary>
    public static TheoryData<string, bool, string?, string?, string> Cases => new()
    {
        { "override wins on Linux", true, XdgData, Path.Combine(Home, "custom"), Path.Combine(Home, "custom") },
        { "XDG data home on Linux", true, XdgData, null, Path.Combine(XdgData, "roadtown") },
        { "no XDG data home on Linux", true, null, null, Path.Combine(Home, ".local", "share", "roadtown") },
        { "empty XDG data home on Linux", true, "", null, Path.Combine(Home, ".local", "share", "roadtown") },
        { "relative XDG data home on Linux", true, "relative/data", null, Path.Combine(Home, ".local", "share", "roadtown") },
        { "other systems use local app data", false, XdgData, null, Path.Combine(LocalAppData, "Roadtown") },
        { "override wins elsewhere", false, null, Path.Combine(Home, "custom"), Path.Combine(Home, "custom") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_the_folder_for_saved_files(string description, bool isLinux, string? xdgDataHome, string? overrideDir, string expected)
    {
        var environment = Environment(isLinux, xdgDataHome, Home, LocalAppData);

        var folder = DataFolder.Resolve(overrideDir, environment);

        Assert.True(expected == folder, $"{description}: expected {expected}, got {folder}");
    }

    [Fact]
    public void A_relative_override_becomes_a_full_path()
    {
        var folder = DataFolder.Resolve("saves", Environment(true, null, Home, LocalAppData));

        Assert.Equal(Path.GetFullPath("saves"), folder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_without_a_home_folder_gets_a_clear_error(bool isLinux)
    {
        var error = Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(null, Environment(isLinux, null, "", "")));

        Assert.Contains("Pass a data folder explicitly", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null means that there is no override, but blank text is an error and does not fall back to
    /// the default folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_override_is_rejected(string overrideDir)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(overrideDir, Environment(true, null, Home, LocalAppData)));
    }

    [Fact]
    public void The_real_machine_resolves_to_a_full_path()
    {
        // The actual folder depends on the machine and user, so only its being a full path can be
        // asserted.
        Assert.True(Path.IsPathFullyQualified(DataFolder.Resolve(null)));
        Assert.Equal("prefs.json", DataFolder.PrefsFileName);
    }

    /// <summary>
    /// Any other variable reads as null and any other special folder as empty. System.Environment
    /// is spelled out because inside this class the bare name means this method.
    /// </summary>
    private static DataFolderEnvironment Environment(bool isLinux, string? xdgDataHome, string home, string localAppData) =>
        new(
            isLinux,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            folder => folder switch
            {
                System.Environment.SpecialFolder.UserProfile => home,
                System.Environment.SpecialFolder.LocalApplicationData => localAppData,
                _ => "",
            });
}
