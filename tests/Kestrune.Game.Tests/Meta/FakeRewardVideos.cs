namespace Kestrune.Tests.Meta;

/// <summary>Rewarded videos that a test readies, records the requests of, and ends as it likes.</summary>
internal sealed class FakeRewardVideos : IRewardVideos
{
    public bool Ready { get; set; }

    public List<RewardType> Requests { get; } = [];

    public bool IsRewardVideoReady => Ready;

    public event Action<RewardType>? OnRewardVideoCompleted;

    public event Action<RewardType>? OnRewardVideoInterrupted;

    public void ShowRewardVideo(RewardType type) => Requests.Add(type);

    public void Complete(RewardType type) => OnRewardVideoCompleted?.Invoke(type);

    public void Interrupt(RewardType type) => OnRewardVideoInterrupted?.Invoke(type);
}
