using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

/// <summary>
/// What the store keeps when its files are damaged: a damaged main file is restored from the newest good
/// backup with every still readable row carried over, a damaged write-ahead log loses nothing from before
/// the last level end, and changes of coins and unlock level from two copies are never lost.
/// </summary>
public sealed class StoreRecoveryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrune-recovery-").FullName;
    private readonly List<string> warnings = [];

    private string DatabasePath => Path.Combine(folder, SqlitePreferenceStore.FileName);

    public void Dispose() => Directory.Delete(folder, true);

    private SqlitePreferenceStore Open(string? path = null) => new(path ?? DatabasePath, warnings.Add);

    /// <summary>A store that was backed up at a level end (coins 100, unlock 3) and played on afterwards (coins 250, unlock 5).</summary>
    private void PlayPastABackup()
    {
        using var store = Open();
        store.SetFloat("coins", 100);
        store.SetInt("unlock", 3);
        store.SetString("only_in_backup", "kept");
        store.Checkpoint();
        store.Backup();
        store.SetFloat("coins", 250);
        store.SetInt("unlock", 5);
        store.DeleteKey("only_in_backup");

        // Rows after the progress keys, so that they fill the file's later pages.
        for (var i = 0; i < 400; i++)
        {
            store.SetString($"zz_row_{i:D4}", new string('r', 60));
        }

        store.Checkpoint();
    }

    [Theory]
    [InlineData("whole file garbled", false)]
    [InlineData("last page garbled", true)]
    public void ADamagedMainFileIsRestoredFromItsNewestGoodBackupWithTheReadableRowsCarriedOver(string damage, bool rowsReadable)
    {
        PlayPastABackup();
        var bytes = File.ReadAllBytes(DatabasePath);
        var from = rowsReadable ? bytes.Length - 4096 : 0;
        for (var i = from; i < bytes.Length; i++)
        {
            bytes[i] = (byte)(i * 37);
        }

        File.WriteAllBytes(DatabasePath, bytes);

        using var store = Open();
        var warning = Assert.Single(warnings);
        Assert.Contains("damaged", warning);
        Assert.Contains("restored", warning);
        Assert.Single(Directory.GetFiles(folder, SqlitePreferenceStore.FileName + ".damaged-*"), file => !file.EndsWith("-wal", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal));
        if (rowsReadable)
        {
            // The progress rows of the damaged file are newer than the backup's and win.
            Assert.Equal((250f, 5), (store.GetFloat("coins", -1), store.GetInt("unlock", -1)));
            Assert.Equal(new string('r', 60), store.GetString("zz_row_0000", ""));
        }
        else
        {
            Assert.Equal((100f, 3), (store.GetFloat("coins", -1), store.GetInt("unlock", -1)));
        }

        Assert.True(store.GetString("only_in_backup", "") == "kept", damage);
        store.SetInt("unlock", 6);
        Assert.Equal(6, store.GetInt("unlock", -1));
    }

    [Fact]
    public void ADamagedWriteAheadLogKeepsEverythingUpToTheLastLevelEnd()
    {
        var crashed = Path.Combine(folder, "crashed");
        Directory.CreateDirectory(crashed);
        using (var store = Open())
        {
            store.SetFloat("coins", 180);
            store.SetInt("unlock", 7);
            store.Checkpoint();
            store.SetFloat("coins", 175);
            store.SetString("saved_game", "{\"move\":3}");

            // The files as a power cut leaves them: the last changes only in the log.
            foreach (var file in Directory.GetFiles(folder, SqlitePreferenceStore.FileName + "*"))
            {
                File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
            }
        }

        var wal = Path.Combine(crashed, SqlitePreferenceStore.FileName + "-wal");
        var log = File.ReadAllBytes(wal);
        Assert.True(log.Length > 64, "the changes after the level end should be in the log");
        for (var i = 40; i < log.Length; i += 7)
        {
            log[i] ^= 0x5A;
        }

        File.WriteAllBytes(wal, log);

        using var reopened = Open(Path.Combine(crashed, SqlitePreferenceStore.FileName));
        Assert.Equal((180f, 7), (reopened.GetFloat("coins", -1), reopened.GetInt("unlock", -1)));
        reopened.SetInt("unlock", 8);
        Assert.Equal(8, reopened.GetInt("unlock", -1));
    }

    [Fact]
    public void CoinsAndUnlockLevelChangedByTwoCopiesAtOnceLoseNoChange()
    {
        using var first = Open();
        using var second = Open();
        Parallel.For(0, 400, i =>
        {
            var store = i % 2 == 0 ? first : second;
            store.AddFloat("coins", 1, 200);
            store.RaiseInt("unlock", i);
        });

        Assert.Equal(600f, first.GetFloat("coins", -1));
        Assert.Equal(399, second.GetInt("unlock", -1));
        Assert.Equal(399, first.RaiseInt("unlock", 12));
    }

    [Fact]
    public void BackupsAreCompleteDatabasesAndOnlyTheNewestFewAreKept()
    {
        using var store = Open();
        var made = new List<string>();
        for (var i = 1; i <= SqlitePreferenceStore.BackupsKept + 2; i++)
        {
            store.SetInt("unlock", i);
            made.Add(store.Backup());
        }

        var kept = Directory.GetFiles(store.BackupFolder).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(made.TakeLast(SqlitePreferenceStore.BackupsKept), kept);
        using var newest = Open(kept[^1]);
        Assert.Equal(SqlitePreferenceStore.BackupsKept + 2, newest.GetInt("unlock", -1));
    }

    [Fact]
    public void ADamagedStoreWithNoBackupStillStartsAnewWithWhatItCouldRead()
    {
        using (var store = Open())
        {
            store.SetInt("unlock", 4);
        }

        var bytes = File.ReadAllBytes(DatabasePath);
        Array.Fill(bytes, (byte)0xEE, 0, 100);
        File.WriteAllBytes(DatabasePath, bytes);

        using var reopened = Open();
        Assert.Contains("no good backup", Assert.Single(warnings));
        reopened.SetInt("unlock", 1);
        Assert.Equal(1, reopened.GetInt("unlock", -1));
    }
}
