namespace Kestrune;

/// <summary>
/// The rewarded videos of the screens that pay for one, each offer answering only its own screen's
/// requests (its reward type). With no advertising client plugged in none is ever ready, so every video
/// button stays hidden.
/// </summary>
internal static class RewardVideos
{
    public static Func<RewardType, IRewardVideoOffer> For { get; set; } = _ => new NoRewardVideo();
}
