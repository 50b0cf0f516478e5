/*
 * Checks the SQLite store against real files in a temporary folder that each test gets for itself.
 * Most checks write through one store, dispose it and read through a second, so the values must
 * come from the file. Warnings from each store opened here gather in one list, which tests of
 * healthy files expect to be empty. The crash test writes from a child process instead, because a
 * kill must skip the orderly close.
 */
using System.Diagnostics;
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrune-store-").FullName;
    private readonly List<string> warnings = [];

    private string DatabasePath => Path.Combine(folder, SqlitePreferenceStore.FileName);

    public void Dispose() => Directory.Delete(folder, true);

    private SqlitePreferenceStore Open() => new(DatabasePath, warnings.Add);

    [Fact]
    public void ValuesSurviveReopeningWithTheirKinds()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 250);
            store.SetFloat("speed", 1.3f);
            // The text holds a backslash, a u and four zeros, not a NUL character.
            store.SetString("game", "{\"a\":\"\\u0000\"}");
            store.SetString("empty", "");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            store.SetInt("replaced", 1);
            store.SetString("replaced", "now text");
        }

        using var reopened = Open();
        Assert.Equal(250, reopened.GetInt("coins", 0));
        Assert.Equal(1.3f, reopened.GetFloat("speed", 0));
        Assert.Equal("{\"a\":\"\\u0000\"}", reopened.GetString("game", "none"));
        Assert.Equal("", reopened.GetString("empty", "none"));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(-1, reopened.GetInt("gone", -1));
        Assert.Equal("now text", reopened.GetString("replaced", "none"));
        // The string took the place of the int under the same key, so asking for an int gives the
        // default.
        Assert.Equal(7, reopened.GetInt("replaced", 7));
        Assert.Empty(warnings);
    }

    [Fact]
    public void DatabaseRunsInWalMode()
    {
        using (var store = Open())
        {
            store.SetInt("x", 1);
        }

        // WAL mode is recorded in the database file, so a plain connection can see it after the
        // store has closed. Without pooling, disposing the connection also closes its file.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void TwoCopiesOnOneFileWriteSideBySideAndSeeEachOther()
    {
        using var first = Open();
        using var second = Open();
        // Even numbers go through the first store and odd ones through the second, yet all are
        // read back through the first: k7, say, was written by the other copy.
        Parallel.For(0, 200, i =>
        {
            (i % 2 == 0 ? first : second).SetInt("k" + i, i);
        });
        Assert.All(Enumerable.Range(0, 200), i => Assert.Equal(i, first.GetInt("k" + i, -1)));
        // The first store has already been read from by now, so this also shows that it does not
        // answer from an old snapshot.
        second.SetString("shared", "from the second");
        Assert.Equal("from the second", first.GetString("shared", ""));
    }

    [Fact]
    public void KeysWithQuotesAndSqlArePlainKeys()
    {
        using var store = Open();
        const string key = "x'); DROP TABLE prefs; --";
        store.SetString(key, "value");
        Assert.Equal("value", store.GetString(key, "none"));
        store.SetInt("other", 3);
        Assert.Equal(3, store.GetInt("other", 0));
    }

    [Fact]
    public void DamagedFileIsKeptAsideAndANewStoreStartsWithAWarning()
    {
        // The cast wraps at 256, giving 0, 37, 74 and so on to 222, then 3. The first byte alone
        // already differs from the S that opens a SQLite header.
        var garbage = Enumerable.Range(0, 8192).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(DatabasePath, garbage);

        using (var store = Open())
        {
            Assert.Equal(0, store.GetInt("coins", 0));
            store.SetInt("coins", 5);
        }

        var warning = Assert.Single(warnings);
        Assert.Contains("damaged", warning);
        var kept = Assert.Single(Directory.GetFiles(folder, SqlitePreferenceStore.FileName + ".damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("coins", 0));
    }

    [Fact]
    public void KilledWriterLeavesEveryCompletedWriteReadable()
    {
        var testAssembly = typeof(StoreWriterChild).Assembly.Location;
        // Running the test assembly as a program fires the module initializer in StoreWriterChild,
        // which sees the path variable and starts the write loop.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(testAssembly);
        start.Environment[StoreWriterChild.PathVariable] = DatabasePath;

        // Stays at -1 if the child ends without printing, and the assertion after the loop then
        // reports that number.
        var lastCompleted = -1;
        using (var child = Process.Start(start)!)
        {
            try
            {
                string? line;
                while ((line = child.StandardOutput.ReadLine()) is not null)
                {
                    lastCompleted = int.Parse(line);
                    if (lastCompleted >= 300)
                    {
                        break;
                    }
                }
            }
            finally
            {
                // Killed in the middle of its loop, with no chance to close the database.
                child.Kill();
                // Waits until the process is really gone, so that it cannot still be writing when
                // the store is opened.
                child.WaitForExit();
            }
        }

        Assert.True(lastCompleted >= 300, "the writer stopped early at " + lastCompleted);
        using var store = Open();
        // The child prints a number only after both of its writes returned, so each number read
        // here must be stored. Later writes may have landed too, but nothing is promised about
        // them.
        for (var i = 0; i <= lastCompleted; i++)
        {
            Assert.Equal(i, store.GetInt("int_" + i, -1));
            // At 0 and 500 the expected text is empty, and the default "missing" tells that apart
            // from a lost row.
            Assert.Equal(new string('x', i % 500), store.GetString("text_" + i, "missing"));
        }

        Assert.Empty(warnings);
    }
}
