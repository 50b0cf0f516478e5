using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// The daily gift box's reward and its payment: one reward per calendar day, collected once or doubled
/// once by a rewarded video, never both. The day it was given is stored, so a restart on the same day
/// cannot give it again.
/// </summary>
internal sealed class DailyReward
{
    /// <summary>The day ("yyyyMMdd") whose reward was given last.</summary>
    public const string GivenDayKey = "daily_reward_given_day";

    private readonly IRewardVideoOffer video;
    private bool videoPending;

    /// <summary>Pays <paramref name="reward"/>, listening for the video that may double it.</summary>
    public DailyReward(DailyRewardConfig reward, IRewardVideoOffer video)
    {
        Reward = reward;
        this.video = video;
    }

    /// <summary>Raised with 1 or 2 once the reward has been given that many times over.</summary>
    public event Action<int>? OnGiven;

    public DailyRewardConfig Reward { get; }

    /// <summary>Whether today's reward has been given (in this run or an earlier one today).</summary>
    public static bool IsGivenToday => GUIPreferences.GetString(GivenDayKey, string.Empty) == GUIDateTime.DayText(GameClock.Now());

    /// <summary>Whether a video can double the reward now.</summary>
    public bool CanDouble => !IsGivenToday && !videoPending && video.IsReady;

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
        // An interrupted video still gives the single reward.
        video.Show(() => EndVideo(2), () => EndVideo(1));
        return true;
    }

    private void EndVideo(int times)
    {
        if (!videoPending)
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
                GameData.Current.GetCoin(amount);
                break;
            case DailyRewardConfig.Hint:
                DataManager.AddItemCount(GameItemType.Hint, amount);
                break;
            case DailyRewardConfig.Magnifier:
                DataManager.AddItemCount(GameItemType.Magnifier, amount);
                break;
            case DailyRewardConfig.HalfPriceHint:
                GameData.Current.StartHalfPriceCountdown(amount * 60);
                break;
        }

        OnGiven?.Invoke(times);
        return true;
    }
}
