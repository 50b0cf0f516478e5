using Kestrune;
using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Follows the levels the screen flow plays, for testers: prints each level started and how it ended, closes the
/// window after the number of level ends asked for, and reports the notable moments of a level for screenshots.
/// </summary>
internal sealed class TesterSession : Component
{
    /// <summary>How long the completion screen of the last level shows before the window closes.</summary>
    public const float CloseAfterCompletionSeconds = 0.5f;

    private bool wordShot;
    private bool lowTimeShot;

    public GameController Controller { get; set; } = null!;

    public ShellContext Shell { get; set; } = null!;

    /// <summary>Close after this many level ends; null plays on until the window closes.</summary>
    public int? LevelsToPlay { get; set; }

    public int LevelEnds { get; private set; }

    /// <summary>The level being prepared or played (zero-based).</summary>
    public int CurrentLevel => Shell.Choice.Level;

    /// <summary>A notable moment: its name and how many seconds later its picture should be taken.</summary>
    public event Action<string, float>? Moment;

    /// <summary>All levels asked for have ended.</summary>
    public event Action? Finished;

    public void Follow(ApplicationSceneManager scenes)
    {
        scenes.onPresentingSceneChange += (_, destination) =>
        {
            scenes.RunAfter(ScreenOpener.SettleSeconds, () => ReportScreen(scenes, destination));
            if (destination == SceneType.PrePlay)
            {
                wordShot = false;
                lowTimeShot = false;
                Console.WriteLine($"playing level {Shell.Choice.Level + 1}");
            }
            if (destination == SceneType.GameComplete)
            {
                Moment?.Invoke("completion", CompleteScreen.RevealSeconds - 0.5f);
            }
            if (destination == SceneType.ChapterSelect)
            {
                Console.WriteLine("showing the chapter list");
                Moment?.Invoke("chapters", ChapterScreen.SettleSeconds);
            }
            // The completion screen records the level's result; the window closes once it has.
            if (destination == SceneType.GameComplete && LevelsToPlay is { } limit && LevelEnds >= limit)
            {
                scenes.RunAfter(CloseAfterCompletionSeconds, () => Finished?.Invoke());
            }
        };
        Controller.OnGameUIShowComplete += () => Moment?.Invoke("board", 0.2f);
        Controller.OnWordVaild += _ =>
        {
            if (!wordShot)
            {
                wordShot = true;
                Moment?.Invoke("word-found", 0.9f);
            }
        };
        Controller.OnTryUseItem += (type, used) =>
        {
            if (type == GameItemType.Hint && used)
            {
                Moment?.Invoke("hint-used", 0.6f);
            }
        };
        Controller.OnGameComplete += win => Moment?.Invoke(win ? "level-won" : "level-lost", 1.1f);
        Controller.OnGameCompleteAnimComplete += LevelEnded;
    }

    /// <summary>
    /// Tells which screen shows, once it has settled, and where home's Play button is (canvas units from the top
    /// left), so a tester driving the window from outside knows where to click.
    /// </summary>
    private static void ReportScreen(ApplicationSceneManager scenes, SceneType screen)
    {
        if (scenes.PresentingSceneFSM?.type != screen)
        {
            return;
        }
        var play = screen == SceneType.Home ? scenes.SceneObjects[(int)SceneType.Home]?.FindDeep("Play") : null;
        if (play is { ActiveInHierarchy: true })
        {
            var at = play.Rect.Position;
            Console.WriteLine(FormattableString.Invariant($"screen {screen} play={at.X:0},{Engine.Scene.Scene.ReferenceResolution.Y - at.Y:0}"));
            return;
        }
        Console.WriteLine($"screen {screen}");
    }

    protected internal override void Update()
    {
        var panel = Controller.GetLetterPanel();
        if (!lowTimeShot && Controller.IsGameStart && panel != null && panel.IsShowLight)
        {
            lowTimeShot = true;
            Moment?.Invoke("low-time", 0.5f);
        }
    }

    private void LevelEnded()
    {
        LevelEnds++;
        Console.WriteLine($"level {Controller.LevelIndex + 1} {(Controller.IsGameWin ? "won" : "lost")}");
    }
}
