namespace Kestrune;

/// <summary>One possible draw of the daily reward box: what, how many, and its weight.</summary>
internal sealed class DailyRewardConfig
{
    public const string Coins = "coins";
    public const string Hint = "hint";
    public const string Magnifier = "magnifier";

    /// <summary>Hints at half price for <see cref="count"/> minutes.</summary>
    public const string HalfPriceHint = "half_price_hint";

    /// <summary>The reward types the game knows how to give.</summary>
    public static readonly IReadOnlyList<string> KnownTypes = [Coins, Hint, Magnifier, HalfPriceHint];

    public string type = string.Empty;
    public int count;
    public float prob;

    /// <summary>What is wrong with a configured reward list; empty when it is sound.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<DailyRewardConfig> configured)
    {
        if (!configured.Any(reward => reward.type == Coins && reward.prob > 0 && reward.count > 0))
        {
            yield return "daily_reward holds no coins reward with a positive weight, so a player whose items are locked has nothing to draw";
        }

        foreach (var reward in configured)
        {
            if (!KnownTypes.Contains(reward.type))
            {
                yield return $"daily_reward type \"{reward.type}\" is not one the game gives";
            }

            if (reward.count <= 0 || !(reward.prob > 0))
            {
                yield return FormattableString.Invariant($"daily_reward \"{reward.type}\" has count {reward.count} and weight {reward.prob}; both must be positive");
            }
        }
    }
}
