using System.Globalization;
using System.Text;

namespace Roadtown.Engine.Diagnostics;

/// <summary>
/// The game's log file: one line per message with its time and level. At start a file grown past
/// <see cref="RotateBytes"/> becomes "NAME.1" (and the older ones move up, <see cref="KeptFiles"/> kept); during a run the
/// file stops at <see cref="MaxBytes"/> with a last line saying so. A log that cannot be written is dropped quietly:
/// the console still has every line.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long RotateBytes = 1024 * 1024;
    public const long MaxBytes = 8 * 1024 * 1024;
    public const int KeptFiles = 3;

    private readonly StreamWriter? _writer;
    private readonly TimeProvider _clock;
    private long _written;
    private bool _full;

    private FileLog(StreamWriter? writer, TimeProvider clock, long startLength)
    {
        _writer = writer;
        _clock = clock;
        _written = startLength;
    }

    /// <summary>Where the lines go; null when the file could not be opened.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Opens (after rotating) <paramref name="path"/>; the problem is given when it cannot be opened, and the log then writes nothing.</summary>
    public static FileLog Open(string path, TimeProvider? clock = null) => Open(path, clock, out _);

    public static FileLog Open(string path, TimeProvider? clock, out string? problem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        clock ??= TimeProvider.System;
        problem = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Storage.RegularFile.Problem(path) is { } notAFile) throw new IOException($"{path} {notAFile}");
            Rotate(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            return new FileLog(writer, clock, stream.Length) { FilePath = Path.GetFullPath(path) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return new FileLog(null, clock, 0);
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => _writer?.Dispose();

    private void Write(string level, string message)
    {
        if (_writer == null || _full) return;
        var line = string.Create(CultureInfo.InvariantCulture, $"{_clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        try
        {
            if (_written + line.Length > MaxBytes)
            {
                _full = true;
                line = "[log] the log file is full; later messages go to the console only";
            }
            _writer.WriteLine(line);
            _written += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _full = true;
        }
    }

    private static void Rotate(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < RotateBytes) return;
        File.Delete($"{path}.{KeptFiles}");
        for (int n = KeptFiles - 1; n >= 1; n--)
        {
            if (File.Exists($"{path}.{n}")) File.Move($"{path}.{n}", $"{path}.{n + 1}");
        }
        File.Move(path, path + ".1");
    }
}
