using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Launch;

/// <summary>Where a screenshot may be written: a .png file name that is not a folder, not a symbolic link and not under a file.</summary>
public static class ScreenshotTarget
{
    /// <summary>What is wrong with <paramref name="path"/> as a screenshot file, worded to follow the option or command's name; null when it will do.</summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "needs a file name.";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"writes PNG images: the file name '{path}' must end in .png.";
        if (Directory.Exists(path)) return $"'{path}' is a folder, not a file name.";
        // writing through a link would overwrite whatever file it points at
        if (RegularFile.IsLink(path)) return $"'{path}' is a symbolic link; the screenshot is not written through it.";
        if (RegularFile.Problem(path) is { } notAFile) return $"'{path}' {notAFile}.";
        if (FileOnTheWay(Path.GetDirectoryName(Path.GetFullPath(path))) is { } file) return $"cannot be saved under '{file}': it is a file, not a folder.";
        return null;
    }

    private static string? FileOnTheWay(string? folder)
    {
        for (; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder)) return folder;
            if (Directory.Exists(folder)) return null;
        }
        return null;
    }
}
