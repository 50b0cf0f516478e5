namespace Kestrune;

/// <summary>What home shows when it appears: nothing, the daily reward, or the sale offer (a moment later).</summary>
internal enum LaunchPopup
{
    None,
    DailyReward,
    Sale,

    /// <summary>The install day before the first game: nothing yet, but the daily reward is promised for the return home.</summary>
    PromiseDailyReward,
}
