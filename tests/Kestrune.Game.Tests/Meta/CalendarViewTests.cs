/*
 * Drives the calendar screen and the daily gift page with simulated clicks and frames, and checks
 * cell states, colours, texts and coin payments. A test prepares the clock and the stored month
 * first, then opens the screen, because the panel takes its content from them as it appears.
 * Host.Run moves animations forward, so assertions before and after it look at different stages of
 * the same effect. The shell and the tests share one purse, which is how payments made by a click
 * become visible.
 */
using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Tests.Data;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

/// <summary>The calendar screen and the daily gift pop-up in the headless host, on the test profile and a fixed clock.</summary>
public sealed class CalendarViewTests : GameStateTest
{
    private readonly HeadlessHost host = new();
    private readonly GameData gameData = new();
    private readonly SavedPlayerStore purse;
    private readonly ShellContext shell;

    public CalendarViewTests()
    {
        Calendar.Reset();
        purse = new SavedPlayerStore();
        shell = new ShellContext(host.Scene, null, purse, new FixtureLevelSource(), ConfiguredPlayRules.BuiltIn(purse.LoadGameCoreData)) { ConfigurationReady = true };
        // January 12 is cell 11 of the panel. Won writes its data for this same month.
        Now = new DateTime(2027, 1, 12, 18, 0, 0);
    }

    public override void Dispose()
    {
        // The star waits in a static field, so one left there would be picked up by the next
        // calendar opened.
        CalendarPanel.Star = null;
        Calendar.Reset();
        purse.Dispose();
        gameData.OnDestroy();
        base.Dispose();
    }

    /// <summary>
    /// Calls ViewWillAppear by hand, since no navigation does so here, and runs one host step
    /// before the screen is read or clicked.
    /// </summary>
    private CalendarViewController Open()
    {
        var node = CalendarViewController.Build(shell, host.Scene.Root);
        var screen = node.GetComponent<CalendarViewController>()!;
        screen.ViewWillAppear();
        host.Step();
        return screen;
    }

    /// <summary>
    /// Writes the month straight to the store, so it must run before Open. Won(1, 3) gives "101"
    /// and 28 zeros with a count of 2. Days must lie in 1 to 31 and not repeat, as the count is
    /// taken from the number of arguments.
    /// </summary>
    private void Won(params int[] days)
    {
        var history = new string('0', 31).ToCharArray();
        foreach (var day in days)
        {
            history[day - 1] = '1';
        }

        Store.SetString(GameData.DailyStarHistoryKey, new string(history));
        Store.SetString(GameData.DailyRewordKey, "0000");
        // Year and month must match the clock's January 2027, or the calendar would start a new
        // month and drop these stars.
        Store.SetInt("DailyChallengeYearKey", 2027);
        Store.SetInt("DailyChallengeMonthKey", 1);
        Store.SetInt("DailyStarCountKey", days.Length);
    }

    [Fact]
    public void TheMonthShowsWonMissedTodayAndComingDaysAndAReadyChestPaysOnce()
    {
        Won(1, 3);
        var panel = Open().Panel;
        var palette = ThemePalette.Current;
        Assert.Equal(31, panel.Cells.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal((true, palette.Coin), (panel.Cells[0].Won, panel.Cells[0].star.Color));
        // Day 2 is past and not won: its star stays visible in the dimmer colour, while a coming
        // day hides its star.
        Assert.Equal((false, palette.Dimmer), (panel.Cells[1].Won, panel.Cells[1].star.Color));
        Assert.Equal((DayState.Today, palette.Accent), (panel.Cells[11].State, panel.Cells[11].background.Color));
        Assert.False(panel.Cells[12].star.Node.ActiveSelf);
        Assert.Equal("2/31", panel.progressText.Value);
        Assert.False(panel.tip.ActiveSelf);
        Assert.Equal([RewardState.CanReceive, RewardState.CantReceive], panel.Chests.Take(2).Select(chest => chest.State));

        // Three clicks, one payment: the second finds chest 0 already received, and chest 1 needs
        // more than two stars.
        var coins = purse.CoinBalance;
        host.Click(panel.Chests[0].Rect.Position);
        host.Click(panel.Chests[0].Rect.Position);
        host.Click(panel.Chests[1].Rect.Position);
        Assert.Equal(coins + 100, purse.CoinBalance);
        Assert.Equal(RewardState.Received, panel.Chests[0].State);
        Assert.Equal("1000", Store.GetString(GameData.DailyRewordKey, ""));
    }

    [Fact]
    public void TheHandedStarFliesIntoTodaysCellWhileTheProgressCountsUpToIt()
    {
        // Today is already won in the store, yet the panel holds it back and shows 1/31 until the
        // flying star has landed.
        Won(1, 12);
        var root = new Node("CompletionRoot", host.Scene.Root);
        var starNode = new Node("Star", root);
        starNode.Rect.SizeDelta = new Vector2(150f);
        var star = starNode.AddComponent<CompleteStar>();
        star.root = root;
        star.image = starNode.AddComponent<Image>();
        // Handed over before the screen is built, so that the panel finds a star waiting when it
        // appears.
        CalendarStarReceiver.Instance.TakeStar(star);

        var panel = Open().Panel;
        var today = panel.Cells[11];
        Assert.Equal(("1/31", false, true), (panel.progressText.Value, today.Won, panel.IsStarFlying));
        Assert.True(panel.tip.ActiveSelf);
        // After 1.2 seconds the star is still on its way; the cell turns won within the next 1.5.
        host.Run(1.2f);
        Assert.False(today.Won);
        host.Run(1.5f);
        Assert.Equal(("2/31", true, false), (panel.progressText.Value, today.Won, panel.IsStarFlying));
        // The star goes back to its old parent, hidden, so the completion screen keeps its own
        // node.
        Assert.Equal((false, root), (starNode.ActiveSelf, starNode.Parent));
        Assert.Null(CalendarPanel.Star);
    }

    [Fact]
    public void ACalendarLeftOpenPastTheMonthEndShowsTheNewMonthWhenItAppearsAgain()
    {
        // Set before Won and Open, so that the panel opens on the last day of January with that
        // day already won.
        Now = new DateTime(2027, 1, 31, 23, 59, 0);
        Won(2, 31);
        var screen = Open();
        Assert.Equal(DayState.Today, screen.Panel.Cells[30].State);
        Assert.Equal("BACK", screen.PlayButton.button.Caption!.Value);

        Now = new DateTime(2027, 2, 1, 0, 1, 0);
        // The screen stays built while the month changes; disappearing and appearing again is what
        // makes it read the new date.
        screen.ViewWillDisappear();
        screen.ViewWillAppear();
        Assert.Equal(28, screen.Panel.Cells.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal((DayState.Today, false), (screen.Panel.Cells[0].State, screen.Panel.Cells[0].Won));
        Assert.Equal("0/28", screen.Panel.progressText.Value);
        // February 2027 starts on a Monday: January began in column 5, and (5 + 31) modulo 7 is 1.
        Assert.Equal(1, screen.Panel.Month.FirstDay);
        Assert.Equal("PLAY", screen.PlayButton.button.Caption!.Value);
    }

    [Fact]
    public void TheGiftBoxPickedOpensOnItsRewardAndCollectPaysItOnce()
    {
        // A single reward with probability 1 makes the draw certain, whichever box is picked.
        Config.daily_reward = [new DailyRewardConfig { type = "coins", count = 20, prob = 1f }];
        var coins = purse.CoinBalance;
        var layer = ScreenKit.Fill(host.Scene.Root, "Pages");
        layer.AddComponent<Canvas>();
        var node = DailyRewardViewController.Build(shell, layer, new PageRequest(PageNames.DailyReward));
        var page = node.GetComponent<DailyRewardViewController>()!;
        // Gives the boxes time to come in. Collect stays hidden until one has been picked and
        // opened.
        host.Run(0.6f);
        Assert.False(page.collectButton.Node.ActiveSelf);
        host.Click(page.Boxes[1].Rect.Position);
        host.Run(3f);
        Assert.Equal(("+20", true), (page.rewardText.Value, page.collectButton.Node.ActiveSelf));
        Assert.False(page.videoButton.Node.ActiveSelf);
        host.Click(page.collectButton.Rect.Position);
        // The second click must not pay again, so the balance rises by 20 and not 40.
        host.Click(page.collectButton.Rect.Position);
        Assert.Equal(coins + 20, purse.CoinBalance);
        // After collecting, the page closes itself and destroys its node, while the day of the
        // gift stays in the preferences.
        host.Run(2f);
        Assert.True(node.IsDestroyed);
        Assert.True(DailyReward.IsGivenToday);
        Assert.Equal(GUIDateTime.DayText(Now), GUIPreferences.GetString(DailyReward.GivenDayKey, ""));
    }
}
