namespace Kestrune;

/// <summary>
/// Rewarded videos as the screens that pay for them see the advertising client: whether one is ready, a
/// request tagged with the asking screen's reward type, and the outcome tagged with the type that was
/// asked, so each screen pays only for its own videos.
/// </summary>
internal interface IRewardVideos
{
    bool IsRewardVideoReady { get; }

    /// <summary>Shows a rewarded video for <paramref name="type"/>; nothing happens when none is ready.</summary>
    void ShowRewardVideo(RewardType type);

    /// <summary>A video was watched to its end.</summary>
    event Action<RewardType>? OnRewardVideoCompleted;

    /// <summary>A video was closed before its end.</summary>
    event Action<RewardType>? OnRewardVideoInterrupted;
}
