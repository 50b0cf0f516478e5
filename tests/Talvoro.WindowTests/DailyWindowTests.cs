namespace Talvoro.WindowTests;

/// <summary>
/// The daily gift, the calendar and the word meanings in the real window, reached and used through the X
/// server. Points are canvas units from the top left; each player's store is a throw-away folder.
/// </summary>
public sealed class DailyWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "daily");

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-daily-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>Marks the tutorials of the first level and of the word meanings as seen, in the player's store.</summary>
    private void TutorialsSeen()
    {
        var sql = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
            "INSERT OR REPLACE INTO prefs VALUES ('First_Play_Level_1', 0, 1), ('First_Show_Word_Definition', 0, 1);";
        using var sqlite = System.Diagnostics.Process.Start("sqlite3", [Path.Combine(data, "preferences.db"), sql])!;
        sqlite.WaitForExit();
        Assert.Equal(0, sqlite.ExitCode);
    }

    private static void Expect(XWindowDriver game, string line) =>
        Assert.True(game.WaitFor(line, Patience), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    [Fact]
    public void TheDailyGiftOpensOnAPickedBoxAndIsCollectedOncePerDay()
    {
        using (var game = XWindowDriver.Start("--open", "daily-reward", "--data-dir", data))
        {
            Expect(game, "opened daily-reward");
            Thread.Sleep(800);
            game.Click(540, 929);
            Expect(game, "input: click GiftBox");
            Thread.Sleep(2500);
            // Collect stands alone in the middle, or at the reading end beside the video's double-it.
            game.Click(748, 1355);
            Expect(game, "input: click Collect");
            Expect(game, "daily reward given: ");
            Thread.Sleep(1500);
        }

        using var again = XWindowDriver.Start("--open", "daily-reward", "--data-dir", data);
        Expect(again, "opened daily-reward");
        Thread.Sleep(800);
        again.Click(540, 929);
        Thread.Sleep(2500);
        again.Click(748, 1355);
        Assert.False(again.WaitFor("daily reward given", TimeSpan.FromSeconds(2)), string.Join('\n', again.Seen));
    }

    [Fact]
    public void AWordOfTheWordAreaOpensItsMeaningAfterTheAskBoxIsPaid()
    {
        TutorialsSeen();
        using var game = XWindowDriver.Start("--play", "1", "--data-dir", data);
        Expect(game, "playing level 1");
        Thread.Sleep(3000);
        // The hint shows the first letter of a word: its pill appears in the word area.
        game.Click(740, 1732);
        Expect(game, "input: click Hint");
        Thread.Sleep(1200);
        game.Click(540, 395);
        Expect(game, "input: click Button");
        Thread.Sleep(1200);
        game.Click(748, 1165);
        Expect(game, "input: click Yes");
        // With a rewarded video ready, yes plays it (a short break) before the meaning opens.
        Thread.Sleep(8000);
        var page = game.Capture(Path.Combine(Screens, "meaning-from-word-area.png"));
        // The meaning page: a light card over the dark board, its OK button at the bottom of the card.
        Assert.True(page.IsNear(100, 1000, new SkiaSharp.SKColor(0xfb, 0xf8, 0xff)), "no meaning page over the board");
        game.Click(540, 1485);
        Expect(game, "input: click Ok");
    }
}
