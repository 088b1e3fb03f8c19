namespace Roadtown.Desktop.Launch;

/// <summary>Either checked options, or the message and exit code of a command line that cannot run.</summary>
public sealed record ParseOutcome(LaunchOptions? Options, string? Error)
{
    public bool IsValid => Options != null;

    public int ExitCode => IsValid ? ExitCodes.Success : ExitCodes.BadUsage;

    public static ParseOutcome Valid(LaunchOptions options) => new(options, null);

    public static ParseOutcome Invalid(string error) => new(null, error);
}
