namespace Roadtown.Engine.Storage;

public interface IPreferenceStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    float GetFloat(string key);
    void SetFloat(string key, float value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteAll();
    bool IsDirty { get; }
    void Flush();
    IReadOnlyCollection<string> Keys { get; }
}
