namespace Kestrune.Engine.Storage;

/// <summary>
/// The preference store the game uses. It starts as an in-memory store, so that tests and tools never
/// touch the player's files; the executable opens the player's store at start-up with
/// <see cref="OpenPlayerStore"/>.
/// </summary>
public static class PreferenceStore
{
    private static IPreferenceStore current = new InMemoryPreferenceStore();

    public static IPreferenceStore Current
    {
        get => Volatile.Read(ref current);
        set => Volatile.Write(ref current, value);
    }

    /// <summary>Opens the SQLite store in the player's data folder (honouring <see cref="PlayerDataFolder.Override"/>) and makes it current.</summary>
    public static SqlitePreferenceStore OpenPlayerStore(Action<string> warn)
    {
        var store = SqlitePreferenceStore.OpenPlayerStore(warn);
        Current = store;
        return store;
    }
}
