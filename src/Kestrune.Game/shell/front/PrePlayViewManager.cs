using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The pre-play wait: shows the clue of the chosen level (in the daily challenge and the challenge mode the
/// mode's name), asks the game controller for the board, and switches to play once the board is ready and at
/// least <see cref="waitTime"/> has passed. A daily challenge with no level for today is not started.
/// </summary>
internal sealed class PrePlayViewManager : Component
{
    public const float waitTime = 2f;

    private volatile bool isGameCoreGenerateComplete;
    private bool waiting;
    private float waited;
    private GameController? subscribed;

    public ShellContext Shell { get; set; } = null!;

    public Text text { get; set; } = null!;

    public Text heading { get; set; } = null!;

    public GroupItem groupItemText { get; set; } = null!;

    /// <summary>Whether the wait is under way.</summary>
    public bool IsWaiting => waiting;

    public void StartWaitGamePlay()
    {
        var game = Shell.Game;
        if (game == null)
        {
            return;
        }

        if (subscribed == null)
        {
            subscribed = game;
            game.OnGameCoreGenerateComplete += OnGenerateComplete;
        }

        ApplicationSceneManager.Instance?.ShowBackgroundCanvas();
        isGameCoreGenerateComplete = false;
        var choice = Shell.Choice;
        var mode = choice.Mode;
        int level = choice.Level;
        switch (mode)
        {
            case GameMode.Challenge:
                heading.Value = "";
                text.Value = Texts.Get("Challenge Mode", "Challenge Mode");
                break;
            case GameMode.DailyChallenge:
                // Today's level comes from the calendar, which picks it from the language's packaged levels; the
                // built-in level list has none of those, so it keeps the chosen level.
                if (GameConfig.Instance?.config is not null && Manage.LevelManager.IsLoaded(choice.Language))
                {
                    Calendar.UpdateDateTime();
                    level = Calendar.TodayLevel();
                }

                heading.Value = "";
                text.Value = Texts.Get("Daily Challenge", "Daily Challenge");
                break;
            default:
                heading.Value = LocalizedTexts.Format("Level", "Level {0}", level + 1);
                text.Value = Shell.Levels.GetShowClue(choice.Language, mode, level);
                break;
        }

        if (level < 0)
        {
            // No level qualifies today in this language: nothing to prepare, so back to home.
            ApplicationSceneManager.Instance?.SwitchToHomeScene();
            return;
        }

        choice.Level = level;
        groupItemText.Show();
        waited = 0f;
        waiting = true;
        game.BegenGenerateGame(choice.Language, mode, level);
        GameButtonView.Instance?.UpdateLayout(mode);
    }

    public void StopWaitGamePlay()
    {
        waiting = false;
        groupItemText.Hide();
    }

    // Raised on the board's worker: only a flag, which the frame routine reads.
    private void OnGenerateComplete(GameCore? core) => isGameCoreGenerateComplete = true;

    protected internal override void Update()
    {
        if (!waiting)
        {
            return;
        }

        waited += Time.UnscaledDeltaTime;
        if (waited >= waitTime && isGameCoreGenerateComplete)
        {
            waiting = false;
            ApplicationSceneManager.Instance?.SwitchToPlayGameScene();
        }
    }

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.OnGameCoreGenerateComplete -= OnGenerateComplete;
        }
    }
}
