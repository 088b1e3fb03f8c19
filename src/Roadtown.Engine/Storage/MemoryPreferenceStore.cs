namespace Roadtown.Engine.Storage;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }
    public IReadOnlyCollection<string> Keys => _values.Keys;
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public void SetInt(string key, int value) { _values[key] = value; IsDirty = true; }
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v is float f ? f : 0f;
    public void SetFloat(string key, float value) { _values[key] = value; IsDirty = true; }
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v is string s ? s : "";
    public void SetString(string key, string value) { _values[key] = value; IsDirty = true; }
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteAll() { _values.Clear(); IsDirty = true; }
    public void Flush() => IsDirty = false;
}
