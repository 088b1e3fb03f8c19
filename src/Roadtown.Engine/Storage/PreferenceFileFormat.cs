using System.Text.Encodings.Web;
using System.Text.Json;

namespace Roadtown.Engine.Storage;

/// <summary>
/// The preference file: {"version":1,"ints":{...},"floats":{...},"strings":{...}}, keys sorted.
/// Finite floats are JSON numbers; NaN and the infinities are the strings "NaN", "Infinity" and "-Infinity".
/// Written with <see cref="Utf8JsonWriter"/> and read with <see cref="JsonDocument"/>, so no reflection is involved.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int CurrentVersion = 1;

    private const string VersionProperty = "version";
    private const string IntsProperty = "ints";
    private const string FloatsProperty = "floats";
    private const string StringsProperty = "strings";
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

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong with it.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            ReadInto(SkipByteOrderMark(bytes), values);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values.Clear();
            problem = e.Message;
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

    private static void ReadInto(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> values)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The file holds a JSON {Describe(root.ValueKind)} where an object was expected.");
        }

        CheckVersion(root);
        ReadTable(root, IntsProperty, values, ReadInt);
        ReadTable(root, FloatsProperty, values, ReadFloat);
        ReadTable(root, StringsProperty, values, ReadString);
    }

    private static void CheckVersion(JsonElement root)
    {
        if (!root.TryGetProperty(VersionProperty, out var version))
        {
            throw new JsonException("The file has no \"version\".");
        }

        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != CurrentVersion)
        {
            throw new JsonException($"The file has version {version.GetRawText()}, but only version {CurrentVersion} can be read.");
        }
    }

    private static void ReadTable(
        JsonElement root,
        string tableName,
        Dictionary<string, PreferenceValue> values,
        Func<string, string, JsonElement, PreferenceValue> readValue)
    {
        if (!root.TryGetProperty(tableName, out var table))
        {
            return;
        }

        if (table.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"\"{tableName}\" is a JSON {Describe(table.ValueKind)} where an object was expected.");
        }

        foreach (var property in table.EnumerateObject())
        {
            var key = property.Name;
            if (key.Length == 0)
            {
                throw new JsonException($"\"{tableName}\" has an empty key.");
            }

            if (values.ContainsKey(key))
            {
                throw new JsonException($"The key \"{key}\" appears more than once.");
            }

            values.Add(key, readValue(tableName, key, property.Value));
        }
    }

    private static PreferenceValue ReadInt(string tableName, string key, JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value)
            ? PreferenceValue.OfInt(value)
            : throw WrongValue(tableName, key, element, "a whole number that fits in 32 bits");

    private static PreferenceValue ReadFloat(string tableName, string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number) && float.IsFinite(number))
        {
            return PreferenceValue.OfFloat(number);
        }

        if (element.ValueKind == JsonValueKind.String)
        {
            switch (element.GetString())
            {
                case NaNText:
                    return PreferenceValue.OfFloat(float.NaN);
                case PositiveInfinityText:
                    return PreferenceValue.OfFloat(float.PositiveInfinity);
                case NegativeInfinityText:
                    return PreferenceValue.OfFloat(float.NegativeInfinity);
            }
        }

        throw WrongValue(tableName, key, element, "a number in float range, \"NaN\", \"Infinity\" or \"-Infinity\"");
    }

    private static PreferenceValue ReadString(string tableName, string key, JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? PreferenceValue.OfString(element.GetString()!)
            : throw WrongValue(tableName, key, element, "a string");

    private static JsonException WrongValue(string tableName, string key, JsonElement element, string expected)
    {
        var raw = element.GetRawText();
        if (raw.Length > 40)
        {
            raw = raw[..40] + "...";
        }

        return new JsonException($"\"{tableName}\" holds {raw} for \"{key}\", where {expected} was expected.");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Null => "null",
        _ => "value",
    };
}
