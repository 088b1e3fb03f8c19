/*
 * Wraps a MemoryPreferenceStore so that a test can see how often a key was written as well as its
 * value. Reads, deletes and flushes pass straight through, while the setters count first and then
 * store.
 */
using Roadtown.Engine.Storage;

namespace Roadtown.Game.Tests.Support;

/// <summary>A memory store that counts the writes of every key.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    private readonly Dictionary<string, int> _writes = new(StringComparer.Ordinal);

    /// <summary>
    /// A key that was never set gives 0, which Count relies on for its first write. DeleteAll
    /// leaves the counts standing.
    /// </summary>
    public int Writes(string key) => _writes.TryGetValue(key, out var n) ? n : 0;

    public bool IsDirty => _inner.IsDirty;
    public IReadOnlyCollection<string> Keys => _inner.Keys;
    public int GetInt(string key) => _inner.GetInt(key);
    public float GetFloat(string key) => _inner.GetFloat(key);
    public string GetString(string key) => _inner.GetString(key);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Flush() => _inner.Flush();

    public void SetInt(string key, int value)
    {
        Count(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        _inner.SetString(key, value);
    }

    /// <summary>
    /// Counts calls, not changes: setting the same value twice gives 2. The three setters share one
    /// count per key.
    /// </summary>
    private void Count(string key) => _writes[key] = Writes(key) + 1;
}
