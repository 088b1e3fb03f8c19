using Raylib_cs;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Input;

/// <summary>
/// Gamepad mappings of the player's own (SDL "gamecontrollerdb" lines) from "gamecontrollerdb.txt" in the config
/// folder, for pads the window library does not know. Read only when present and a regular file of sensible size.
/// </summary>
internal static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    private const long MaxBytes = 4 * 1024 * 1024;

    public static void Load(string? folder, ILog log)
    {
        if (folder == null) return;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return;
        if (RegularFile.Problem(path) is { } notAFile)
        {
            log.Warn($"The gamepad mappings {path} {notAFile}; they are not read.");
            return;
        }
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                log.Warn($"The gamepad mappings {path} are larger than {MaxBytes / (1024 * 1024)} MB; they are not read.");
                return;
            }
            var lines = File.ReadAllLines(path).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
            int accepted = Raylib.SetGamepadMappings(string.Join('\n', lines));
            log.Info($"Gamepad mappings read from {path} ({lines.Length} lines{(accepted <= 0 ? ", none accepted" : "")}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The gamepad mappings {path} cannot be read ({e.Message}).");
        }
    }
}
