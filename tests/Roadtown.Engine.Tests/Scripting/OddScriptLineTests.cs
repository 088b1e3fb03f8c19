/*
 * Feeds unusual script text to a ScriptRunner over a headless host and checks the exit code and
 * the printed output. One table holds text that must run to the end, the other text that must be
 * refused with a line number and a reason before any frame runs. Separate tests cover a window
 * that closes midway and files that are too long or endless. Each case gets its own host and
 * output writer, as xUnit creates the class anew for every case.
 */
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scripting;

/// <summary>Odd script text either runs as meant or stops at once on a short, line-numbered reason.</summary>
public sealed class OddScriptLineTests
{
    /// <summary>
    /// Long enough that echoing it whole would flood the message; the matching failure case expects
    /// only the first 40 digits and then dots.
    /// </summary>
    private static readonly string LongNumber = new('9', 5000);

    private readonly HeadlessHost _host = new(new TestGame(), new HeadlessOptions { Log = new MemoryLog(), FrameTime = 0.02f });
    private readonly StringWriter _output = new();

    /// <summary>
    /// Pairs of a label and a script. The label only serves to name the case when it fails. The
    /// largest allowed values, 3600 seconds and 216000 frames, are here, so both limits are
    /// inclusive.
    /// </summary>
    public static TheoryData<string, string> Runs => new()
    {
        { "tabs between words", "wait\t0.1\n\tframes \t 2\t# trailing comment" },
        { "CRLF line ends", "wait 0.1\r\nframes 2\r\nexpect scene Start\r\n" },
        { "a byte order mark first", "\uFEFFwait 0.1\nexpect scene Start" },
        { "minus zero seconds", "wait -0\nhold E -0" },
        { "zero frames", "frames 0" },
        { "upper-case command", "WAIT 0.1\nFrames 1" },
        { "unicode in a quoted word", "expect text Title \"Start screen\"\nprint pref \"größe ✓\"" },
        { "only comments and blank lines", "# nothing\n\n   \n\t# still nothing" },
        { "the longest wait and frame run allowed", "wait 3600\nframes 216000" },
        { "a pointer far off the screen", "pointer -1e30 1e30 down\npointer -1e30 1e30 up" },
    };

    public static TheoryData<string, string, int, string> Failures => new()
    {
        { "lone CR line ends", "wait 0.1\rframes 2\rjump", 3, "unknown command 'jump'" },
        { "a number past float range", "wait 1e309", 1, "'1e309' is not a number" },
        { "NaN seconds", "wait NaN", 1, "'NaN' is not a number" },
        { "negative seconds", "frames 1\nwait -1", 2, "'-1' is not a number of seconds between 0 and 3600" },
        { "a wait of hours", "wait 36000", 1, "'36000' is not a number of seconds between 0 and 3600" },
        { "a hold of hours", "hold E 1e9", 1, "'1e9' is not a number of seconds between 0 and 3600" },
        { "a billion frames", "frames 1000000000", 1, "'1000000000' is not a number of frames between 0 and 216000" },
        { "frames past 32 bits", "frames 99999999999", 1, "'99999999999' is not a number of frames between 0 and 216000" },
        { "negative frames", "frames -1", 1, "'-1' is not a number of frames between 0 and 216000" },
        { "a fraction of a frame", "frames 2.5", 1, "'2.5' is not a number of frames between 0 and 216000" },
        { "a missing argument", "wait", 1, "usage: wait SECONDS" },
        { "an extra argument", "frames 1 2", 1, "usage: frames N" },
        { "a key without its action", "key E", 1, "usage: key K down|up|tap" },
        { "an unknown key action", "key E sideways", 1, "'sideways' is not down, up or tap" },
        { "a pointer without its action", "pointer 1 2", 1, "usage: pointer X Y down|up|move" },
        { "a pointer at NaN", "pointer NaN 0 move", 1, "'NaN' is not a number" },
        { "an infinite tilt", "tilt Infinity", 1, "'Infinity' is not a number" },
        { "a place short of a coordinate", "place Sign 1 2", 1, "usage: place NAME X Y Z or place NAME at TARGET [RIGHT UP AHEAD]" },
        { "a place offset short of a number", "place Sign at Title 1 2", 1, "usage: place NAME X Y Z or place NAME at TARGET [RIGHT UP AHEAD]" },
        { "a place offset that is no number", "place Sign at Title 1 2 far", 1, "'far' is not a number" },
        { "an empty button name", "click \"\"", 1, "click needs a button name, not an empty word" },
        { "an empty preference key", "print pref \"\"", 1, "print needs a preference key, not an empty word" },
        { "an empty screenshot name", "screenshot \"\"", 1, "screenshot needs a file name, not an empty word" },
        { "a look-alike command", "ẅait 1", 1, "unknown command 'ẅait'" },
        { "a very long number", "wait " + LongNumber, 1, $"'{LongNumber[..40]}...' is not a number" },
        { "a negative seed", "set seed -1", 1, "'-1' is not a whole number of 0 or more" },
        { "a date that does not exist", "set date 2026-02-30", 1, "'2026-02-30' is not a day of this month or a date written YYYY-MM-DD" },
        { "an unclosed quote", "frames 1\nprint \"open", 2, "a quoted word is not closed" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Odd_but_sound_text_runs(string what, string script)
    {
        Assert.True(Run(script) == 0, $"{what}: {_output}");
        // The end of the output is compared, so nothing may be printed after the finishing line.
        Assert.EndsWith("script finished" + Environment.NewLine, _output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Odd_text_stops_before_anything_runs_with_its_line_number(string what, string script, int line, string reason)
    {
        Assert.True(Run(script) == 1, what);
        Assert.Contains($"script failed at line {line}: {reason}", _output.ToString(), StringComparison.Ordinal);
        // No frame may have run, even where a good line comes first: with "frames 1" before "wait
        // -1" the count would be 1 if lines were checked only as they are reached.
        Assert.Equal(0, _host.World.FrameCount);
    }

    [Fact]
    public void A_window_closed_in_the_middle_of_a_script_is_one_plain_line()
    {
        var code = new ScriptRunner(new ClosedWindowHost(_host), _output).Run("expect scene Start\nwait 1");

        Assert.Equal(1, code);
        Assert.Equal("script failed at line 2: the window was closed" + Environment.NewLine, _output.ToString());
    }

    [Fact]
    public void An_endless_file_is_refused_instead_of_read_forever()
    {
        // Reading this device never reaches an end, so it has to be refused by its kind and not by
        // its length.
        Assert.Equal(1, new ScriptRunner(_host, _output).RunFile("/dev/zero"));
        // a device is not read at all; a regular file that is too long is cut off at the limit
        Assert.Equal($"script failed: cannot read '/dev/zero': it is a device, not a file{Environment.NewLine}", _output.ToString());
        var huge = Path.Combine(Path.GetTempPath(), $"roadtown-huge-{Guid.NewGuid():N}.txt");
        // One long comment line, harmless as a script, so its length is the only ground for
        // refusing it.
        File.WriteAllText(huge, new string('#', ScriptRunner.MaxScriptChars + 10));
        try
        {
            // The writer still holds the message about the device, which would otherwise mix with
            // the next one.
            _output.GetStringBuilder().Clear();
            Assert.Equal(1, new ScriptRunner(_host, _output).RunFile(huge));
            Assert.Contains("is too long to be a script", _output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion above fails, so the large file does not stay in the temp
            // folder.
            File.Delete(huge);
        }
    }

    private int Run(string script) => new ScriptRunner(_host, _output).Run(script);
}
