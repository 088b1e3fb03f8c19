using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

/// <summary>One of the store implementations, so the shared behaviour is checked against each of them.</summary>
public sealed class StoreUnderTest : IDisposable
{
    public const string Memory = "memory";
    public const string JsonFile = "json file";

    private readonly TempDirectory? _folder;

    public StoreUnderTest(string kind)
    {
        Kind = kind;
        if (kind == JsonFile)
        {
            _folder = new TempDirectory();
        }

        Store = Open();
    }

    public static TheoryData<string> Kinds => new(Memory, JsonFile);

    public string Kind { get; }

    public IPreferenceStore Store { get; private set; }

    public MemoryLog Log { get; } = new();

    /// <summary>Flushes, then reads everything back the way the next session would.</summary>
    public IPreferenceStore Reopen()
    {
        Store.Flush();
        Store = Open();
        return Store;
    }

    public void Dispose() => _folder?.Dispose();

    private IPreferenceStore Open() =>
        _folder is null
            ? Store ?? new MemoryPreferenceStore()
            : new JsonFilePreferenceStore(_folder.Combine(DataFolder.PrefsFileName), Log);
}
