/*
 * Turns the JSON controls file into a ControlBindings and back. Load builds default bindings and
 * installs a Saver that calls Save with the same path, then hands the file's bytes to Apply, which
 * checks them and passes the keys to TrySetAll as one set. A problem text from Apply sends the
 * file to SetAside; a path that cannot be read instead loses its Saver, so later saves leave it
 * untouched. I/O and access failures are logged rather than thrown, and the game goes on with
 * usable keys.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Input;

/// <summary>
/// The player's keys, kept in "controls.json" in the user's config folder: {"version":1,"keys":{"throttle":"W",...}}.
/// A file that cannot be read as that (bad JSON, unknown version, an unknown key name, two controls on one key) is
/// moved aside whole as "controls.json.damaged-TIME" with a message, and the defaults are used. Written atomically.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";
    /// <summary>
    /// Apply accepts this number alone, so raising it makes Load set aside files that hold the old
    /// one.
    /// </summary>
    public const int Version = 1;
    private const long MaxBytes = 1024 * 1024;

    /// <summary>Bindings read from <paramref name="path"/> (defaults when it is absent or damaged) that save back to it.</summary>
    public static ControlBindings Load(string path, ILog log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var bindings = new ControlBindings();
        // Set before the file is looked at, so that with no file yet the first
        // ControlBindings.Save creates it.
        bindings.Saver = b => Save(path, b, log);
        if (!File.Exists(path) && RegularFile.DanglingLinkTarget(path) == null) return bindings;
        if (RegularFile.Problem(path) is { } notAFile)
        {
            log.Warn($"The controls file {path} {notAFile}; the default keys are used and it is left alone.");
            // Without a Saver, ControlBindings.Save does nothing, and whatever stands at this path
            // is not replaced.
            bindings.Saver = null;
            return bindings;
        }
        string? problem;
        try
        {
            var info = new FileInfo(path);
            // The length is tested before the read, so an oversized file is never loaded into
            // memory; exactly 1,048,576 bytes still passes.
            problem = info.Length > MaxBytes ? "it is far too long" : Apply(File.ReadAllBytes(path), bindings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The controls file {path} cannot be read ({e.Message}); the default keys are used.");
            // The file may hold good keys that just could not be read now, so saving is switched
            // off rather than writing defaults over them.
            bindings.Saver = null;
            return bindings;
        }
        if (problem == null) return bindings;
        bindings.Reset();
        SetAside(path, problem, log, clock ?? TimeProvider.System);
        return bindings;
    }

    /// <summary>
    /// Writes the whole file beside the target as ".tmp" and then renames it over the old one, so a
    /// failure midway leaves the previous controls in place. A leftover temp file is truncated by
    /// the next save.
    /// </summary>
    public static void Save(string path, ControlBindings bindings, ILog log)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(log);
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The block must end before the move: disposing the writer flushes the JSON, then the
            // stream closes and gives up its exclusive hold on the temp file.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteNumber("version", Version);
                writer.WriteStartObject("keys");
                // Enum names are written, not KeyNames.Display texts; "LeftShift" or "Digit3"
                // comes back through the enum parse in KeyNames.TryParse.
                foreach (var a in ControlBindings.Actions) writer.WriteString(a.Id, bindings.KeyOf(a.Id).ToString());
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Cannot save the controls to {path} ({e.Message}); the keys hold for this session.");
        }
    }

    /// <summary>Applies a file's keys; the problem when the file is not a sound controls file.</summary>
    internal static string? Apply(byte[] bytes, ControlBindings bindings)
    {
        // Returns null on success. The bindings change only in the final TrySetAll, so a file
        // refused at any check leaves them as they were.
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            // The kind is tested first because TryGetInt32 throws on a value that is not a number;
            // 1.5 or "1" in quotes is refused here too.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != Version)
            {
                return $"it has no \"version\" {Version}";
            }
            if (!root.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Object) return "it has no \"keys\" object";
            var read = new Dictionary<string, Key>(StringComparer.Ordinal);
            foreach (var entry in keys.EnumerateObject())
            {
                if (ControlBindings.Find(entry.Name) == null) return $"it names a control '{entry.Name}' the game does not have";
                if (entry.Value.ValueKind != JsonValueKind.String || !KeyNames.TryParse(entry.Value.GetString(), out var key))
                {
                    return $"the key of '{entry.Name}' is not a key name";
                }
                // A control named twice keeps its last key.
                read[entry.Name] = key;
            }
            // Controls the file leaves out get their defaults before the check for shared keys. A
            // file with just "throttle":"S" is therefore refused, since brake falls back to S as
            // well.
            return bindings.TrySetAll(read, out var refusal) ? null : refusal;
        }
        catch (JsonException e)
        {
            return "it is not valid JSON (" + e.Message + ")";
        }
        catch (DecoderFallbackException)
        {
            return "it is not UTF-8 text";
        }
    }

    /// <summary>
    /// Renames the damaged file so that its contents survive and the path is free for the next
    /// save. A failed rename is only logged.
    /// </summary>
    private static void SetAside(string path, string problem, ILog log, TimeProvider clock)
    {
        var aside = $"{path}.damaged-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        // Two damaged files within one second would get the same name, and File.Move throws when
        // the target exists, so "-2", "-3" and so on are tried until a name is free.
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.damaged-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{n}";
        try
        {
            File.Move(path, aside);
            log.Error($"The controls file {path} was damaged ({problem}); it has been moved to {aside} and the default keys are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The controls file {path} was damaged ({problem}) and could not be moved aside ({e.Message}); the default keys are used.");
        }
    }
}
