namespace Kestrune.Engine.Storage;

/// <summary>
/// Named integers, floats and strings that survive restarts. A getter returns the caller's default when
/// the key is absent or holds a value of another kind.
/// </summary>
public interface IPreferenceStore
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue);

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue);

    void SetString(string key, string value);

    string GetString(string key, string defaultValue);

    bool HasKey(string key);

    void DeleteKey(string key);
}
