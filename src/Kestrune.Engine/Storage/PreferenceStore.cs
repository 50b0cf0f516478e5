using System.Data.Common;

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

    /// <summary>
    /// Opens the SQLite store in the player's data folder (honouring <see cref="PlayerDataFolder.Override"/>)
    /// behind a <see cref="WriteBehindPreferenceStore"/> and makes it current. A folder or database that cannot
    /// be used is reported (<paramref name="warn"/> and <see cref="StorageNotices"/>) and the game starts on an
    /// in-memory store instead, which is what the result then is.
    /// </summary>
    public static IPreferenceStore OpenPlayerStore(Action<string> warn)
    {
        IPreferenceStore store;
        try
        {
            store = new WriteBehindPreferenceStore(SqlitePreferenceStore.OpenPlayerStore(warn));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            string reason;
            try
            {
                reason = PlayerDataFolder.Unusable(PlayerDataFolder.Locate()) ?? $"its store {PlayerDataFolder.Locate()}/{SqlitePreferenceStore.FileName} cannot be opened";
            }
            catch (Exception locate) when (locate is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                reason = "it cannot be found";
            }

            var message = $"The data folder cannot be used: {reason}. You can play, but progress is not saved in this session.";
            warn(message);
            StorageNotices.Post(message);
            store = new InMemoryPreferenceStore();
        }

        Current = store;
        return store;
    }

    /// <summary>Tells the current store that a level ended, so that a store on disk makes its main file whole and keeps a backup.</summary>
    public static void LevelEnded()
    {
        if (Current is WriteBehindPreferenceStore store)
        {
            store.LevelEnded();
        }
    }
}
