using GUI.DevPackage;
using Kestrune.Engine.Scene;
using Kestrune.Strategy;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The home screen's logic: the three mode buttons and the level label. The first mode button pressed wins
/// until the screen is shown again (<see cref="playBtnClick"/>). Every way into a level sets its mode, so a
/// normal level is never played in the mode of the game before.
/// </summary>
internal sealed class HomeViewManager : Component
{
    public ShellContext Shell { get; set; } = null!;

    public KitButton playBtn { get; set; } = null!;

    public Text LevelText { get; set; } = null!;

    /// <summary>The line shown instead of a dead Play button when the language has no levels.</summary>
    public Text NoLevelsText { get; set; } = null!;

    public bool playBtnClick { get; private set; }

    private static GameData? Data => GameData.Instance;

    private SystemLanguageEx Language => Shell.Choice.Language;

    private bool HasConfiguration => Shell.ConfigurationReady && GameConfig.Instance?.config is not null;

    private int LevelCount => Shell.Levels.GetLevelCount(Language, GameMode.Normal);

    protected internal override void OnEnable()
    {
        playBtnClick = false;
        Texts.Changed += Refresh;
        if (Data is { } data)
        {
            data.onUnlockLevelChange += Refresh;
        }
        Refresh();
    }

    protected internal override void OnDisable()
    {
        Texts.Changed -= Refresh;
        if (Data is { } data)
        {
            data.onUnlockLevelChange -= Refresh;
        }
    }

    /// <summary>"PLAY" for a player who never played, else "Level N" of the unlocked level; the no-levels line when there is nothing to play.</summary>
    public void Refresh()
    {
        bool never = Data?.NeverPlayBefore ?? false;
        LevelText.Value = never
            ? Texts.Get("PLAY", "PLAY")
            : LocalizedTexts.Format("Level", "Level {0}", Shell.Player.NormalUnlockLevel + 1);
        bool empty = LevelCount == 0;
        NoLevelsText.Node.SetActive(empty);
        NoLevelsText.Value = Texts.Get("Home_NoLevels", "There are no levels in this language yet. Choose another language in the settings.");
        playBtn.Usable = !empty;
    }

    /// <summary>Whether the daily challenge shows: unlocked by the normal level, and the language has a level for today.</summary>
    public bool DailyEnabled()
    {
        if (!HasConfiguration || Data is null || LevelCount == 0 || !Manage.LevelManager.IsLoaded(Language)
            || !GameStrategy.CheckDailyChallengeEnable(Shell.Player.NormalUnlockLevel))
        {
            return false;
        }

        Calendar.UpdateDateTime();
        return Calendar.TodayLevel() >= 0;
    }

    public bool ChallengeEnabled() => HasConfiguration && LevelCount > 0
        && GameStrategy.CheckChallengeModeEnable(Shell.Player.NormalUnlockLevel, CurrentLanguage.Info);

    public void Play()
    {
        if (playBtnClick)
        {
            return;
        }

        playBtnClick = true;
        SetMode(GameMode.Normal);
        if (Data is { } data)
        {
            if (data.NeverPlayBefore)
            {
                data.NeverPlayBefore = false;
            }

            if (GUIPreferences.HasKey(data.IsAllLevelComplete))
            {
                ApplicationSceneManager.Instance?.SwitchToSelectChapterScene();
                return;
            }
        }

        int count = LevelCount;
        if (count == 0)
        {
            // Nothing to play: the screen stays usable and says why.
            playBtnClick = false;
            Refresh();
            return;
        }

        StartLevel(Math.Clamp(Shell.Player.NormalUnlockLevel, 0, count - 1));
    }

    public void OnDaliyBtnClick()
    {
        if (playBtnClick || !DailyEnabled())
        {
            return;
        }

        playBtnClick = true;
        SetMode(GameMode.DailyChallenge);
        Calendar.UpdateDateTime();
        int today = Calendar.TodayLevel();
        GameInfoHolder.Instance?.RestorePlayingLevel();

        if (Calendar.Instance.IsCompleteToday)
        {
            ApplicationSceneManager.Instance?.SwitchToCalendarScene();
            return;
        }

        Shell.Choice.Level = today;
        ApplicationSceneManager.Instance?.SwitchToPrePlayScene();
    }

    public void OnChallengeButtonClick()
    {
        if (playBtnClick || !ChallengeEnabled())
        {
            return;
        }

        playBtnClick = true;
        SetMode(GameMode.Challenge);
        StartLevel(Math.Clamp(Shell.Player.NormalUnlockLevel, 0, Math.Max(0, LevelCount - 1)));
    }

    private void SetMode(GameMode mode)
    {
        Shell.Choice.Mode = mode;
        if (Data is not null)
        {
            GameData.mode = mode;
        }
    }

    private void StartLevel(int level)
    {
        if (GameInfoHolder.Instance is { } holder && HasConfiguration)
        {
            holder.CurrentLevel = level;
        }

        Shell.Choice.Level = level;
        ApplicationSceneManager.Instance?.SwitchToPrePlayScene();
    }
}
