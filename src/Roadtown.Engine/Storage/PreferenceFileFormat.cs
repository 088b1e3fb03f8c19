using System.Text.Encodings.Web;
using System.Text.Json;

namespace Roadtown.Engine.Storage;

/// <summary>
/// The preference file: {"version":1,"ints":{...},"floats":{...},"strings":{...}}, keys sorted.
/// Finite floats are JSON numbers; NaN and the infinities are the strings "NaN", "Infinity" and "-Infinity".
/// Written with <see cref="Utf8JsonWriter"/> and read with <see cref="PreferenceFileReader"/>, so no reflection is involved.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int CurrentVersion = 1;

    public const string VersionProperty = "version";
    public const string IntsProperty = "ints";
    public const string FloatsProperty = "floats";
    public const string StringsProperty = "strings";

    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        var sorted = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToArray();
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber(VersionProperty, CurrentVersion);
        WriteTable(writer, IntsProperty, sorted, PreferenceKind.Int);
        WriteTable(writer, FloatsProperty, sorted, PreferenceKind.Float);
        WriteTable(writer, StringsProperty, sorted, PreferenceKind.String);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file. True when it is sound; otherwise <paramref name="problem"/> says what is wrong with it and
    /// <paramref name="values"/> still holds every value that could be read (none when the file is unusable as a whole).
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        if (PreferenceFileReader.Read(SkipByteOrderMark(bytes).Span, out values, out var problems))
        {
            problem = "";
            return true;
        }

        problem = problems.Count switch
        {
            1 => problems[0],
            2 => $"{problems[0]} Also one more problem.",
            _ => $"{problems[0]} Also {problems.Count - 1} more problems.",
        };
        return false;
    }

    /// <summary>True when the file is an object whose "version" is a whole number above the current one.</summary>
    public static bool IsFromNewerVersion(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(SkipByteOrderMark(bytes).Span);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isVersion = reader.ValueTextEquals(VersionProperty);
                if (!reader.Read()) return false;
                if (isVersion) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var v) && v > CurrentVersion;
                reader.Skip();
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }

    /// <summary>The float a non-finite value is written as: "NaN", "Infinity" or "-Infinity".</summary>
    public static bool TryParseNonFinite(string text, out float value)
    {
        switch (text)
        {
            case NaNText:
                value = float.NaN;
                return true;
            case PositiveInfinityText:
                value = float.PositiveInfinity;
                return true;
            case NegativeInfinityText:
                value = float.NegativeInfinity;
                return true;
            default:
                value = 0f;
                return false;
        }
    }

    private static void WriteTable(Utf8JsonWriter writer, string name, KeyValuePair<string, PreferenceValue>[] entries, PreferenceKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.IntValue);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.FloatValue):
                    writer.WriteNumber(key, value.FloatValue);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(key, NonFiniteText(value.FloatValue));
                    break;
                default:
                    writer.WriteString(key, value.StringValue);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static string NonFiniteText(float value) =>
        float.IsNaN(value) ? NaNText : value > 0 ? PositiveInfinityText : NegativeInfinityText;

    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
}
