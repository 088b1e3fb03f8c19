namespace Roadtown.Engine.Storage;

/// <summary>What a path names on disk, as far as opening it for reading is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A named pipe: opening it waits for a writer that may never come.</summary>
    Pipe,

    /// <summary>A character or block device (/dev/zero and the like): endless or not a file at all.</summary>
    Device,
    Socket,

    /// <summary>The kind could not be told (a platform without the check); treated as a regular file.</summary>
    Unknown,
}
