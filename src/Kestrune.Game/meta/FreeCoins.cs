using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// Coins for a rewarded video: the free-coins button (<see cref="RewardType.Icon"/>) and the free-coins
/// dialog (<see cref="RewardType.Dialog"/>) each pay <c>video_reward_coins</c> for a video they asked
/// for themselves, once per video.
/// </summary>
internal sealed class FreeCoins : IDisposable
{
    private readonly RewardType source;
    private readonly IRewardVideos videos;
    private readonly IPlayerStore purse;
    private bool videoPending;

    public FreeCoins(RewardType source, IRewardVideos videos, IPlayerStore purse)
    {
        this.purse = purse;
        this.source = source;
        this.videos = videos;
        videos.OnRewardVideoCompleted += OnVideoCompleted;
        videos.OnRewardVideoInterrupted += OnVideoInterrupted;
    }

    /// <summary>Raised with the coins credited after a completed video.</summary>
    public event Action<int>? OnPaid;

    /// <summary>Raised when the video was closed early: nothing is paid.</summary>
    public event Action? OnInterrupted;

    /// <summary>The coins one video pays.</summary>
    public static int Amount => (int)(GameConfig.Instance?.config?.video_reward_coins ?? 0f);

    public bool IsReady => !videoPending && videos.IsRewardVideoReady;

    /// <summary>Asks for a video; false when none is ready or one is already showing.</summary>
    public bool ShowVideo()
    {
        if (!IsReady)
        {
            return false;
        }

        videoPending = true;
        videos.ShowRewardVideo(source);
        return true;
    }

    public void Dispose()
    {
        videos.OnRewardVideoCompleted -= OnVideoCompleted;
        videos.OnRewardVideoInterrupted -= OnVideoInterrupted;
    }

    private void OnVideoCompleted(RewardType type)
    {
        if (type != source || !videoPending)
        {
            return;
        }

        videoPending = false;
        var amount = Amount;
        purse.GetCoin(amount);
        OnPaid?.Invoke(amount);
    }

    private void OnVideoInterrupted(RewardType type)
    {
        if (type != source || !videoPending)
        {
            return;
        }

        videoPending = false;
        OnInterrupted?.Invoke();
    }
}
