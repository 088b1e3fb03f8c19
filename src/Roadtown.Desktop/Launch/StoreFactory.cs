using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Launch;

/// <summary>Where the saved progress lives for a launch.</summary>
public static class StoreFactory
{
    /// <summary>
    /// The player's preference file in the data folder (the given one or the user's own), with the folder's lock
    /// held in <paramref name="folderLock"/> until the game ends. When another copy of the game holds the lock,
    /// this copy reads the progress but saves nothing, and says so.
    /// </summary>
    public static IPreferenceStore OpenFile(string? dataDir, ILog log, out IDisposable? folderLock)
    {
        ArgumentNullException.ThrowIfNull(log);
        var folder = DataFolder.Resolve(dataDir);
        var path = Path.Combine(folder, DataFolder.PrefsFileName);
        folderLock = DataFolderLock.TryTake(folder, out bool heldElsewhere);
        if (heldElsewhere)
        {
            log.Warn($"Another copy of the game is using the data folder {folder}; this copy runs without saving, so the other one's progress is not overwritten.");
            return JsonFilePreferenceStore.ReadOnly(path, log);
        }
        return new JsonFilePreferenceStore(path, log);
    }

    /// <summary>Headless scripts keep nothing between runs unless a data folder is given.</summary>
    public static IPreferenceStore ForHeadless(string? dataDir, ILog log, out IDisposable? folderLock)
    {
        folderLock = null;
        return dataDir == null ? new MemoryPreferenceStore() : OpenFile(dataDir, log, out folderLock);
    }
}
