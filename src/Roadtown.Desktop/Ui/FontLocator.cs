/*
 * Looks for a font file by name and returns its full path, or null when there is none. Find tries
 * the file named by the override variable first, then goes through the preferred names in order
 * and searches the folders from FontFolders for each. Variables are read through a function the
 * caller passes in, while the home and system folders come from the platform.
 */
namespace Roadtown.Desktop.Ui;

/// <summary>
/// Finds a TrueType font for the interface among the system's fonts: DejaVu Sans Bold where it is installed
/// (the fonts-dejavu-core package on Debian), else a few common bold sans fonts. ROADTOWN_FONT names a file to use instead.
/// </summary>
public static class FontLocator
{
    public const string OverrideVariable = "ROADTOWN_FONT";

    /// <summary>
    /// Order is preference: an earlier name wins even if a later one lies in an earlier folder.
    /// </summary>
    public static IReadOnlyList<string> PreferredFiles { get; } = new[]
    {
        "DejaVuSans-Bold.ttf", "DejaVuSans.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf",
        "Arial Bold.ttf", "arialbd.ttf", "Arial.ttf", "arial.ttf",
    };

    public static string? Find(Func<string, string?> getVariable)
    {
        ArgumentNullException.ThrowIfNull(getVariable);
        var chosen = getVariable(OverrideVariable);
        // A blank value or a file that does not exist is passed over, and the normal search goes
        // on.
        if (!string.IsNullOrWhiteSpace(chosen) && File.Exists(chosen)) return chosen;
        // The list is built once, so the folders are not looked up again for each name.
        var folders = FontFolders(getVariable).Where(Directory.Exists).ToList();
        foreach (var name in PreferredFiles)
        {
            foreach (var folder in folders)
            {
                // Looks in the folder itself and up to three levels below it, which reaches
                // layouts such as fonts/truetype/dejavu.
                var found = Search(folder, name, depth: 3);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Where fonts live: the XDG data folders' fonts/ (Linux), the user's and the system's font folders.</summary>
    public static IEnumerable<string> FontFolders(Func<string, string?> getVariable)
    {
        // As this is an iterator, the test runs only when the result is enumerated, not when the
        // method is called.
        ArgumentNullException.ThrowIfNull(getVariable);
        var dataDirs = getVariable("XDG_DATA_DIRS");
        // These are the defaults the XDG base directory specification gives for an unset variable.
        if (string.IsNullOrWhiteSpace(dataDirs)) dataDirs = "/usr/local/share:/usr/share";
        foreach (var dir in dataDirs.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Relative entries are skipped, as they would depend on the current directory.
            if (Path.IsPathFullyQualified(dir)) yield return Path.Combine(dir, "fonts");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        var system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(system)) yield return system;
        yield return Path.Combine(Path.DirectorySeparatorChar + "Library", "Fonts");
        yield return Path.Combine(Path.DirectorySeparatorChar + "System", "Library", "Fonts", "Supplemental");
    }

    /// <summary>
    /// Searches depth first, trying the folder itself before its subfolders. Depth is the number of
    /// levels still allowed below this one.
    /// </summary>
    private static string? Search(string folder, string fileName, int depth)
    {
        try
        {
            var direct = Path.Combine(folder, fileName);
            if (File.Exists(direct)) return direct;
            if (depth == 0) return null;
            foreach (var sub in Directory.EnumerateDirectories(folder))
            {
                var found = Search(sub, fileName, depth - 1);
                if (found != null) return found;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder ends only its own branch, since each level catches its own
            // errors; the caller goes on with the next folder.
            return null;
        }
        return null;
    }
}
