namespace Roadtown.Engine.Storage;

/// <summary>What <see cref="DataFolder"/> needs to know about the machine; tests pass their own.</summary>
public sealed record DataFolderEnvironment(
    bool IsLinux,
    Func<string, string?> GetVariable,
    Func<Environment.SpecialFolder, string> GetFolderPath)
{
    public static DataFolderEnvironment Current { get; } = new(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath);
}
