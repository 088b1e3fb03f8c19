using System.Globalization;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file. The file is read once when the store opens; after that every read and write
/// works in memory and <see cref="Flush"/> writes the file, and only when something changed.
/// Writing goes to a temporary file beside the real one, which is forced to disk and then renamed over it,
/// so the file on disk always holds either the previous or the new content in full.
/// A damaged file is moved aside and the store starts with whatever values of it could still be read; a place that can never
/// hold the file, or a file the game may not read, keeps the store working in memory and the file untouched; a write that fails (a full or read-only disk) leaves the last good file
/// and is tried again at the next change. Each is reported once through the log, and the game carries on.
/// Not thread-safe: use it from the game's main thread.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    /// <summary>Real preference files are tiny; anything this big is not one, and is not read into memory.</summary>
    internal const long MaxFileBytes = 16L * 1024 * 1024;

    private const string TempSuffix = ".tmp";

    private readonly MemoryPreferenceStore _values = new();
    private readonly ILog _log;
    private readonly TimeProvider _clock;
    private readonly Func<string, byte[]> _readFile;
    private bool _writeFailing;
    private string _tempPath = "";

    public JsonFilePreferenceStore(string filePath, ILog log)
        : this(filePath, log, TimeProvider.System)
    {
    }

    /// <summary>Reads the file but never writes it: another copy of the game owns the data folder.</summary>
    public static JsonFilePreferenceStore ReadOnly(string filePath, ILog log)
    {
        var store = new JsonFilePreferenceStore(filePath, log, TimeProvider.System, readFile: null, saving: false);
        return store;
    }

    internal JsonFilePreferenceStore(string filePath, ILog log, TimeProvider clock, Func<string, byte[]>? readFile = null, bool saving = true)
    {
        if (string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("The preference file path must be non-empty.", nameof(filePath));
        }

        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _clock = clock;
        _readFile = readFile ?? ReadFile;
        _tempPath = FilePath + TempSuffix;
        if (!saving)
        {
            IsPersistent = false;
            if (RegularFile.Problem(FilePath) == null) TryLoadQuietly();
            return;
        }

        Open();
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>False once the file turned out unusable; changes are then kept for this session only.</summary>
    public bool IsPersistent { get; private set; } = true;

    public bool IsDirty => _values.IsDirty;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>How many times the file was written; lets tests see that clean flushes write nothing.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Runs after the temporary file is complete on disk and before it replaces the real file.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Where a save is written before it replaces the file; moves aside when something that is not a file sits there.</summary>
    internal string TempPath => _tempPath;

    public int GetInt(string key) => _values.GetInt(key);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public float GetFloat(string key) => _values.GetFloat(key);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public string GetString(string key) => _values.GetString(key);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteAll() => _values.DeleteAll();

    public void Flush()
    {
        // After a failed write the values on disk are behind even once nothing is dirty: a later flush (the one
        // at quit or on losing focus) tries again.
        if (!_values.IsDirty && !_writeFailing)
        {
            return;
        }

        if (IsPersistent)
        {
            try
            {
                WriteFile();
                if (_writeFailing)
                {
                    _writeFailing = false;
                    _log.Info($"Progress is being saved to {FilePath} again.");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DeleteTempFile();
                if (!_writeFailing)
                {
                    _writeFailing = true;
                    var kept = File.Exists(FilePath)
                        ? "the last good save stays on disk"
                        : "nothing has been saved there yet";
                    _log.Warn($"Cannot save progress to {FilePath} ({e.Message}); {kept}, and the game tries again at the next change and on quit.");
                }
            }
        }

        _values.Flush();
    }

    private void Open()
    {
        if (FindBlockedPlace() is { } blocked)
        {
            IsPersistent = false;
            _log.Warn($"Cannot save progress to {FilePath}: {blocked}; progress will be kept in memory for this session only.");
            return;
        }

        if (RegularFile.DanglingLinkTarget(FilePath) is { } target)
        {
            // Not damaged: the link may point at a disk that is not mounted yet. Writing would replace the link.
            IsPersistent = false;
            _log.Warn($"Saved progress {FilePath} is a link to {target}, which does not exist; the link is left as it is, and progress is kept in memory for this session only.");
            return;
        }

        if (RegularFile.Problem(FilePath) is { } notAFile)
        {
            IsPersistent = false;
            _log.Warn($"Cannot read saved progress from {FilePath}: it {notAFile}; it is left as it is, and progress is kept in memory for this session only.");
            return;
        }

        ChooseTempPath();

        // A temporary file left by a crash mid-write is incomplete or was never renamed; the real file is intact.
        DeleteTempFile();
        if (!File.Exists(FilePath))
        {
            return;
        }

        string problem;
        var salvaged = new Dictionary<string, PreferenceValue>();
        try
        {
            var bytes = _readFile(FilePath);
            if (PreferenceFileFormat.TryRead(bytes, out salvaged, out problem))
            {
                _values.Load(salvaged);
                return;
            }

            if (PreferenceFileFormat.IsFromNewerVersion(bytes))
            {
                MoveNewerFileAside(problem);
                return;
            }
        }
        catch (UnauthorizedAccessException e)
        {
            // Not damaged, only out of reach: leave it for the player to fix, and write nothing over it.
            IsPersistent = false;
            _log.Warn($"Cannot read saved progress from {FilePath} ({e.Message}); the file is left as it is, and progress is kept in memory for this session only.");
            return;
        }
        catch (IOException e)
        {
            problem = e.Message;
        }

        MoveDamagedFileAside(problem, salvaged);
    }

    /// <summary>Why the file can never be written where it is (a folder in its place, a file where a folder must be), or null.</summary>
    private string? FindBlockedPlace()
    {
        if (Directory.Exists(FilePath))
        {
            return "a folder of that name is in the way";
        }

        for (var folder = Path.GetDirectoryName(FilePath); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return $"{folder} is a file, not a folder";
            }

            if (Directory.Exists(folder))
            {
                return null;
            }
        }

        return null;
    }

    private static byte[] ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
        {
            throw new IOException($"The file is {stream.Length} bytes long, more than a preference file can be ({MaxFileBytes} bytes).");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private void MoveDamagedFileAside(string problem, Dictionary<string, PreferenceValue> salvaged)
    {
        _values.Load(salvaged);
        var kept = salvaged.Count switch
        {
            0 => "starting with empty progress",
            1 => "the one value that could still be read was kept",
            _ => $"the {salvaged.Count} values that could still be read were kept",
        };
        try
        {
            var asidePath = FreeDamagedPath();
            File.Move(FilePath, asidePath);
            _log.Error($"Saved progress in {FilePath} was damaged and has been moved to {asidePath}; {kept}. (What was wrong: {problem})");

            // Write a good file at the next flush even if nothing else changes.
            _values.MarkDirty();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving now would overwrite the only copy of the old progress, so leave the file alone.
            IsPersistent = false;
            _log.Error($"Saved progress in {FilePath} could not be read ({problem}) and could not be moved aside ({e.Message}); {kept}, and nothing will be saved this session.");
        }
    }

    private void MoveNewerFileAside(string problem)
    {
        try
        {
            var asidePath = FreeAsidePath("newer");
            File.Move(FilePath, asidePath);
            _log.Warn($"Saved progress in {FilePath} was written by a newer version of the game ({problem}); it has been moved unchanged to {asidePath}, and this version starts with fresh progress.");
            _values.MarkDirty();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsPersistent = false;
            _log.Warn($"Saved progress in {FilePath} was written by a newer version of the game ({problem}) and could not be moved aside ({e.Message}); it is left as it is, and nothing will be saved this session.");
        }
    }

    /// <summary>Loads what a sound file holds and nothing else: a store that does not save never moves files about.</summary>
    private void TryLoadQuietly()
    {
        try
        {
            if (File.Exists(FilePath) && PreferenceFileFormat.TryRead(_readFile(FilePath), out var values, out _)) _values.Load(values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // read-only copies start empty rather than fail
        }
    }

    /// <summary>A folder (or a pipe) left where the temporary file goes would block every save: write beside it instead.</summary>
    private void ChooseTempPath()
    {
        var candidate = FilePath + TempSuffix;
        for (var n = 2; (Directory.Exists(candidate) || RegularFile.Problem(candidate) != null) && n < 100; n++)
        {
            candidate = $"{FilePath}{TempSuffix}{n.ToString(CultureInfo.InvariantCulture)}";
        }

        if (candidate != FilePath + TempSuffix)
        {
            _log.Warn($"Something that is not a file is in the way at {FilePath + TempSuffix}; saves are written through {candidate} instead.");
        }

        _tempPath = candidate;
    }

    private string FreeDamagedPath() => FreeAsidePath("damaged");

    private string FreeAsidePath(string why)
    {
        var stamp = _clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var basePath = $"{FilePath}.{why}-{stamp}";
        var candidate = basePath;
        for (var suffix = 2; File.Exists(candidate) || Directory.Exists(candidate); suffix++)
        {
            candidate = $"{basePath}-{suffix}";
        }

        return candidate;
    }

    private void WriteFile()
    {
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            PreferenceFileFormat.Write(stream, _values.Entries);
            stream.Flush(flushToDisk: true);
        }

        BeforeReplace?.Invoke(TempPath);
        File.Move(TempPath, FilePath, overwrite: true);
        WriteCount++;
    }

    private void DeleteTempFile()
    {
        try
        {
            if (RegularFile.KindOf(TempPath) != FileKind.Regular) return;
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }
}
