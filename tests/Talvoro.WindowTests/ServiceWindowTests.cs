namespace Talvoro.WindowTests;

/// <summary>
/// The rewarded video, the coin shop and the test store, driven through the X server. Points are canvas units
/// from the top left, taken from the dialogs' layout (a dialog's button row sits 126 units above its bottom).
/// </summary>
[Collection(XServerInputCollection.Name)]
public sealed class ServiceWindowTests : IDisposable
{
    private static readonly TimeSpan Start = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(5);

    /// <summary>A dialog takes input once it has popped in.</summary>
    private const int PopIn = 800;

    private readonly string data = Path.Combine(Path.GetTempPath(), "talvoro-services-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Reads what the game prints for a while (a line no game prints is awaited).</summary>
    private static void Drain(XWindowDriver game, TimeSpan time) => game.WaitFor("\u0000", time);

    private static void Expect(XWindowDriver game, string line, TimeSpan within) =>
        Assert.True(game.WaitFor(line, within), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    [Fact]
    public void ARewardedVideoWatchedToItsEndPaysTheFreeCoinsAndASkippedOnePaysNothing()
    {
        using var game = XWindowDriver.Start("--open", "reward-video", "--data-dir", data);
        Expect(game, "opened reward-video", Start);
        Thread.Sleep(PopIn);
        game.Click(748, 1245);
        Expect(game, "input: click Watch", Soon);
        Expect(game, "rewarded video completed (Dialog)", TimeSpan.FromSeconds(15));
        Expect(game, "coin balance 225", Soon);

        // Home's free-coins button offers the next video; this one is skipped.
        Thread.Sleep(1500);
        game.Click(901, 1781);
        Thread.Sleep(PopIn);
        game.Click(748, 1245);
        Thread.Sleep(1500);
        game.Click(840, 100);
        Expect(game, "input: click Skip", Soon);
        Expect(game, "rewarded video interrupted (Dialog)", Soon);
        Assert.DoesNotContain(game.Seen, line => line.Contains("coin balance 250", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShopOpenedFromTheCoinButtonBuysCoinsThroughTheTestStoreDialog()
    {
        using var game = XWindowDriver.Start("--open", "home", "--data-dir", data);
        Expect(game, "opened home", Start);
        Thread.Sleep(PopIn);
        game.Click(883, 100);
        Expect(game, "input: click Coins", Soon);
        Thread.Sleep(PopIn);
        game.Click(806, 520);
        Expect(game, "input: click Buy", Soon);
        Thread.Sleep(PopIn);
        game.Click(748, 1185);
        Expect(game, "input: click Confirm", Soon);
        Expect(game, "delivered: com.kestrune.talvoro.t1", Soon);
        Expect(game, "coin animation: 240 coins", Soon);
        Expect(game, "coin balance 440", Soon);
    }

    [Fact]
    public void TheRatingDialogTakesAStarAndClosesOnLater()
    {
        using var game = XWindowDriver.Start("--open", "rate", "--data-dir", data);
        Expect(game, "opened rate", Start);
        Thread.Sleep(PopIn);
        game.Click(540, 979);
        Expect(game, "input: click Star2", Soon);
        game.Click(332, 1205);
        Expect(game, "input: click Later", Soon);
        Thread.Sleep(PopIn);
        game.Click(540, 979);
        game.Key("Escape");
        Expect(game, "input: key Escape", Soon);
        Assert.Single(game.Seen, line => line.Contains("input: click Star2", StringComparison.Ordinal));
    }

    [Fact]
    public void AVideoWatchedToItsEndOnTheCompletionScreenRevivesTheLostLevel()
    {
        // Level 8 has no tutorial and no interstitial yet; three seconds on the clock lose it.
        using var game = XWindowDriver.Start("--play", "8", "--game-time", "3", "--save", "--data-dir", data);
        Expect(game, "playing level 8", Start);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(25);
        while (!game.WaitFor("input: click Video", TimeSpan.FromSeconds(1)) && DateTime.UtcNow < end)
        {
            game.Click(539, 1569);
        }

        Expect(game, "input: click Video", Soon);
        Expect(game, "rewarded video completed (LevelComplete)", TimeSpan.FromSeconds(15));
        // The revived level starts again through pre-play.
        Drain(game, TimeSpan.FromSeconds(4));
        Assert.True(game.Seen.Count(line => line.Contains("playing level 8", StringComparison.Ordinal)) == 2, string.Join('\n', game.Seen));
    }
}
