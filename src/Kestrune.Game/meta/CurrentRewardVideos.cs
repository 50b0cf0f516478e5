namespace Kestrune;

/// <summary>The rewarded videos plugged in at the moment of each call, so a screen built before the advertising client sees it once it is there.</summary>
internal sealed class CurrentRewardVideos : IRewardVideos
{
    public bool IsRewardVideoReady => RewardVideos.Current.IsRewardVideoReady;

    public void ShowRewardVideo(RewardType type) => RewardVideos.Current.ShowRewardVideo(type);

    public event Action<RewardType>? OnRewardVideoCompleted
    {
        add => RewardVideos.Current.OnRewardVideoCompleted += value;
        remove => RewardVideos.Current.OnRewardVideoCompleted -= value;
    }

    public event Action<RewardType>? OnRewardVideoInterrupted
    {
        add => RewardVideos.Current.OnRewardVideoInterrupted += value;
        remove => RewardVideos.Current.OnRewardVideoInterrupted -= value;
    }
}
