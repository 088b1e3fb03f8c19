using System.Runtime.InteropServices;
using Raylib_cs;
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// Saves what has been drawn this frame to a PNG at the path given (Raylib's own screenshot always writes to the
/// working folder). The image is written to a new file beside the target and renamed over it, so a symbolic link
/// at the target is never written through.
/// </summary>
internal static unsafe class ScreenCapture
{
    /// <summary>Call after drawing and before the frame is shown; returns an error message or null.</summary>
    public static string? Save(string path)
    {
        if (ScreenshotTarget.Problem(path) is { } problem) return "the screenshot " + problem;
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var bytes = EncodeScreen();
            if (bytes == null) return $"could not write the screenshot {full}";
            temp = full + "." + Guid.NewGuid().ToString("N") + ".part";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None)) stream.Write(bytes);
            File.Move(temp, full, overwrite: true);
            temp = null;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write the screenshot {path}: {e.Message}";
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    private static byte[]? EncodeScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (data == null || size <= 0) return null;
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stray part file is harmless
        }
    }
}
