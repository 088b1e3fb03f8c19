/*
 * Keeps all preferences in one dictionary, so a key has a single value whatever its type. Typed
 * setters pass through Set, which raises IsDirty only on a real change; typed getters pass through
 * TryGet, which treats a value of another kind as absent. Load and Flush lower the flag again.
 */
namespace Roadtown.Engine.Storage;

/// <summary>Keeps preferences in memory only: for tests, and for sessions where nothing can be saved.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    /// <summary>
    /// Copies the keys, so a caller can change the store while walking the result.
    /// </summary>
    public IReadOnlyCollection<string> Keys => _values.Keys.ToArray();

    internal IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values;

    public int GetInt(string key) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.IntValue : 0;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public float GetFloat(string key) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.FloatValue : 0f;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public string GetString(string key) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.StringValue : "";

    public void SetString(string key, string value)
    {
        PreferenceText.ValidateKey(key);
        // Runs after the key check because its message quotes the key.
        PreferenceText.ValidateStringValue(key, value);
        Set(key, PreferenceValue.OfString(value));
    }

    public bool HasKey(string key)
    {
        PreferenceText.ValidateKey(key);
        return _values.ContainsKey(key);
    }

    public void DeleteAll()
    {
        // Clearing an empty store changes nothing, so IsDirty keeps its state.
        if (_values.Count == 0)
        {
            return;
        }

        _values.Clear();
        IsDirty = true;
    }

    public void Flush() => IsDirty = false;

    /// <summary>Replaces every value with ones read from storage; the store is clean afterwards.</summary>
    internal void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        _values.Clear();
        foreach (var (key, value) in entries)
        {
            // With a repeated key the last entry wins.
            _values[key] = value;
        }

        IsDirty = false;
    }

    internal void MarkDirty() => IsDirty = true;

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        PreferenceText.ValidateKey(key);
        // After SetFloat("a", 2.5f), GetInt("a") fails the kind test and yields 0, though
        // HasKey("a") is true.
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        PreferenceText.ValidateKey(key);
        // Repeating SetInt("a", 1) leaves IsDirty alone, but SetFloat("a", 1f) differs in kind and
        // replaces the int.
        if (_values.TryGetValue(key, out var current) && current.IsSameAs(value))
        {
            return;
        }

        _values[key] = value;
        IsDirty = true;
    }
}
