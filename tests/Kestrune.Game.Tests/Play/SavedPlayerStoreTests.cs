/*
 * Checks that coins, item counts, unlock levels, the first-game flag and saved games written
 * through a SavedPlayerStore come back from a real SQLite file. Open makes that file the static
 * PreferenceStore.Current and must run before a store is built, because the store's constructor is
 * given no file. Restart closes both and builds them anew, so what is read afterwards must come
 * from disk. The last test puts a write-behind store in front of the file while a second
 * connection holds it locked.
 */
using Kestrune.Control;
using Kestrune.Engine.Storage;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Play;

/// <summary>The player's store on a SQLite file in a temporary folder, closed and opened again as a restart would.</summary>
public sealed class SavedPlayerStoreTests : GameStateTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own folder and starts with
    /// an empty database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("talvoro-store-").FullName;
    private SqlitePreferenceStore file;
    private SavedPlayerStore store;

    public SavedPlayerStoreTests()
    {
        file = Open();
        store = new SavedPlayerStore();
    }

    private SqlitePreferenceStore Open()
    {
        var opened = new SqlitePreferenceStore(Path.Combine(folder, SqlitePreferenceStore.FileName), _ => { });
        PreferenceStore.Current = opened;
        return opened;
    }

    /// <summary>
    /// Imitates a program restart. The store is disposed before the file beneath it, and an
    /// in-memory store stands in as Current until the file is open again, so Current does not point
    /// at a closed database in between.
    /// </summary>
    private void Restart()
    {
        store.Dispose();
        file.Dispose();
        PreferenceStore.Current = new InMemoryPreferenceStore();
        file = Open();
        store = new SavedPlayerStore();
    }

    [Fact]
    public void ANewPlayerStartsWithTheConfiguredCoinsAndItemsAndPlaysTheFirstGame()
    {
        Assert.Equal(((int)Config.init_coins, Config.gameConfig.game.initialItem, 0, false), (store.CoinBalance, store.LoadItemCount(GameItemType.Hint), store.NormalUnlockLevel, store.FirstGameGuideDone));
        Assert.Null(store.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
    }

    [Fact]
    public void CoinsItemsUnlockLevelFirstGameAndASavedGameSurviveARestart()
    {
        store.SpendCoin(50);
        store.PlayerFindBonusWord(3);
        store.SaveItemCount(GameItemType.Magnifier, 7);
        // A negative count is stored as zero: -2 is read back as 0 after the restart.
        store.SaveItemCount(GameItemType.Hint, -2);
        store.ReachLevel(4);
        // Reaching a lower level than before must not lower the unlock level, which stays at 4.
        store.ReachLevel(2);
        store.FinishFirstGame();
        var game = new GameCore(GameMode.Normal, 4, 6, 11, [new WordData("MOON", 0), new WordData("STAR", 1)], "sky") { hintIndex = 1 };
        game.removed.Add("MOON");
        store.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
        // Taken before the restart, so the balance is checked twice: against the arithmetic (200
        // at the start, 50 spent, three bonus words paid) and against what the reopened file
        // returns.
        int balance = store.CoinBalance;

        Restart();

        Assert.Equal(200 - 50 + 3 * (int)Config.bonus_coins, balance);
        Assert.Equal(balance, store.CoinBalance);
        Assert.Equal((7, 0), (store.LoadItemCount(GameItemType.Magnifier), store.LoadItemCount(GameItemType.Hint)));
        Assert.Equal((4, true), (store.NormalUnlockLevel, store.FirstGameGuideDone));
        var saved = store.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.NotNull(saved);
        Assert.Equal((4, 1, "sky"), (saved.gameLevel, saved.hintIndex, saved.gameClue));
        Assert.Equal(new[] { "MOON" }, saved.removed);
        // Saved games are kept per language, so the English game must not show up under French.
        Assert.Null(store.LoadGameCoreData(SystemLanguageEx.French, GameMode.Normal));

        // The second restart proves that the deletion reached the file as well.
        store.ClearGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Restart();
        Assert.Null(store.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
    }

    [Fact]
    public void ProgressBelongsToTheLanguageAndTheUnlockLevelOnlyToNormalMode()
    {
        store.ReachLevel(5);
        CurrentLanguage.Value = SystemLanguageEx.French;
        Assert.Equal(0, store.NormalUnlockLevel);
        GameData.mode = GameMode.DailyChallenge;
        // Outside normal mode ReachLevel must change nothing: French stays at 0 here, and English
        // still has its 5 from the first call.
        store.ReachLevel(9);
        Assert.Equal(0, store.NormalUnlockLevel);
        CurrentLanguage.Value = SystemLanguageEx.English;
        Assert.Equal(5, store.NormalUnlockLevel);
    }

    [Fact]
    public void ChangesAreAnnouncedWithTheNewValuesAndAHalfCoinIsNotCounted()
    {
        var coins = new List<int>();
        var items = new List<(GameItemType, int)>();
        store.OnCoinChange += coins.Add;
        store.OnItemCountUpdate += (type, count) => items.Add((type, count));

        store.GetCoin(10);
        // From 210 this leaves 209.5, announced as 209; the 50 coins that follow give 259.5,
        // announced as 259.
        GameData.Current.SpendCoin(0.5f);
        // A profile made after the store (the main scene's) pays too: the coins are one preference.
        new GameData().GetCoin(50f);
        store.SaveItemCount(GameItemType.Hint, 5);
        // A disposed store stops announcing, so the coin paid next adds no fourth entry to the
        // list.
        store.Dispose();
        store.GetCoin(1);

        Assert.Equal([210, 209, 259], coins);
        Assert.Equal([(GameItemType.Hint, 5)], items);
    }

    [Fact]
    public void WhileAnotherProgramHoldsTheStoreLockedPlayGoesOnAndEverythingIsSavedAfterwards()
    {
        // The store and file from the constructor are closed first, so that the write-behind store
        // has the database to itself until the other connection takes the lock. The short busy
        // timeout makes a blocked write fail after 100 ms.
        store.Dispose();
        file.Dispose();
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        var behind = new WriteBehindPreferenceStore(new SqlitePreferenceStore(path, _ => { }, busyTimeoutMilliseconds: 100));
        PreferenceStore.Current = behind;
        store = new SavedPlayerStore();
        // Without pooling, disposing this connection really closes it. That ends the uncommitted
        // exclusive transaction and releases the lock at the end of the block.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var lockIt = other.CreateCommand();
            lockIt.CommandText = "BEGIN EXCLUSIVE;";
            lockIt.ExecuteNonQuery();

            store.SpendCoin(30);
            store.ReachLevel(3);
            store.SaveGameCoreData(new GameCore(GameMode.Normal, 3, 6, 11, [new WordData("MOON", 0)], "sky"), SystemLanguageEx.English, GameMode.Normal);
            // The file is locked at this point, so these values (200 - 30 = 170 coins, level 3)
            // have to be answered from memory.
            Assert.Equal((170, 3), (store.CoinBalance, store.NormalUnlockLevel));
            Assert.NotNull(store.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The failed write is reported some time after the calls above have returned, so the
            // test polls for it. If none appears within ten seconds, the assertion after the loop
            // fails on the null.
            while (behind.CurrentProblem is null && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(10);
            }

            Assert.Contains("locked", behind.CurrentProblem);
        }

        // Runs after the lock is gone, so the pending changes can now be written. Reading them
        // through a freshly opened file shows that they arrived.
        Assert.True(behind.Close(TimeSpan.FromSeconds(10)));
        PreferenceStore.Current = new InMemoryPreferenceStore();
        file = Open();
        store = new SavedPlayerStore();
        Assert.Equal((170, 3), (store.CoinBalance, store.NormalUnlockLevel));
        Assert.Equal(3, store.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal)?.gameLevel);
    }

    /// <summary>
    /// The database is closed before its folder is deleted, since Windows refuses to delete a file
    /// that is still open.
    /// </summary>
    public override void Dispose()
    {
        store.Dispose();
        base.Dispose();
        file.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
