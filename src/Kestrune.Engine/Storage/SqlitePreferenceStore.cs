using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestrune.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite database in write-ahead-log mode, every write committed with
/// a full sync before the call returns, and a busy timeout so that two running copies wait for each other
/// instead of failing. A database that cannot be read is moved aside (kept, with a timestamp in its
/// name) and a new one is started, with a warning: the game never fails to start because of its own file.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>File name of the database inside the player's data folder.</summary>
    public const string FileName = "preferences.db";

    private const int BusyTimeoutMilliseconds = 5000;

    // SQLite result codes that mean the file is not a usable database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object gate = new();
    private readonly Action<string> warn;
    private SqliteConnection connection;
    private SqliteCommand upsert = null!;
    private SqliteCommand select = null!;
    private SqliteCommand delete = null!;

    /// <summary>Opens (or creates) the database at <paramref name="path"/>.</summary>
    /// <param name="warn">receives the warning when a damaged file is moved aside</param>
    public SqlitePreferenceStore(string path, Action<string> warn)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.warn = warn;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        try
        {
            connection = Open();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var kept = MoveAside();
            warn($"preference store {Path} was damaged ({e.Message}); kept as {kept} and started anew");
            connection = Open();
        }
    }

    /// <summary>Opens the store in the player's data folder.</summary>
    public static SqlitePreferenceStore OpenPlayerStore(Action<string> warn) =>
        new(System.IO.Path.Combine(PlayerDataFolder.Resolve(), FileName), warn);

    public string Path { get; }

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

    private SqliteConnection Open()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,

            // One long-lived connection; no pool keeps the file open after Dispose, so it can be moved aside.
            Pooling = false,
        };
        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            Execute(opened, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds};");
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

    private void Write(string key, PreferenceKind kind, object value)
    {
        lock (gate)
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$kind"].Value = (int)kind;
            upsert.Parameters["$value"].Value = value;
            upsert.ExecuteNonQuery();
        }
    }

    private object? Read(string key, PreferenceKind kind)
    {
        lock (gate)
        {
            select.Parameters["$key"].Value = key;
            using var reader = select.ExecuteReader();
            if (!reader.Read() || reader.GetInt32(0) != (int)kind || reader.IsDBNull(1))
            {
                return null;
            }

            return reader.GetValue(1);
        }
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
