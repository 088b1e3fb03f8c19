using System.Runtime.InteropServices;

namespace Roadtown.Engine.Storage;

/// <summary>
/// Checks a path before it is opened: a named pipe, a device or a socket in place of a file would hang the game
/// (a pipe waits for a writer) or feed it endless bytes, so the game reads only regular files.
/// </summary>
public static class RegularFile
{
    private const int AtCurrentFolder = -100;
    private const int AtNoAutomount = 0x800;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>The kind of file at <paramref name="path"/>, following symbolic links.</summary>
    public static FileKind KindOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Missing;
        if (!OperatingSystem.IsLinux()) return FileKind.Regular;
        var buffer = new byte[StatxBufferBytes];
        try
        {
            if (Statx(AtCurrentFolder, Path.GetFullPath(path), AtNoAutomount, StatxType, buffer) != 0) return File.Exists(path) ? FileKind.Unknown : FileKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Unknown;
        }
        int mode = BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    /// <summary>Why <paramref name="path"/> cannot be read as a file ("is a named pipe, not a file"), or null when it is a regular file or missing.</summary>
    public static string? Problem(string path) => KindOf(path) switch
    {
        FileKind.Folder => "is a folder, not a file",
        FileKind.Pipe => "is a named pipe, not a file",
        FileKind.Device => "is a device, not a file",
        FileKind.Socket => "is a socket, not a file",
        _ => null,
    };

    /// <summary>True when <paramref name="path"/> itself is a symbolic link (whether or not its target exists).</summary>
    public static bool IsLink(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The target of a symbolic link at <paramref name="path"/> that points nowhere, or null.</summary>
    public static string? DanglingLinkTarget(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not { } target) return null;
            var resolved = Path.IsPathRooted(target) ? target : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "", target);
            return File.Exists(resolved) || Directory.Exists(resolved) ? null : target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
