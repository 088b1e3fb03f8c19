using System.Text;
using System.Text.Json;

namespace Roadtown.Engine.Storage;

/// <summary>
/// Reads a preference file token by token and keeps every value it can: a value of the wrong type, a table that is
/// not an object or a key given twice is left out on its own, and a file cut short keeps the entries before the cut.
/// Only a file that is not a versioned object of the current version is refused as a whole.
/// </summary>
internal sealed class PreferenceFileReader
{
    private const int ShownRawLength = 40;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _repeated = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();
    private bool _versionSeen;
    private bool _refused;

    private PreferenceFileReader()
    {
    }

    /// <summary>
    /// True when the whole file was sound. Either way <paramref name="values"/> holds what could be read
    /// (nothing when the file is refused as a whole) and <paramref name="problems"/> says what was wrong.
    /// </summary>
    public static bool Read(ReadOnlySpan<byte> bytes, out Dictionary<string, PreferenceValue> values, out IReadOnlyList<string> problems)
    {
        var file = new PreferenceFileReader();
        file.ReadAll(bytes);
        values = file._values;
        problems = file._problems;
        return file._problems.Count == 0;
    }

    private void ReadAll(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            Refuse("The file is empty.");
            return;
        }

        var reader = new Utf8JsonReader(bytes);
        try
        {
            ReadRoot(ref reader);
        }
        catch (JsonException e)
        {
            _problems.Add(DescribeSyntaxError(e, bytes));
        }

        if (!_versionSeen && !_refused)
        {
            // After a syntax error the version may simply lie beyond it; the error alone is then reported.
            _refused = true;
            if (_problems.Count == 0)
            {
                _problems.Add("The file has no \"version\".");
            }
        }

        foreach (var key in _repeated)
        {
            _values.Remove(key);
        }

        if (_refused)
        {
            _values.Clear();
        }
    }

    private void ReadRoot(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            Refuse($"The file holds a JSON {Describe(reader.TokenType)} where an object was expected.");
            return;
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = NameOf(ref reader);
            reader.Read();
            switch (name)
            {
                case PreferenceFileFormat.VersionProperty:
                    ReadVersion(ref reader);
                    break;
                case PreferenceFileFormat.IntsProperty:
                    ReadTable(ref reader, name, PreferenceKind.Int);
                    break;
                case PreferenceFileFormat.FloatsProperty:
                    ReadTable(ref reader, name, PreferenceKind.Float);
                    break;
                case PreferenceFileFormat.StringsProperty:
                    ReadTable(ref reader, name, PreferenceKind.String);
                    break;
                default:
                    reader.Skip();
                    break;
            }

            if (_refused)
            {
                return;
            }
        }

        // Anything after the object is an error the reader raises on the next read.
        reader.Read();
    }

    private void ReadVersion(ref Utf8JsonReader reader)
    {
        _versionSeen = true;
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) && number == PreferenceFileFormat.CurrentVersion)
        {
            return;
        }

        Refuse($"The file has version {Raw(ref reader)}, but only version {PreferenceFileFormat.CurrentVersion} can be read.");
    }

    private void ReadTable(ref Utf8JsonReader reader, string tableName, PreferenceKind kind)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            _problems.Add($"\"{tableName}\" is a JSON {Describe(reader.TokenType)} where an object was expected.");
            reader.Skip();
            return;
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = NameOf(ref reader);
            reader.Read();
            if (key is null)
            {
                _problems.Add($"\"{tableName}\" has a key that is not valid text.");
            }
            else if (key.Length == 0)
            {
                _problems.Add($"\"{tableName}\" has an empty key.");
            }
            else if (ReadValue(ref reader, kind) is { } value)
            {
                Add(key, value);
            }
            else
            {
                _problems.Add($"\"{tableName}\" holds {Raw(ref reader)} for \"{key}\", where {Expected(kind)} was expected.");
            }

            reader.Skip();
        }
    }

    private void Add(string key, PreferenceValue value)
    {
        if (_values.TryAdd(key, value) || !_repeated.Add(key))
        {
            return;
        }

        _problems.Add($"The key \"{key}\" appears more than once.");
    }

    private static PreferenceValue? ReadValue(ref Utf8JsonReader reader, PreferenceKind kind)
    {
        switch (kind)
        {
            case PreferenceKind.Int:
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole) ? PreferenceValue.OfInt(whole) : null;
            case PreferenceKind.Float:
                if (reader.TokenType == JsonTokenType.Number)
                {
                    return reader.TryGetSingle(out var number) && float.IsFinite(number) ? PreferenceValue.OfFloat(number) : null;
                }

                return TextOf(ref reader) is { } named && PreferenceFileFormat.TryParseNonFinite(named, out var special)
                    ? PreferenceValue.OfFloat(special)
                    : null;
            default:
                return TextOf(ref reader) is { } text ? PreferenceValue.OfString(text) : null;
        }
    }

    /// <summary>The string at the reader, or null when it is not a string or not valid text (bad UTF-8, a lone surrogate).</summary>
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            return null;
        }

        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string? NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void Refuse(string problem)
    {
        _refused = true;
        _problems.Add(problem);
    }

    private static string Raw(ref Utf8JsonReader reader)
    {
        var raw = reader.TokenType switch
        {
            JsonTokenType.StartObject => "an object",
            JsonTokenType.StartArray => "a list",
            JsonTokenType.String => "\"" + Encoding.UTF8.GetString(reader.ValueSpan) + "\"",
            _ => Encoding.UTF8.GetString(reader.ValueSpan),
        };
        return raw.Length > ShownRawLength ? raw[..ShownRawLength] + "..." : raw;
    }

    private static string Expected(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number that fits in 32 bits",
        PreferenceKind.Float => "a number in float range, \"NaN\", \"Infinity\" or \"-Infinity\"",
        _ => "a string",
    };

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "boolean",
        JsonTokenType.Null => "null",
        _ => "value",
    };

    /// <summary>"cut short" when the error is at the end of the text, else where it stops being JSON.</summary>
    private static string DescribeSyntaxError(JsonException e, ReadOnlySpan<byte> bytes)
    {
        var line = e.LineNumber ?? 0;
        var column = e.BytePositionInLine ?? 0;
        var offset = OffsetOf(bytes, line, column);
        if (bytes[Math.Min(offset, bytes.Length)..].Trim(" \t\r\n"u8).IsEmpty)
        {
            return "The file is cut short: its JSON ends before it is complete.";
        }

        var reason = e.Message;
        var where = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (where > 0)
        {
            reason = reason[..where];
        }

        return $"The file stops being valid JSON at line {line + 1}, byte {column + 1}: {reason}";
    }

    private static int OffsetOf(ReadOnlySpan<byte> bytes, long line, long column)
    {
        var start = 0;
        for (long i = 0; i < line; i++)
        {
            var next = bytes[start..].IndexOf((byte)'\n');
            if (next < 0)
            {
                return bytes.Length;
            }

            start += next + 1;
        }

        return (int)Math.Min(bytes.Length, start + column);
    }
}
