namespace Talvoro.WindowTests;

/// <summary>Writes into a player's store (a throw-away data folder) before the game opens it.</summary>
internal static class PlayerStore
{
    /// <summary>Marks the tutorials of the first level, the daily challenge and the word meanings as seen.</summary>
    public static void TutorialsSeen(string dataDirectory) =>
        Sql(dataDirectory, "INSERT OR REPLACE INTO prefs VALUES ('First_Play_Level_1', 0, 1), ('First_Show_Word_Definition', 0, 1), ('First_Play_DailyChallenge', 0, 1);");

    /// <summary>Runs SQL on the player's store, its preferences table made first when missing.</summary>
    public static void Sql(string dataDirectory, string statements)
    {
        var sql = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" + statements;
        using var sqlite = System.Diagnostics.Process.Start("sqlite3", [Path.Combine(dataDirectory, "preferences.db"), sql])!;
        sqlite.WaitForExit();
        Assert.Equal(0, sqlite.ExitCode);
    }
}
