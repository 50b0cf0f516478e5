using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Talvoro.WindowTests;

/// <summary>
/// The short form of <c>scripts/crash-test.sh</c>: the game is killed with SIGKILL in the middle of a level
/// right after a word was found, and started again at that level: it resumes the saved board with every word
/// found before the kill, and the unlocked level never goes back.
/// </summary>
public sealed class CrashRecoveryTests : IDisposable
{
    private const string SavedGameKey = "English_Normal_kestrune_game_core_data";
    private const string UnlockKey = "_current_unlock_level_English_Normal";
    private readonly string data = Directory.CreateTempSubdirectory("talvoro-crash-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AGameKilledAfterAFoundWordResumesItsBoardWithTheWordFound()
    {
        // Level 3: past the first-game board, with words enough that the level is still running after the first.
        var first = PlayUntil(3, store => store.Removed.Count >= 1);
        Assert.Equal(2, first.Level);

        var second = PlayUntil(3, store => store.Removed.Count > first.Removed.Count || store.Level != first.Level);
        Assert.True(second.Level == first.Level, "the level in progress was not the one resumed");
        Assert.Equal(first.Board, second.Board);
        Assert.Superset(first.Removed, second.Removed);
        Assert.True(second.Unlock >= first.Unlock);
    }

    /// <summary>Plays the level with the scripted player and --save until the store shows <paramref name="until"/>, then kills the game.</summary>
    private Store PlayUntil(int level, Func<Store, bool> until)
    {
        var info = new ProcessStartInfo(ProgramPath.Find()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--play", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay", "--save", "--data-dir", data })
        {
            info.ArgumentList.Add(argument);
        }

        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < TimeSpan.FromSeconds(90) && !game.HasExited)
            {
                if (Store.Read(data) is { } store && until(store))
                {
                    game.Kill(entireProcessTree: true);
                    game.WaitForExit();
                    return Store.Read(data) ?? throw new InvalidOperationException("the store was lost with the kill");
                }

                Thread.Sleep(20);
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        throw new TimeoutException("the store never showed the awaited progress:\n" + output.Result);
    }

    /// <summary>What the store holds of the level in progress, read as the next start reads it.</summary>
    private sealed record Store(int Unlock, int Level, HashSet<string> Removed, string Board)
    {
        public static Store? Read(string folder)
        {
            var path = Path.Combine(folder, "preferences.db");
            if (!File.Exists(path))
            {
                return null;
            }

            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, value FROM prefs WHERE key IN ($game, $unlock);";
            command.Parameters.AddWithValue("$game", SavedGameKey);
            command.Parameters.AddWithValue("$unlock", UnlockKey);
            string? saved = null;
            var unlock = 0;
            SqliteDataReader reader;
            try
            {
                reader = command.ExecuteReader();
            }
            catch (SqliteException)
            {
                // The game has created the file but not yet its table: nothing is stored yet.
                return null;
            }
            using (reader)
            {
                while (reader.Read())
                {
                    if (reader.GetString(0) == SavedGameKey)
                    {
                        saved = reader.GetString(1);
                    }
                    else
                    {
                        unlock = reader.GetInt32(1);
                    }
                }
            }

            if (saved is null)
            {
                return null;
            }

            using var game = JsonDocument.Parse(saved);
            var root = game.RootElement;
            // The filler letters: a regenerated board differs, a resumed one only loses its found words' letters.
            var board = string.Concat(root.GetProperty("letterDatas").EnumerateArray().SelectMany(row => row.EnumerateArray())
                .Where(cell => cell.GetProperty("index").GetInt32() == -1 && cell.GetProperty("content").GetString() != "\0")
                .Select(cell => cell.GetProperty("content").GetString()));
            var removed = root.GetProperty("removed").EnumerateArray().Select(word => word.GetString()!).ToHashSet();
            return new Store(unlock, root.GetProperty("gameLevel").GetInt32(), removed, board);
        }
    }
}
