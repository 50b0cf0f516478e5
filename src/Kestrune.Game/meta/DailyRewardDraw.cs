namespace Kestrune;

/// <summary>
/// The weighted draw of the daily gift box: the configured rewards whose item the player has unlocked,
/// each with its share of 1000 by weight. With nothing to draw from the box gives coins.
/// </summary>
internal static class DailyRewardDraw
{
    private const int Range = 1000;

    /// <summary>The configured rewards in order, without hints or magnifiers while that item is locked.</summary>
    public static List<DailyRewardConfig> Candidates(IEnumerable<DailyRewardConfig> configured, Func<GameItemType, bool> isItemEnabled) =>
        configured.Where(reward => reward.type switch
        {
            DailyRewardConfig.Magnifier => isItemEnabled(GameItemType.Magnifier),
            DailyRewardConfig.Hint => isItemEnabled(GameItemType.Hint),
            _ => true,
        }).ToList();

    /// <summary>Cumulative shares of 1000: entry <c>i</c> takes the draws below threshold <c>i</c> not taken before.</summary>
    public static float[] Thresholds(IReadOnlyList<DailyRewardConfig> candidates)
    {
        var total = candidates.Sum(reward => Math.Max(0f, reward.prob));
        var thresholds = new float[candidates.Count];
        var running = 0f;
        for (var i = 0; i < candidates.Count; i++)
        {
            running += Math.Max(0f, candidates[i].prob);
            thresholds[i] = total > 0 ? running / total * Range : 0f;
        }

        return thresholds;
    }

    /// <summary>
    /// The reward for draw <paramref name="r"/> in [0, 1000): the first entry whose threshold exceeds it,
    /// else the first entry; coins worth a video's reward when there is no candidate at all.
    /// </summary>
    public static DailyRewardConfig Pick(IReadOnlyList<DailyRewardConfig> candidates, int r, float fallbackCoins)
    {
        if (candidates.Count == 0)
        {
            return new DailyRewardConfig { type = DailyRewardConfig.Coins, count = (int)fallbackCoins, prob = 1f };
        }

        var thresholds = Thresholds(candidates);
        for (var i = 0; i < thresholds.Length; i++)
        {
            if (thresholds[i] > r)
            {
                return candidates[i];
            }
        }

        return candidates[0];
    }

    /// <summary>Today's reward from the configuration, drawn with <paramref name="random"/>.</summary>
    public static DailyRewardConfig Draw(ConfigClass config, Random random) =>
        Pick(Candidates(config.daily_reward, DataManager.LoadGameItemEnable), random.Next(Range), config.video_reward_coins);
}
