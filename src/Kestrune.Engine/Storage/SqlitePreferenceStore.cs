using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestrune.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite database in write-ahead-log mode, every write committed with
/// a full sync before the call returns, and a busy timeout so that two running copies wait for each other
/// instead of failing. It keeps rolling backups beside itself (<see cref="Backup"/>). A database that cannot
/// be read is moved aside (kept, with a timestamp in its name) and a new one is started from the newest good
/// backup, with every row that can still be read from the damaged file carried over, and a warning: the
/// game never fails to start because of a damaged file of its own.
/// </summary>
public sealed class SqlitePreferenceStore : IDurablePreferenceStore
{
    /// <summary>File name of the database inside the player's data folder.</summary>
    public const string FileName = "preferences.db";

    /// <summary>The folder beside the database that holds its backups.</summary>
    public const string BackupFolderName = "backups";

    /// <summary>How many backups are kept; the oldest goes when a new one is made.</summary>
    public const int BackupsKept = 3;

    private const int DefaultBusyTimeoutMilliseconds = 5000;

    // SQLite result codes that mean the file is not a usable database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object gate = new();
    private readonly int busyTimeoutMilliseconds;
    private SqliteConnection connection;
    private SqliteCommand upsert = null!;
    private SqliteCommand select = null!;
    private SqliteCommand delete = null!;

    /// <summary>Opens (or creates) the database at <paramref name="path"/>.</summary>
    /// <param name="warn">receives the warning when a damaged file is moved aside</param>
    /// <param name="busyTimeoutMilliseconds">how long a write waits for another copy's lock before it fails</param>
    public SqlitePreferenceStore(string path, Action<string> warn, int busyTimeoutMilliseconds = DefaultBusyTimeoutMilliseconds)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.busyTimeoutMilliseconds = busyTimeoutMilliseconds;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        try
        {
            connection = Open();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection = Restore(e.Message, warn);
        }
    }

    /// <summary>Opens the store in the player's data folder.</summary>
    public static SqlitePreferenceStore OpenPlayerStore(Action<string> warn) =>
        new(System.IO.Path.Combine(PlayerDataFolder.Resolve(), FileName), warn);

    public string Path { get; }

    public string Folder => System.IO.Path.GetDirectoryName(Path)!;

    /// <summary>The folder of the backups.</summary>
    public string BackupFolder => System.IO.Path.Combine(Folder, BackupFolderName);

    public void SetInt(string key, int value) => Write(key, PreferenceKind.Int, value);

    public int GetInt(string key, int defaultValue) =>
        Read(key, PreferenceKind.Int) is { } value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : defaultValue;

    public void SetFloat(string key, float value) => Write(key, PreferenceKind.Float, (double)value);

    public float GetFloat(string key, float defaultValue) =>
        Read(key, PreferenceKind.Float) is { } value ? (float)Convert.ToDouble(value, CultureInfo.InvariantCulture) : defaultValue;

    public void SetString(string key, string value) => Write(key, PreferenceKind.String, value);

    public string GetString(string key, string defaultValue) =>
        Read(key, PreferenceKind.String) is string value ? value : defaultValue;

    public bool HasKey(string key)
    {
        lock (gate)
        {
            select.Parameters["$key"].Value = key;
            using var reader = select.ExecuteReader();
            return reader.Read();
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            delete.Parameters["$key"].Value = key;
            delete.ExecuteNonQuery();
        }
    }

    /// <summary>Adds to a float inside one write transaction, so another copy's change between the read and the write cannot be lost.</summary>
    public float AddFloat(string key, float delta, float initial)
    {
        return InTransaction(() =>
        {
            var stored = ReadLocked(key, PreferenceKind.Float);
            var value = (stored is null ? initial : (float)Convert.ToDouble(stored, CultureInfo.InvariantCulture)) + delta;
            WriteLocked(key, PreferenceKind.Float, (double)value);
            return value;
        });
    }

    /// <summary>Raises an integer inside one write transaction.</summary>
    public int RaiseInt(string key, int value)
    {
        return InTransaction(() =>
        {
            var stored = ReadLocked(key, PreferenceKind.Int);
            var raised = Math.Max(stored is null ? 0 : Convert.ToInt32(stored, CultureInfo.InvariantCulture), value);
            WriteLocked(key, PreferenceKind.Int, raised);
            return raised;
        });
    }

    /// <summary>Every stored value, for a store that keeps them in memory.</summary>
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> IDurablePreferenceStore.ReadAll()
    {
        lock (gate)
        {
            return ReadRows(connection, out _);
        }
    }

    /// <summary>Copies the write-ahead log into the main file and empties the log, so the main file alone holds every value.</summary>
    public void Checkpoint()
    {
        lock (gate)
        {
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
    }

    /// <summary>
    /// Writes a consistent copy of the store into the backup folder with SQLite's online backup (under a
    /// temporary name until it is complete) and deletes all but the newest <see cref="BackupsKept"/> copies.
    /// </summary>
    /// <returns>the path of the new backup</returns>
    public string Backup()
    {
        Directory.CreateDirectory(BackupFolder);

        // Names sort by their time, to the tenth of a microsecond; two backups never share one.
        string target;
        while (File.Exists(target = System.IO.Path.Combine(BackupFolder, $"preferences-{DateTime.Now:yyyyMMdd-HHmmss-fffffff}.db")))
        {
            Thread.Sleep(1);
        }

        var partial = target + ".partial";
        using (var copy = new SqliteConnection(ConnectionString(partial, SqliteOpenMode.ReadWriteCreate)))
        {
            copy.Open();
            lock (gate)
            {
                connection.BackupDatabase(copy);
            }

            Execute(copy, "PRAGMA journal_mode = DELETE;");
        }

        File.Move(partial, target);
        foreach (var old in Backups().Skip(BackupsKept))
        {
            File.Delete(old);
        }

        return target;
    }

    public void Dispose()
    {
        lock (gate)
        {
            upsert.Dispose();
            select.Dispose();
            delete.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>The backups in the backup folder, newest first (their names sort by their time).</summary>
    private IEnumerable<string> Backups() =>
        Directory.Exists(BackupFolder)
            ? Directory.GetFiles(BackupFolder, "preferences-*.db").OrderByDescending(file => System.IO.Path.GetFileName(file), StringComparer.Ordinal)
            : [];

    private string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,

        // One long-lived connection; no pool keeps the file open after Dispose, so it can be moved aside.
        Pooling = false,

        // The driver retries a locked database for this many seconds (30 unless told), on top of SQLite's busy timeout.
        DefaultTimeout = Math.Max(1, (busyTimeoutMilliseconds + 999) / 1000),
    }.ToString();

    private SqliteConnection Open()
    {
        var opened = new SqliteConnection(ConnectionString(Path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            opened.Open();
            Execute(opened, $"PRAGMA busy_timeout = {busyTimeoutMilliseconds};");
            Execute(opened, "PRAGMA journal_mode = WAL;");
            Execute(opened, "PRAGMA synchronous = FULL;");
            Execute(opened, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
            using (var check = opened.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new SqliteException("integrity check failed: " + result, SqliteCorrupt);
                }
            }

            upsert = Prepare(opened, "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                                     + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
                "$key", "$kind", "$value");
            select = Prepare(opened, "SELECT kind, value FROM prefs WHERE key = $key;", "$key");
            delete = Prepare(opened, "DELETE FROM prefs WHERE key = $key;", "$key");
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts a new store in place of a damaged one: the values of the newest backup that reads whole, then
    /// every row still readable from the damaged file (newer than any backup) over them.
    /// </summary>
    private SqliteConnection Restore(string damage, Action<string> warn)
    {
        var salvaged = Salvage(Path, out var salvageError);
        string? source = null;
        List<KeyValuePair<string, PreferenceValue>> restored = [];
        foreach (var backup in Backups())
        {
            var rows = Salvage(backup, out var error);
            if (error is null)
            {
                (source, restored) = (backup, rows);
                break;
            }
        }

        var kept = MoveAside();
        var opened = Open();
        connection = opened;
        var merged = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in restored.Concat(salvaged))
        {
            merged[key] = value;
        }

        InTransaction(() =>
        {
            foreach (var (key, value) in merged)
            {
                WriteLocked(key, value.Kind, value.Kind switch
                {
                    PreferenceKind.Int => value.Int,
                    PreferenceKind.Float => (double)value.Float,
                    _ => value.Text!,
                });
            }

            return merged.Count;
        });

        var from = source is null ? "no good backup was found" : $"restored {restored.Count} values from backup {source}";
        var carried = salvageError is null ? $"{salvaged.Count} values read from the damaged file" : $"{salvaged.Count} values read from the damaged file before {salvageError}";
        warn($"preference store {Path} was damaged ({damage}); kept as {kept}; {from}; {carried}");
        return opened;
    }

    /// <summary>The rows that can be read from the database at <paramref name="path"/>, read-only; <paramref name="error"/> says why reading stopped early.</summary>
    private List<KeyValuePair<string, PreferenceValue>> Salvage(string path, out string? error)
    {
        error = null;
        try
        {
            using var damaged = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            damaged.Open();
            using (var check = damaged.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                if (check.ExecuteScalar() as string is var result && result != "ok")
                {
                    error = "integrity check: " + result;
                }
            }

            var rows = ReadRows(damaged, out var readError);
            error ??= readError;
            return rows;
        }
        catch (SqliteException e)
        {
            error = e.Message;
            return [];
        }
    }

    /// <summary>Reads rows until the end or the first error, which is returned in <paramref name="error"/>.</summary>
    private static List<KeyValuePair<string, PreferenceValue>> ReadRows(SqliteConnection source, out string? error)
    {
        error = null;
        var rows = new List<KeyValuePair<string, PreferenceValue>>();
        try
        {
            using var command = source.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.IsDBNull(0) || reader.IsDBNull(2))
                {
                    continue;
                }

                var key = reader.GetString(0);
                PreferenceValue? value = reader.GetInt32(1) switch
                {
                    (int)PreferenceKind.Int => PreferenceValue.Of(Convert.ToInt32(reader.GetValue(2), CultureInfo.InvariantCulture)),
                    (int)PreferenceKind.Float => PreferenceValue.Of((float)Convert.ToDouble(reader.GetValue(2), CultureInfo.InvariantCulture)),
                    (int)PreferenceKind.String when reader.GetValue(2) is string text => PreferenceValue.Of(text),
                    _ => null,
                };
                if (value is { } known)
                {
                    rows.Add(new(key, known));
                }
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException or OverflowException)
        {
            error = e.Message;
        }

        return rows;
    }

    private string MoveAside()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{Path}.damaged-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{Path}.damaged-{stamp}-{n}";
        }

        File.Move(Path, kept);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(Path + suffix))
            {
                File.Move(Path + suffix, kept + suffix);
            }
        }

        return kept;
    }

    /// <summary>Runs <paramref name="change"/> inside one write transaction (taken at once, so no other copy writes in between).</summary>
    private T InTransaction<T>(Func<T> change)
    {
        lock (gate)
        {
            Execute(connection, "BEGIN IMMEDIATE;");
            try
            {
                var result = change();
                Execute(connection, "COMMIT;");
                return result;
            }
            catch
            {
                try
                {
                    Execute(connection, "ROLLBACK;");
                }
                catch (SqliteException)
                {
                    // SQLite has already rolled the transaction back (a full disk does); the first error is the one to report.
                }

                throw;
            }
        }
    }

    private void Write(string key, PreferenceKind kind, object value)
    {
        lock (gate)
        {
            WriteLocked(key, kind, value);
        }
    }

    private void WriteLocked(string key, PreferenceKind kind, object value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = (int)kind;
        upsert.Parameters["$value"].Value = value;
        upsert.ExecuteNonQuery();
    }

    private object? Read(string key, PreferenceKind kind)
    {
        lock (gate)
        {
            return ReadLocked(key, kind);
        }
    }

    private object? ReadLocked(string key, PreferenceKind kind)
    {
        select.Parameters["$key"].Value = key;
        using var reader = select.ExecuteReader();
        if (!reader.Read() || reader.GetInt32(0) != (int)kind || reader.IsDBNull(1))
        {
            return null;
        }

        return reader.GetValue(1);
    }

    private static void Execute(SqliteConnection target, string sql)
    {
        using var command = target.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Prepare(SqliteConnection target, string sql, params string[] parameters)
    {
        var command = target.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
