namespace Roadtown.Engine.Storage;

/// <summary>
/// A lock file in the data folder, held for as long as the game runs, so that a second copy of the game on the
/// same folder knows it is the second and does not overwrite the first one's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadtown.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. Null when another copy holds it (<paramref name="heldElsewhere"/> is then true), or when no
    /// lock file can be made there at all (a folder that cannot be created or written: the store reports that itself).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        heldElsewhere = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (RegularFile.Problem(path) != null || RegularFile.IsLink(path)) return null;
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows; both end with the process
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
