using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The daily gift box's reward and its payment: one reward per calendar day, collected once or doubled
/// once by a rewarded video, never both. The day it was given is stored, so a restart on the same day
/// cannot give it again.
/// </summary>
internal sealed class DailyReward : IDisposable
{
    /// <summary>The day ("yyyyMMdd") whose reward was given last.</summary>
    public const string GivenDayKey = "daily_reward_given_day";

    private readonly IRewardVideos videos;
    private readonly IPlayerStore purse;
    private bool videoPending;

    /// <summary>Pays <paramref name="reward"/>, listening for the video that may double it.</summary>
    public DailyReward(DailyRewardConfig reward, IRewardVideos videos, IPlayerStore purse)
    {
        this.purse = purse;
        Reward = reward;
        this.videos = videos;
        videos.OnRewardVideoCompleted += OnVideoCompleted;
        videos.OnRewardVideoInterrupted += OnVideoInterrupted;
    }

    /// <summary>Raised with 1 or 2 once the reward has been given that many times over.</summary>
    public event Action<int>? OnGiven;

    public DailyRewardConfig Reward { get; }

    /// <summary>Whether today's reward has been given (in this run or an earlier one today).</summary>
    public static bool IsGivenToday => GUIPreferences.GetString(GivenDayKey, string.Empty) == GUIDateTime.DayText(GameClock.Now());

    /// <summary>Whether a video can double the reward now.</summary>
    public bool CanDouble => !IsGivenToday && !videoPending && videos.IsRewardVideoReady;

    /// <summary>Gives the reward once; false when today's reward was given already or its video is showing.</summary>
    public bool TakeReward() => !videoPending && Give(1);

    /// <summary>Asks for the video that doubles the reward; false when it cannot.</summary>
    public bool WatchVideo()
    {
        if (!CanDouble)
        {
            return false;
        }

        videoPending = true;
        videos.ShowRewardVideo(RewardType.Daily);
        return true;
    }

    public void Dispose()
    {
        videos.OnRewardVideoCompleted -= OnVideoCompleted;
        videos.OnRewardVideoInterrupted -= OnVideoInterrupted;
    }

    private void OnVideoCompleted(RewardType type) => EndVideo(type, 2);

    // An interrupted video still gives the single reward.
    private void OnVideoInterrupted(RewardType type) => EndVideo(type, 1);

    private void EndVideo(RewardType type, int times)
    {
        if (type != RewardType.Daily || !videoPending)
        {
            return;
        }

        videoPending = false;
        Give(times);
    }

    private bool Give(int times)
    {
        if (IsGivenToday)
        {
            return false;
        }

        GUIPreferences.SetString(GivenDayKey, GUIDateTime.DayText(GameClock.Now()));
        var amount = times * Reward.count;
        switch (Reward.type)
        {
            case DailyRewardConfig.Coins:
                purse.GetCoin(amount);
                break;
            case DailyRewardConfig.Hint:
                purse.SaveItemCount(GameItemType.Hint, purse.LoadItemCount(GameItemType.Hint) + amount);
                break;
            case DailyRewardConfig.Magnifier:
                purse.SaveItemCount(GameItemType.Magnifier, purse.LoadItemCount(GameItemType.Magnifier) + amount);
                break;
            case DailyRewardConfig.HalfPriceHint:
                (GameData.Instance ?? new GameData()).StartHalfPriceCountdown(amount * 60);
                break;
        }

        LogManager.Log(FormattableString.Invariant($"daily reward given: {amount} {Reward.type}{(times == 2 ? ", doubled" : "")}"));
        OnGiven?.Invoke(times);
        return true;
    }
}
