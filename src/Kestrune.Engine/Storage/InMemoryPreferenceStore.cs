/*
 * Keeps preferences in one dictionary whose entries carry their kind, so a key holds a single
 * value and setting it with another kind replaces the old one. Typed setters go through Set and
 * typed getters through TryGet. Every access locks the dictionary, which lets threads share a
 * store.
 */
namespace Kestrune.Engine.Storage;

/// <summary>A preference store that lives only as long as the process: for tests and tools.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    /// <summary>
    /// Ignores the kind, so this can be true while a typed getter still returns its default.
    /// </summary>
    public bool HasKey(string key)
    {
        lock (values)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (values)
        {
            values.Remove(key);
        }
    }

    /// <summary>
    /// Replaces the interface's default, whose separate get and set would let another writer in
    /// between.
    /// </summary>
    public float AddFloat(string key, float delta, float initial)
    {
        lock (values)
        {
            // TryGet locks again, which works because a thread may re-enter a lock it holds. A
            // stored int counts as absent: over int 3, delta 0.5 with initial 1 stores float 1.5.
            var value = (TryGet(key, PreferenceKind.Float, out var stored) ? stored.Float : initial) + delta;
            values[key] = PreferenceValue.Of(value);
            return value;
        }
    }

    public int RaiseInt(string key, int value)
    {
        lock (values)
        {
            // An absent key counts as 0, so raising it to -5 stores 0.
            var raised = Math.Max(TryGet(key, PreferenceKind.Int, out var stored) ? stored.Int : 0, value);
            values[key] = PreferenceValue.Of(raised);
            return raised;
        }
    }

    internal void Put(string key, PreferenceValue value) => Set(key, value);

    private void Set(string key, PreferenceValue value)
    {
        lock (values)
        {
            values[key] = value;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        lock (values)
        {
            // On a kind mismatch the out value is still filled, so callers must test the result
            // first.
            return values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }
}
