/*
 * Checks how key bindings are loaded from and saved to the controls file, and what happens to a
 * file that breaks the rules. Each test works in its own temporary folder and asks the loaded
 * bindings for a control's key or for the meaning of a pressed one. The stopped clock makes the
 * name of a file set aside predictable, and the log shows whether a load passed in silence.
 */
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Input;

namespace Roadtown.Engine.Tests.Storage;

public sealed class ControlsFileTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly MemoryLog _log = new();
    private readonly FixedTimeProvider _clock = new(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));

    private string FilePath => _folder.Combine("config", ControlsFile.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void No_file_gives_the_defaults_and_a_change_is_saved_and_read_back()
    {
        var bindings = ControlsFile.Load(FilePath, _log, _clock);
        Assert.Equal(Key.W, bindings.KeyOf("throttle"));
        Assert.Empty(_log.Entries);

        Assert.True(bindings.TryBind("throttle", Key.I, out _));
        bindings.Save();

        var again = ControlsFile.Load(FilePath, _log, _clock);
        Assert.Equal(Key.I, again.KeyOf("throttle"));
        Assert.Equal(Key.W, again.Translate(Key.I));
        Assert.Equal(Key.None, again.Translate(Key.W));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Clashes have to be judged on the finished set of keys: taken one entry at a time, throttle
    /// on S would collide with brake before brake had moved to W.
    /// </summary>
    [Fact]
    public void A_file_may_swap_two_controls_keys()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "{\"version\":1,\"keys\":{\"throttle\":\"S\",\"brake\":\"W\"}}");
        var bindings = ControlsFile.Load(FilePath, _log, _clock);
        Assert.Equal(Key.S, bindings.KeyOf("throttle"));
        Assert.Equal(Key.W, bindings.KeyOf("brake"));
        Assert.Equal(Key.W, bindings.Translate(Key.S));
    }

    /// <summary>
    /// One bad entry rejects the whole file. The J case names only horn, yet it clashes because
    /// jump keeps its default J.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"version\":2,\"keys\":{}}", "no \"version\" 1")]
    [InlineData("{\"version\":1,\"keys\":{\"throttle\":\"Nope\"}}", "is not a key name")]
    [InlineData("{\"version\":1,\"keys\":{\"fly\":\"W\"}}", "control 'fly'")]
    [InlineData("{\"version\":1,\"keys\":{\"horn\":\"J\"}}", "are both on J")]
    [InlineData("{\"version\":1,\"keys\":{\"horn\":\"Escape\"}}", "kept for the menus")]
    public void A_damaged_file_is_set_aside_with_a_message_and_the_defaults_are_used(string content, string reason)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        var bindings = ControlsFile.Load(FilePath, _log, _clock);

        Assert.Equal(Key.H, bindings.KeyOf("horn"));
        var message = Assert.Single(_log.Entries).Message;
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.Contains("default keys are used", message, StringComparison.Ordinal);
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged-20240506-070809"));
    }

    /// <summary>
    /// A refusal leaves the binding as it was and words its reason with display names, such as Esc
    /// for Key.Escape.
    /// </summary>
    [Fact]
    public void A_key_taken_by_another_control_or_kept_for_the_menus_is_refused()
    {
        var bindings = new ControlBindings();
        Assert.False(bindings.TryBind("jump", Key.H, out var taken));
        Assert.Equal("H is already Horn", taken);
        Assert.False(bindings.TryBind("jump", Key.Escape, out var kept));
        Assert.Equal("Esc is kept for the menus", kept);
        Assert.Equal(Key.J, bindings.KeyOf("jump"));
    }
}
