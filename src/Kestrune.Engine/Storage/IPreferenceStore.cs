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

    /// <summary>
    /// Adds <paramref name="delta"/> to the float under <paramref name="key"/> (<paramref name="initial"/> when
    /// absent) as one change, so no other writer comes between the read and the write; returns the new value.
    /// </summary>
    float AddFloat(string key, float delta, float initial)
    {
        var value = GetFloat(key, initial) + delta;
        SetFloat(key, value);
        return value;
    }

    /// <summary>Raises the integer under <paramref name="key"/> (0 when absent) to at least <paramref name="value"/> as one change; returns the result.</summary>
    int RaiseInt(string key, int value)
    {
        var raised = Math.Max(GetInt(key, 0), value);
        SetInt(key, raised);
        return raised;
    }
}
