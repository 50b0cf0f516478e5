/*
 * Checks how the daily reward is drawn, paid and doubled, and how free coins are paid for videos.
 * The draw tests call the static functions with fixed numbers, so chance plays no part. The
 * payment tests run DailyReward or FreeCoins against fake videos, which the test completes or
 * interrupts by hand, and compare balances before and after. Days pass by moving Now, and a new
 * DailyReward stands for a restart of the game.
 */
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Meta;

public sealed class DailyRewardTests : GameStateTest
{
    private readonly GameData gameData = new();
    private readonly FakeRewardVideos videos = new() { Ready = true };
    private readonly Kestrune.Control.SavedPlayerStore purse = new();

    /// <summary>
    /// Released in reverse order of creation, with the base class last.
    /// </summary>
    public override void Dispose()
    {
        purse.Dispose();
        gameData.OnDestroy();
        base.Dispose();
    }

    private static DailyRewardConfig Reward(string type, int count, float prob = 1f) => new() { type = type, count = count, prob = prob };

    [Theory]
    [InlineData(0, "coins")]
    [InlineData(249, "coins")]
    [InlineData(250, "hint")]
    [InlineData(499, "hint")]
    [InlineData(500, "magnifier")]
    [InlineData(999, "magnifier")]
    public void DrawsFollowTheWeights(int r, string expected)
    {
        // Weights 1, 1 and 2 share a scale of 1000, giving the upper bounds 250, 500 and 1000. A
        // draw must be below the bound to match: 249 is still coins, 250 is already hint.
        DailyRewardConfig[] candidates = [Reward("coins", 20, 1), Reward("hint", 2, 1), Reward("magnifier", 1, 2)];
        Assert.Equal([250f, 500f, 1000f], DailyRewardDraw.Thresholds(candidates));
        Assert.Equal(expected, DailyRewardDraw.Pick(candidates, r, 30f).type);
    }

    [Fact]
    public void LockedItemsAreNeverDrawnAndNothingToDrawGivesCoins()
    {
        DailyRewardConfig[] configured = [Reward("magnifier", 1), Reward("hint", 2), Reward("coins", 20)];
        // Only the hint counts as unlocked, so the magnifier drops out. Coins stay although the
        // test's check says no to everything but the hint, and the configured order is kept.
        var candidates = DailyRewardDraw.Candidates(configured, item => item == GameItemType.Hint);
        Assert.Equal(["hint", "coins"], candidates.Select(reward => reward.type));

        // With both items locked the candidates are empty, and Pick falls back to coins in the
        // amount of its last argument, 30.
        var fallback = DailyRewardDraw.Pick(DailyRewardDraw.Candidates(configured.Take(2), _ => false), 500, 30f);
        Assert.Equal(("coins", 30), (fallback.type, fallback.count));
        // When the weights add up to zero there are no usable shares, and the first candidate is
        // taken.
        Assert.Equal("hint", DailyRewardDraw.Pick([Reward("hint", 2, 0f), Reward("coins", 5, 0f)], 10, 30f).type);
    }

    [Fact]
    public void TheContentReportRefusesAListThatCanLeaveNothingToDraw()
    {
        Assert.NotEmpty(DailyRewardConfig.Problems([]));
        // Hints and magnifiers can both be locked, so a list without coins could leave no
        // candidate.
        Assert.NotEmpty(DailyRewardConfig.Problems([Reward("hint", 2), Reward("magnifier", 1)]));
        // One problem is for the type gems and one for the count of 0.
        Assert.Equal(2, DailyRewardConfig.Problems([Reward("coins", 20), Reward("gems", 3), Reward("hint", 0)]).Count());
        Assert.Empty(DailyRewardConfig.Problems([Reward("coins", 20), Reward("half_price_hint", 10, 0.5f)]));
    }

    [Fact]
    public void CollectingThenWatchingPaysOnceAndARestartOnTheSameDayPaysNothing()
    {
        var coins = gameData.CoinBalance;
        using (var reward = new DailyReward(Reward("coins", 20), videos, purse))
        {
            Assert.True(reward.TakeReward());
            Assert.False(reward.TakeReward());
            Assert.False(reward.WatchVideo());
            // No video was asked for, so this report must not pay; the balance below rises by 20,
            // not more.
            videos.Complete(RewardType.Daily);
        }

        Assert.Equal(coins + 20, gameData.CoinBalance);
        Assert.Empty(videos.Requests);

        // Eleven hours on is still the same day and two more reach the next, so the base class's
        // starting time has to allow for both. The collection is remembered outside the disposed
        // object.
        Now = Now.AddHours(11);
        using (var restarted = new DailyReward(Reward("coins", 20), videos, purse))
        {
            Assert.False(restarted.CanDouble);
            Assert.False(restarted.TakeReward());
        }

        Now = Now.AddHours(2);
        using var tomorrow = new DailyReward(Reward("coins", 20), videos, purse);
        Assert.True(tomorrow.TakeReward());
        Assert.Equal(coins + 40, gameData.CoinBalance);
    }

    [Fact]
    public void AVideoDoublesOncePaysOnlyForItsOwnTypeAndAnInterruptedOnePaysSingle()
    {
        var hints = DataManager.LoadItemCount(GameItemType.Hint);
        var magnifiers = DataManager.LoadItemCount(GameItemType.Magnifier);
        using (var reward = new DailyReward(Reward("hint", 3), videos, purse))
        {
            var given = new List<int>();
            reward.OnGiven += given.Add;
            Assert.True(reward.WatchVideo());
            // While the video is pending the reward can't be collected singly as well.
            Assert.False(reward.TakeReward());
            // A completion of another reward type must leave the hints unchanged.
            videos.Complete(RewardType.Icon);
            Assert.Equal(hints, DataManager.LoadItemCount(GameItemType.Hint));
            videos.Complete(RewardType.Daily);
            videos.Complete(RewardType.Daily);
            Assert.Equal([RewardType.Daily], videos.Requests);
            Assert.Equal(hints + 6, DataManager.LoadItemCount(GameItemType.Hint));
            // OnGiven reports the factor, not the amount: 3 hints times 2 gives 6 items and the
            // value 2.
            Assert.Equal([2], given);
        }

        // The first day's reward is used up, so the interrupted case needs a new day.
        Now = Now.AddDays(1);
        using var next = new DailyReward(Reward("magnifier", 2), videos, purse);
        Assert.True(next.WatchVideo());
        videos.Interrupt(RewardType.Daily);
        Assert.Equal(magnifiers + 2, DataManager.LoadItemCount(GameItemType.Magnifier));
        Assert.False(next.WatchVideo());
    }

    [Fact]
    public void WithoutAReadyVideoThereIsNoDoubling()
    {
        videos.Ready = false;
        using var reward = new DailyReward(Reward("coins", 20), videos, purse);
        Assert.False(reward.CanDouble);
        Assert.False(reward.WatchVideo());
        Assert.Empty(videos.Requests);
    }

    [Fact]
    public void AHalfPriceRewardStartsTheOfferForItsMinutes()
    {
        using var reward = new DailyReward(Reward("half_price_hint", 10), videos, purse);
        Assert.True(reward.TakeReward());
        Assert.Equal(0.5f, gameData.HintCostMultiply);
        // The count of 10 is in minutes and is stored as 600 seconds. The key must be spelled as
        // it is here.
        Assert.Equal(600, Store.GetInt("cound_down_time", 0));
    }

    [Fact]
    public void FreeCoinsPayPerCompletedVideoOfTheirOwnSource()
    {
        var coins = gameData.CoinBalance;
        using var button = new FreeCoins(RewardType.Icon, videos, purse);
        using var dialog = new FreeCoins(RewardType.Dialog, videos, purse);
        var paid = new List<int>();
        button.OnPaid += paid.Add;
        Assert.True(button.ShowVideo());
        // A second showing is refused while the first is pending, and the second completion below
        // pays nothing.
        Assert.False(button.ShowVideo());
        videos.Complete(RewardType.Icon);
        videos.Complete(RewardType.Icon);
        Assert.Equal([(int)Config.video_reward_coins], paid);

        Assert.True(dialog.ShowVideo());
        var interrupted = false;
        dialog.OnInterrupted += () => interrupted = true;
        videos.Interrupt(RewardType.Dialog);
        Assert.True(interrupted);
        // The balance covers both sources: one payment from the button and none from the
        // interrupted dialog.
        Assert.Equal(coins + (int)Config.video_reward_coins, gameData.CoinBalance);
    }
}
