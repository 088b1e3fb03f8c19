namespace Roadtown.Engine.Storage;

/// <summary>
/// The player's saved progress and settings as typed key/value pairs.
/// Ints, floats and strings share one key space: writing a key as one type removes it as any other type,
/// and reading a key held as another type gives the zero of the type asked for.
/// Absent keys read 0, 0f and "". Every write is visible to the next read at once.
/// Keys are case-sensitive, must be non-empty and must be well-formed text (no unpaired surrogates).
/// Floats keep NaN and the infinities exactly.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Something changed since the last <see cref="Flush"/>.</summary>
    bool IsDirty { get; }

    /// <summary>A snapshot of every key currently held, of any type.</summary>
    IReadOnlyCollection<string> Keys { get; }

    int GetInt(string key);

    void SetInt(string key, int value);

    float GetFloat(string key);

    void SetFloat(string key, float value);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Persists the current values if anything changed (or an earlier write failed); cheap to call when nothing did.</summary>
    void Flush();
}
