/*
 * Each fault test plays numbered moves through a WriteBehindPreferenceStore while the storage
 * beneath it fails, then checks the result by arithmetic on the move count. The usual path is
 * Play, WaitForProblem, lifting the fault, Flush, and AssertPlayed on what reached the storage.
 * Watch records the store's events, so it wraps the store before any move is played. The last test
 * instead opens the player store on an unusable folder; that changes process-wide state, which it
 * restores itself.
 */
using System.Diagnostics;
using Kestrune.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrune.Engine.Tests.Storage;

/// <summary>
/// Storage faults during play: the store keeps the game going on the values in memory, tells the player
/// once, never holds the main thread, and writes everything once the disk takes writes again.
/// </summary>
[Collection(PlayerStoreCollection.Name)]
public sealed class WriteBehindPreferenceStoreTests : IDisposable
{
    // Far below a frame at 60 Hz, with room for a slow test machine.
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(16);

    private readonly string folder = Directory.CreateTempSubdirectory("kestrune-behind-").FullName;
    private readonly List<string> problems = [];
    private int recoveries;

    private string DatabasePath => Path.Combine(folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// A test that fails halfway can leave the folder immutable, and it could not be deleted in
    /// that state.
    /// </summary>
    public void Dispose()
    {
        ReadOnlyFolderFactAttribute.MakeWritable(folder);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Returns the same store, so that it can be wrapped inside a using statement. The lock and the
    /// interlocked count allow the events to be raised on a thread other than the test's.
    /// </summary>
    private WriteBehindPreferenceStore Watch(WriteBehindPreferenceStore store)
    {
        store.Problem += message =>
        {
            lock (problems)
            {
                problems.Add(message);
            }
        };
        store.Recovered += () => Interlocked.Increment(ref recoveries);
        return store;
    }

    /// <summary>Plays a stretch of a game against the store: coins spent, the saved game rewritten, a level reached.</summary>
    private static void Play(IPreferenceStore store, int first, int last)
    {
        for (var i = first; i <= last; i++)
        {
            // The first call starts from 200, so move 1 leaves 199 and move 60 leaves 140.
            // AssertPlayed relies on this: moves must start at 1 on a fresh store and continue
            // without gaps or repeats.
            store.AddFloat("coins", -1, 200);
            store.SetString("saved_game", "{\"move\":" + i + "}");
            store.RaiseInt("unlock", i / 10);
            store.DeleteKey("hint_word");
        }
    }

    /// <summary>The values after moves 1 to <paramref name="moves"/>.</summary>
    private static void AssertPlayed(IPreferenceStore store, int moves)
    {
        Assert.Equal(200f - moves, store.GetFloat("coins", -1));
        Assert.Equal("{\"move\":" + moves + "}", store.GetString("saved_game", ""));
        // Integer division gives 4 after 40 moves. After 3 moves it gives 0 rather than the
        // default -1, so raising an absent key to 0 must still store it.
        Assert.Equal(moves / 10, store.GetInt("unlock", -1));
        Assert.False(store.HasKey("hint_word"));
    }

    /// <summary>
    /// Polls until at least one problem is listed, returning at once if there is one already, and
    /// fails the test after ten seconds.
    /// </summary>
    private void WaitForProblem()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            lock (problems)
            {
                if (problems.Count > 0)
                {
                    return;
                }
            }

            Thread.Sleep(10);
        }

        Assert.Fail("the failing store was never reported");
    }

    [Fact]
    public void AStoreThatThrowsOnWriteKeepsTheValuesInMemoryTellsOnceAndWritesThemAllLater()
    {
        var disk = new FailingDisk(folder) { Failure = "database or disk is full" };
        // Seeded through Inner because a write through the failing disk would throw. With the key
        // on disk beforehand, the final check shows that the deletion was written out too, not
        // just applied in memory.
        disk.Inner.SetString("hint_word", "OLD");
        using var store = Watch(new WriteBehindPreferenceStore(disk));

        Play(store, 1, 40);
        AssertPlayed(store, 40);
        WaitForProblem();
        Play(store, 41, 60);
        // The disk still refuses writes, so the flush must give up at its time limit and say so by
        // returning false.
        Assert.False(store.Flush(TimeSpan.FromMilliseconds(300)));

        // Sixty moves and a failed flush came to a single report, not one for each failed write.
        var problem = Assert.Single(problems);
        Assert.Contains("database or disk is full", problem);
        Assert.Contains(folder, problem);
        Assert.NotNull(store.CurrentProblem);

        disk.Failure = null;
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        // Looks beneath the write-behind store, at what the disk itself received.
        AssertPlayed(disk.Inner, 60);
        Assert.Equal(1, recoveries);
        Assert.Null(store.CurrentProblem);
        Assert.Single(problems);
    }

    [Fact]
    public void AWriteLockHeldByAnotherConnectionNeverHoldsTheMainThreadAndTheWritesFollow()
    {
        // The short busy timeout makes a locked write fail quickly, well inside the ten seconds
        // that WaitForProblem allows.
        using (var store = Watch(new WriteBehindPreferenceStore(new SqlitePreferenceStore(DatabasePath, _ => { }, busyTimeoutMilliseconds: 100))))
        {
            using var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
            other.Open();
            // Takes the write lock at once and holds it until the rollback. The store is opened
            // first, so only its later writes meet the lock.
            Execute(other, "BEGIN EXCLUSIVE;");

            var slowest = TimeSpan.Zero;
            for (var moves = 1; moves <= 100; moves++)
            {
                var clock = Stopwatch.StartNew();
                Play(store, moves, moves);
                // Keeps the worst single move, since an average would hide one long stall.
                slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            }

            WaitForProblem();
            Assert.True(slowest < FrameBudget, $"a write held the caller for {slowest.TotalMilliseconds} ms");
            Assert.Contains("locked", Assert.Single(problems));

            Execute(other, "ROLLBACK;");
            Play(store, 101, 120);
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        }

        // The first store is disposed by now, so all 120 moves must come from the file, including
        // the 100 made under the lock.
        using var reopened = new SqlitePreferenceStore(DatabasePath, _ => { });
        AssertPlayed(reopened, 120);
        Assert.Equal(1, recoveries);
    }

    [Fact]
    public void ABackupThatCannotBeMadeHoldsUpNoChangeAfterIt()
    {
        // A plain file with the backup folder's name keeps that folder from being created, so the
        // backup at the level end fails.
        File.WriteAllText(Path.Combine(folder, SqlitePreferenceStore.BackupFolderName), "a file where the backups go");
        using (var store = Watch(new WriteBehindPreferenceStore(new SqlitePreferenceStore(DatabasePath, _ => { }))))
        {
            Play(store, 1, 10);
            store.LevelEnded();
            Play(store, 11, 20);
            Assert.True(store.Flush(TimeSpan.FromSeconds(5)));
            // The failed backup shows up here only: the flush succeeds, and no Problem event is
            // raised.
            Assert.NotNull(store.LevelEndFailure);
        }

        using var reopened = new SqlitePreferenceStore(DatabasePath, _ => { });
        AssertPlayed(reopened, 20);
        Assert.Empty(problems);
    }

    [ReadOnlyFolderFact]
    public void AFolderThatTurnsReadOnlyKeepsPlayGoingAndEverythingIsSavedOnceItIsWritable()
    {
        using (var store = Watch(new WriteBehindPreferenceStore(new SqlitePreferenceStore(DatabasePath, _ => { }))))
        {
            Play(store, 1, 5);
            // Gets the first five moves onto the disk before the folder is frozen, so the fault
            // strikes a store that was already working.
            Assert.True(store.Flush(TimeSpan.FromSeconds(5)));

            ReadOnlyFolderFactAttribute.MakeReadOnly(folder);
            Play(store, 6, 50);
            WaitForProblem();
            AssertPlayed(store, 50);
            Assert.False(store.Flush(TimeSpan.FromMilliseconds(300)));

            ReadOnlyFolderFactAttribute.MakeWritable(folder);
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        }

        using var reopened = new SqlitePreferenceStore(DatabasePath, _ => { });
        AssertPlayed(reopened, 50);
        Assert.Single(problems);
    }

    [Theory]
    [InlineData("a file in place of the data folder")]
    [InlineData("a folder in place of the database")]
    public void ADataFolderThatCannotBeUsedStartsTheGameOnAnInMemoryStoreAndSaysSo(string damage)
    {
        // A level below the temporary folder, so that a file can stand in its place.
        var dataFolder = Path.Combine(folder, "data");
        if (damage.StartsWith("a file", StringComparison.Ordinal))
        {
            File.WriteAllText(dataFolder, "not a folder");
        }
        else
        {
            // SQLite cannot open a directory as a database file.
            Directory.CreateDirectory(Path.Combine(dataFolder, SqlitePreferenceStore.FileName));
        }

        var notices = new List<string>();
        Action<string> listen = notices.Add;
        // OpenPlayerStore replaces Current, and the override is static as well, so both are saved
        // here and put back in the finally block even when an assertion fails.
        var (previousStore, previousOverride) = (PreferenceStore.Current, PlayerDataFolder.Override);
        StorageNotices.Posted += listen;
        try
        {
            PlayerDataFolder.Override = dataFolder;
            var warnings = new List<string>();
            var store = PreferenceStore.OpenPlayerStore(warnings.Add);

            Assert.IsType<InMemoryPreferenceStore>(store);
            Assert.Same(store, PreferenceStore.Current);
            // Posted is shared by the whole process, so only notices that name this test's folder
            // are counted.
            var notice = Assert.Single(notices, message => message.Contains(dataFolder));
            Assert.Contains("not saved", notice);
            Assert.Single(warnings);
            Play(store, 1, 3);
            AssertPlayed(store, 3);
        }
        finally
        {
            StorageNotices.Posted -= listen;
            PreferenceStore.Current = previousStore;
            PlayerDataFolder.Override = previousOverride;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A store on disk that fails every write with the given message while <see cref="Failure"/> is set.</summary>
    private sealed class FailingDisk(string folder) : IDurablePreferenceStore
    {
        /// <summary>
        /// Volatile, so that a change made by the test is seen by a write running on another
        /// thread.
        /// </summary>
        private volatile string? failure;

        public InMemoryPreferenceStore Inner { get; } = new();

        public string? Failure
        {
            get => failure;
            set => failure = value;
        }

        public string Folder => folder;

        /// <summary>
        /// Lists hint_word alone, the one key the test seeds before wrapping the disk. Any other
        /// key seeded in Inner would be left out.
        /// </summary>
        public IReadOnlyList<KeyValuePair<string, PreferenceValue>> ReadAll() =>
            Inner.HasKey("hint_word") ? [new("hint_word", PreferenceValue.Of(Inner.GetString("hint_word", "")))] : [];

        public void SetInt(string key, int value) => Write(() => Inner.SetInt(key, value));

        public int GetInt(string key, int defaultValue) => Inner.GetInt(key, defaultValue);

        public void SetFloat(string key, float value) => Write(() => Inner.SetFloat(key, value));

        public float GetFloat(string key, float defaultValue) => Inner.GetFloat(key, defaultValue);

        public void SetString(string key, string value) => Write(() => Inner.SetString(key, value));

        public string GetString(string key, string defaultValue) => Inner.GetString(key, defaultValue);

        public bool HasKey(string key) => Inner.HasKey(key);

        public void DeleteKey(string key) => Write(() => Inner.DeleteKey(key));

        public float AddFloat(string key, float delta, float initial)
        {
            // Throws before Inner is touched, so a failed add changes nothing and a retry cannot
            // count it twice.
            Write(() => { });
            return Inner.AddFloat(key, delta, initial);
        }

        public int RaiseInt(string key, int value)
        {
            Write(() => { });
            return Inner.RaiseInt(key, value);
        }

        public void Checkpoint() => Write(() => { });

        /// <summary>
        /// Makes no copy; it only fails when writes fail, and otherwise returns the folder.
        /// </summary>
        public string Backup()
        {
            Write(() => { });
            return folder;
        }

        public void Dispose()
        {
        }

        private void Write(Action write)
        {
            // Reads the field once into message, so clearing Failure at the same moment cannot
            // leave the exception without its text.
            if (failure is { } message)
            {
                throw new IOException(message);
            }

            write();
        }
    }
}
