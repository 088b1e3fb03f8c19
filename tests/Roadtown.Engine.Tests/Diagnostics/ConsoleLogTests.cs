/*
 * Checks that ConsoleLog sends Info to the output writer and Warn and Error to the error writer,
 * each with its prefix, using string writers in place of the console.
 */
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Engine.Tests.Diagnostics;

public sealed class ConsoleLogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "[info] road loaded", "")]
    [InlineData(LogLevel.Warn, "", "[warn] road loaded")]
    [InlineData(LogLevel.Error, "", "[error] road loaded")]
    public void Each_level_goes_to_its_stream_with_its_prefix(LogLevel level, string expectedOutput, string expectedError)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var log = new ConsoleLog(output, error);

        Write(log, level, "road loaded");

        // Both writers are checked, so a message that also reaches the wrong one fails. TrimEnd
        // drops the line ending, which differs between platforms.
        Assert.Equal(expectedOutput, output.ToString().TrimEnd());
        Assert.Equal(expectedError, error.ToString().TrimEnd());
    }

    private static void Write(ILog log, LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info:
                log.Info(message);
                break;
            case LogLevel.Warn:
                log.Warn(message);
                break;
            default:
                log.Error(message);
                break;
        }
    }
}
