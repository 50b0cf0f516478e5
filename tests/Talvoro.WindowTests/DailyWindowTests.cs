namespace Talvoro.WindowTests;

/// <summary>
/// The daily gift, the calendar and the word meanings in the real window, reached and used through the X
/// server. Points are canvas units from the top left; each player's store is a throw-away folder.
/// </summary>
[Collection(XServerInputCollection.Name)]
public sealed class DailyWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "daily");

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-daily-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private void TutorialsSeen() => PlayerStore.TutorialsSeen(data);

    private void Sql(string statements) => PlayerStore.Sql(data, statements);

    private static void Expect(XWindowDriver game, string line) =>
        Assert.True(game.WaitFor(line, Patience), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    /// <summary>
    /// Clicks until the window reports the click on <paramref name="node"/>: a click that lands while a page is
    /// still popping in, or before its button shows, is not taken, and on a loaded machine that takes a while.
    /// </summary>
    private static void Tap(XWindowDriver game, float x, float y, string node)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            game.Click(x, y);
            if (game.WaitFor("input: click " + node, TimeSpan.FromSeconds(3)))
            {
                return;
            }
        }

        game.Capture(Path.Combine(Screens, $"missed-{node}.png"));
        Assert.Fail($"no click on {node} at ({x}, {y}) in:\n" + string.Join('\n', game.Seen));
    }

    [Fact]
    public void TodaysDailyChallengeWonByTheScriptedPlayerPutsItsStarInTodaysCell()
    {
        TutorialsSeen();
        var today = DateTime.Now;
        using var game = XWindowDriver.Start("--play", "101", "--mode", "DailyChallenge", "--autoplay", "--data-dir", data);
        Assert.True(game.WaitFor(" won", TimeSpan.FromSeconds(150)), string.Join('\n', game.Seen));
        Expect(game, "input: click Calendar");
        Thread.Sleep(4000);
        var calendar = game.Capture(Path.Combine(Screens, "daily-star-landed.png"));

        // Today's cell in the month grid: seven columns of 130 from Sunday, rows of 138 centred on the grid; its
        // star sits in the lower half of the cell.
        int first = (int)new DateTime(today.Year, today.Month, 1).DayOfWeek;
        int index = today.Day - 1 + first;
        int lastRow = (first + DateTime.DaysInMonth(today.Year, today.Month) - 1) / 7;
        float x = 540 + (index % 7 - 3) * 130;
        // Captured pages are read with y up from the bottom.
        float centreY = 960 + 155 + lastRow * 69 - index / 7 * 138;
        Assert.True(GoldIn(calendar, x - 20, centreY - 60, x + 20, centreY), $"no gold star in today's cell at ({x}, {centreY})");
    }

    private static bool GoldIn(CapturedPage page, float x0, float y0, float x1, float y1) => page.CountIn(x0, y0, x1, y1, ScreenChecks.IsGold) > 0;

    [Fact]
    public void AReadyChestOfTheCalendarOpensOnceAndItsPlayButtonStartsTodaysChallenge()
    {
        TutorialsSeen();
        var today = DateTime.Now;
        var history = new string('1', 2).PadRight(DateTime.DaysInMonth(today.Year, today.Month), '0');
        Sql($"INSERT OR REPLACE INTO prefs VALUES ('DailyStarHistoryKey', 2, '{history}'), ('DailyRewordKey', 2, '0000'), " +
            $"('DailyChallengeYearKey', 0, {today.Year}), ('DailyChallengeMonthKey', 0, {today.Month}), ('DailyStarCountKey', 0, 2);");
        using var game = XWindowDriver.Start("--open", "calendar", "--data-dir", data);
        Expect(game, "opened calendar");
        // The first chest (two stars) at the reading start of the chest row.
        Tap(game, 195, 1490, "Chest0");
        Expect(game, "calendar chest 0 opened: 100 coins");
        game.Click(195, 1490);
        game.WaitFor("nothing more", TimeSpan.FromSeconds(1));
        Assert.Single(game.Seen, line => line.Contains("chest 0 opened", StringComparison.Ordinal));
        Tap(game, 540, 1780, "Play");
        Expect(game, "playing level");
    }

    [Fact]
    public void TheDailyGiftOpensOnAPickedBoxAndIsCollectedOncePerDay()
    {
        using (var game = XWindowDriver.Start("--open", "daily-reward", "--data-dir", data))
        {
            Expect(game, "opened daily-reward");
            Tap(game, 540, 929, "GiftBox");
            // Collect stands alone in the middle, or at the reading end beside the video's double-it.
            Tap(game, 748, 1355, "Collect");
            Expect(game, "daily reward given: ");
            Thread.Sleep(1500);
        }

        using var again = XWindowDriver.Start("--open", "daily-reward", "--data-dir", data);
        Expect(again, "opened daily-reward");
        // The gift of the day is taken: the boxes are gone, and tapping where they were gives nothing.
        Thread.Sleep(1500);
        again.Click(540, 929);
        Thread.Sleep(3000);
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
        Tap(game, 740, 1732, "Hint");
        Thread.Sleep(1200);
        Tap(game, 540, 395, "Button");
        Tap(game, 748, 1165, "Yes");
        // With a rewarded video ready, yes plays it (a short break) before the meaning opens.
        Thread.Sleep(8000);
        var page = game.Capture(Path.Combine(Screens, "meaning-from-word-area.png"));
        // The meaning page: a light card over the dark board, its OK button at the bottom of the card.
        Assert.True(page.IsNear(100, 920, new SkiaSharp.SKColor(0xfb, 0xf8, 0xff)), "no meaning page over the board");
        Tap(game, 540, 1485, "Ok");
    }
}
