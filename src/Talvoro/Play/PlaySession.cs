using System.Collections;
using Kestrune;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;

namespace Talvoro.Play;

/// <summary>
/// Runs levels one after another as the pre-play and completion screens would: the board is generated on a
/// worker, the play view appears when it is ready, and at a level's end the next level starts in normal mode
/// (the same level again after a loss). It reports the notable moments of a level for screenshots.
/// </summary>
internal sealed class PlaySession : Component
{
    /// <summary>At least this long between asking for a level and showing it, like the pre-play screen.</summary>
    public const float MinimumWait = 2f;

    private volatile bool ready;
    private bool wordShot;
    private bool lowTimeShot;
    private int level;

    public GameController Controller { get; set; } = null!;

    public PlayGameViewController View { get; set; } = null!;

    public IPlayProgress Player { get; set; } = null!;

    public ILevelSource Levels { get; set; } = null!;

    public SystemLanguageEx Language { get; set; }

    public GameMode Mode { get; set; }

    /// <summary>Close after this many level ends; null plays on until the window closes.</summary>
    public int? LevelsToPlay { get; set; }

    public int LevelEnds { get; private set; }

    public int Wins { get; private set; }

    public int CurrentLevel => level;

    /// <summary>A notable moment: its name and how many seconds later its picture should be taken.</summary>
    public event Action<string, float>? Moment;

    /// <summary>All levels asked for have ended.</summary>
    public event Action? Finished;

    public void Begin(int firstLevel)
    {
        Controller.OnGameCoreGenerateComplete += _ => ready = true;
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
        Start(firstLevel);
    }

    private void Start(int index)
    {
        level = index;
        ready = false;
        wordShot = false;
        lowTimeShot = false;
        if (Mode == GameMode.Normal)
        {
            Player.ReachLevel(index);
        }
        Console.WriteLine($"playing level {index + 1}");
        Controller.BegenGenerateGame(Language, Mode, index);
        StartRoutine(ShowWhenReady());
    }

    private IEnumerator ShowWhenReady()
    {
        float waited = 0f;
        while (!ready || waited < MinimumWait)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        View.ViewWillAppear();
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
        // No tutorial is shown here, so the first game ends the first-game rules (no bonus words) as the tutorial would.
        Player.FinishFirstGame();
        bool win = Controller.IsGameWin;
        if (win)
        {
            Wins++;
        }
        Console.WriteLine($"level {level + 1} {(win ? "won" : "lost")}");
        int count = Math.Max(1, Levels.GetLevelCount(Language, Mode));
        if (win && Mode == GameMode.Normal)
        {
            // A won level unlocks the next one at once, so it is kept when the window closes now.
            Player.ReachLevel(Math.Min(level + 1, count - 1));
        }
        if (LevelsToPlay is { } limit && LevelEnds >= limit)
        {
            Finished?.Invoke();
            return;
        }
        Start(win && Mode == GameMode.Normal ? (level + 1) % count : level);
    }
}
