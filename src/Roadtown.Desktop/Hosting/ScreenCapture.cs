using Raylib_cs;

namespace Roadtown.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame to a PNG at the path given (Raylib's own screenshot always writes to the working folder).</summary>
internal static class ScreenCapture
{
    /// <summary>Call after drawing and before the frame is shown; returns an error message or null.</summary>
    public static string? Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full)) return $"could not write the screenshot {full}";
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write the screenshot {path}: {e.Message}";
        }
    }
}
