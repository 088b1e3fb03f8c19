using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Launch;

/// <summary>Where the saved progress lives for a launch.</summary>
public static class StoreFactory
{
    /// <summary>The player's preference file in the data folder (the given one or the user's own).</summary>
    public static IPreferenceStore OpenFile(string? dataDir, ILog log) =>
        new JsonFilePreferenceStore(Path.Combine(DataFolder.Resolve(dataDir), DataFolder.PrefsFileName), log);

    /// <summary>Headless scripts keep nothing between runs unless a data folder is given.</summary>
    public static IPreferenceStore ForHeadless(string? dataDir, ILog log) =>
        dataDir == null ? new MemoryPreferenceStore() : OpenFile(dataDir, log);
}
