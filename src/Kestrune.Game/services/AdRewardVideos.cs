namespace Kestrune;

/// <summary>
/// The screens' rewarded videos on the advertising client: a request sets the client's reward type, and
/// the event hub's result is passed on with the type that was asked for.
/// </summary>
internal sealed class AdRewardVideos : IRewardVideos, IDisposable
{
    public AdRewardVideos()
    {
        GUIEventHandler.onRewardVideoCompletedEvent += Completed;
        GUIEventHandler.onRewardVideoInterruptedEvent += Interrupted;
    }

    public event Action<RewardType>? OnRewardVideoCompleted;

    public event Action<RewardType>? OnRewardVideoInterrupted;

    public bool IsRewardVideoReady => ADClient.Instance?.RewardVideoReady ?? false;

    public void ShowRewardVideo(RewardType type)
    {
        if (ADClient.Instance is { } ads)
        {
            ADClient.rewardType = type;
            ads.TryShowRewardVideo();
        }
    }

    public void Dispose()
    {
        GUIEventHandler.onRewardVideoCompletedEvent -= Completed;
        GUIEventHandler.onRewardVideoInterruptedEvent -= Interrupted;
    }

    private void Completed() => OnRewardVideoCompleted?.Invoke(ADClient.rewardType);

    private void Interrupted() => OnRewardVideoInterrupted?.Invoke(ADClient.rewardType);
}
