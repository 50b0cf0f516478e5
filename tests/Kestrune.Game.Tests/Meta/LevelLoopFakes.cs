namespace Kestrune.Tests.Meta;

/// <summary>Records every screen change, sound, interstitial request, rating prompt and star hand-over of the level loop.</summary>
internal sealed class LevelLoopRecorder : ILevelLoopNavigation, ICompletionOutlets, IDailyStarReceiver
{
    public List<string> Screens { get; } = [];

    public List<string> Sounds { get; } = [];

    public List<string> Requests { get; } = [];

    public List<CompleteStar> Stars { get; } = [];

    public void OpenPrePlay() => Screens.Add("pre-play");

    public void OpenChapters() => Screens.Add("chapters");

    public void OpenCalendar() => Screens.Add("calendar");

    public void OpenHome() => Screens.Add("home");

    public void PlaySound(string name) => Sounds.Add(name);

    public void TryShowInterstitial(bool afterWin) => Requests.Add(afterWin ? "interstitial win" : "interstitial fail");

    public void DisplayRateView() => Requests.Add("rate");

    public void TakeStar(CompleteStar star) => Stars.Add(star);
}

/// <summary>Rewarded videos the test ends by hand, watched or interrupted, for the reward type last asked for unless told otherwise.</summary>
internal sealed class ManualVideo : IRewardVideos
{
    public bool IsRewardVideoReady { get; set; } = true;

    public int Shown { get; private set; }

    public RewardType Asked { get; private set; }

    public event Action<RewardType>? OnRewardVideoCompleted;

    public event Action<RewardType>? OnRewardVideoInterrupted;

    public void ShowRewardVideo(RewardType type)
    {
        Shown++;
        Asked = type;
    }

    public void Finish(RewardType? type = null) => OnRewardVideoCompleted?.Invoke(type ?? Asked);

    public void Interrupt(RewardType? type = null) => OnRewardVideoInterrupted?.Invoke(type ?? Asked);
}
