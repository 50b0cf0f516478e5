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

/// <summary>A rewarded video the test ends by hand, watched or interrupted.</summary>
internal sealed class ManualVideo : IRewardVideoOffer
{
    private Action? completed;
    private Action? interrupted;

    public bool IsReady { get; set; } = true;

    public int Shown { get; private set; }

    public void Show(Action completed, Action interrupted)
    {
        Shown++;
        this.completed = completed;
        this.interrupted = interrupted;
    }

    public void Finish() => completed!.Invoke();

    public void Interrupt() => interrupted!.Invoke();
}
