namespace Kestrune;

/// <summary>
/// The rewarded videos the screens use. With no advertising client plugged in none is ever ready, so every
/// video button stays hidden.
/// </summary>
internal static class RewardVideos
{
    public static IRewardVideos Current { get; set; } = new NoRewardVideos();

    private sealed class NoRewardVideos : IRewardVideos
    {
        public bool IsRewardVideoReady => false;

        public void ShowRewardVideo(RewardType type)
        {
        }

        public event Action<RewardType>? OnRewardVideoCompleted
        {
            add { }
            remove { }
        }

        public event Action<RewardType>? OnRewardVideoInterrupted
        {
            add { }
            remove { }
        }
    }
}
