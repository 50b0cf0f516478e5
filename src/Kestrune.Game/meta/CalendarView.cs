namespace Kestrune;

/// <summary>
/// The calendar's play button: "PLAY" starts today's daily challenge through pre-play; once today is won it
/// reads "BACK" and returns home. The day is decided at the tap, so a calendar left open past midnight
/// plays the new day's level. One tap per showing.
/// </summary>
internal sealed class CalendarView : Engine.Scene.Component
{
    private bool clicked;

    public KitButton button { get; set; } = null!;

    public ShellContext Shell { get; set; } = null!;

    protected internal override void Awake() => button.OnClick.AddListener(OnPlayBtnClick);

    protected internal override void OnDestroy() => button.OnClick.RemoveListener(OnPlayBtnClick);

    /// <summary>Clears the one-tap guard and labels the button for today.</summary>
    public void Refresh()
    {
        clicked = false;
        if (button.Caption is { } caption)
        {
            caption.Value = Calendar.Instance.IsCompleteToday ? Texts.Get("BACK", "BACK") : Texts.Get("PLAY", "PLAY");
        }
    }

    public void OnPlayBtnClick()
    {
        if (clicked)
        {
            return;
        }

        clicked = true;
        GameData.mode = GameMode.DailyChallenge;
        Calendar.UpdateDateTime();
        var scenes = ApplicationSceneManager.Instance;
        if (Calendar.Instance.IsCompleteToday)
        {
            scenes?.SwitchToHomeScene();
            return;
        }

        var level = Calendar.TodayLevel();
        if (level < 0)
        {
            // The language has no level that can serve as a daily challenge: stay here.
            clicked = false;
            Refresh();
            return;
        }

        Shell.Choice.Mode = GameMode.DailyChallenge;
        Shell.Choice.Level = level;
        scenes?.SwitchToPrePlayScene();
    }
}
