using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Manage;
using Kestrune.Scroll.Game;

namespace Kestrune;

/// <summary>
/// The screen state machine: which screen is presented, switching between screens, and the flags that hold a
/// switch back. After each switch no other switch happens for 0.6 s, nor while a found bonus word flies to its
/// button; a switch asked for meanwhile is kept (the latest one wins) and made as soon as both are over, so a
/// request such as the completion screen's is never lost.
/// </summary>
public sealed class ApplicationSceneManager : SingleInstanceComponent<ApplicationSceneManager>, IInitEvent
{
    /// <summary>How long a switch holds back the next one.</summary>
    public const float ChangeLockSeconds = 0.6f;

    /// <summary>The background canvas fades in and out over this long.</summary>
    public const float BackgroundFadeSeconds = 0.5f;

    private readonly UISceneStateMachine?[] states = new UISceneStateMachine?[Enum.GetValues<SceneType>().Length];
    private float changeEndsAt;
    private UISceneStateMachine? pending;
    private GameController? game;

    /// <summary>The root object of each screen, indexed by <see cref="SceneType"/> value; a missing one is null.</summary>
    public Node?[] SceneObjects { get; } = new Node?[Enum.GetValues<SceneType>().Length];

    /// <summary>The canvas behind the screens, with the group it fades by; optional.</summary>
    public Node? BackgroundCanvas { get; set; }

    public CanvasGroup? BackgroundCanvasGroup { get; set; }

    /// <summary>The screen presented first when the manager starts: home, unless a tester asked for another.</summary>
    public SceneType StartScene { get; set; } = SceneType.Home;

    public UISceneStateMachine? PresentingSceneFSM { get; private set; }

    /// <summary>True for 0.6 s after each switch.</summary>
    public bool isChangingScene { get; private set; }

    /// <summary>True while a found bonus word flies to its button.</summary>
    public bool isWordFlying { get; private set; }

    /// <summary>True from the end of a game until the play view is shown or hidden again.</summary>
    public bool isLevelCompleted { get; private set; }

    /// <summary>The screen a held-back switch will go to, or null.</summary>
    public SceneType? PendingScene => pending?.type;

    /// <summary>Raised after every switch with the screen left (<see cref="SceneType.Undefined"/> at first) and the screen entered.</summary>
    public event Action<SceneType, SceneType>? onPresentingSceneChange;

    public HomeStateMachine HomeFSM => State(SceneType.Home, m => new HomeStateMachine(m));
    public PrePlayStateMachine PrePlayFSM => State(SceneType.PrePlay, m => new PrePlayStateMachine(m));
    public PlayStateMachine PlayFSM => State(SceneType.GamePlay, m => new PlayStateMachine(m));
    public CompleteGameStateMachine CompleteGameFSM => State(SceneType.GameComplete, m => new CompleteGameStateMachine(m));
    public ChapterStateMachine ChapterFSM => State(SceneType.ChapterSelect, m => new ChapterStateMachine(m));
    public CalendarStateMachine CalendarFSM => State(SceneType.Calendar, m => new CalendarStateMachine(m));
    public ThemeStateMachine Theme => State(SceneType.Theme, m => new ThemeStateMachine(m));
    public IAPStateMachine IapFSM => State(SceneType.IAP, m => new IAPStateMachine(m));

    public void SwitchToHomeScene() => Present(HomeFSM);
    public void SwitchToPrePlayScene() => Present(PrePlayFSM);
    public void SwitchToPlayGameScene() => Present(PlayFSM);
    public void SwitchToCompleteGameScene() => Present(CompleteGameFSM);
    public void SwitchToSelectChapterScene() => Present(ChapterFSM);
    public void SwitchToCalendarScene() => Present(CalendarFSM);
    public void SwithToTheme() => Present(Theme);

    /// <summary>Presents the screen of <paramref name="type"/>; <see cref="SceneType.Undefined"/> and <see cref="SceneType.LevelSelect"/> have none.</summary>
    public void SwitchTo(SceneType type)
    {
        switch (type)
        {
            case SceneType.Home: SwitchToHomeScene(); break;
            case SceneType.PrePlay: SwitchToPrePlayScene(); break;
            case SceneType.GamePlay: SwitchToPlayGameScene(); break;
            case SceneType.GameComplete: SwitchToCompleteGameScene(); break;
            case SceneType.ChapterSelect: SwitchToSelectChapterScene(); break;
            case SceneType.Calendar: SwitchToCalendarScene(); break;
            case SceneType.Theme: SwithToTheme(); break;
            case SceneType.IAP: Present(IapFSM); break;
            default: LogManager.Warning($"there is no screen {type} to switch to"); break;
        }
    }

    public void OnWordFlying() => isWordFlying = true;

    public void OnWordStopFlying() => isWordFlying = false;

    public void OnLevelCompleted() => isLevelCompleted = true;

    public void IsLevelCompletedSetToFalse() => isLevelCompleted = false;

    /// <summary>Fades the background canvas in when it is hidden.</summary>
    public void ShowBackgroundCanvas()
    {
        if (BackgroundCanvas == null || BackgroundCanvas.ActiveSelf)
        {
            return;
        }
        BackgroundCanvas.SetActive(true);
        if (BackgroundCanvasGroup != null)
        {
            BackgroundCanvasGroup.Alpha = 0f;
            BackgroundCanvasGroup.FadeTo(1f, BackgroundFadeSeconds).SetLink(BackgroundCanvas);
        }
    }

    /// <summary>Fades the background canvas out and hides it when it shows.</summary>
    public void HideBackgroundCanvas()
    {
        if (BackgroundCanvas == null || !BackgroundCanvas.ActiveSelf)
        {
            return;
        }
        var canvas = BackgroundCanvas;
        if (BackgroundCanvasGroup == null)
        {
            canvas.SetActive(false);
            return;
        }
        BackgroundCanvasGroup.FadeTo(0f, BackgroundFadeSeconds).OnComplete(() => canvas.SetActive(false)).SetLink(canvas);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, unless the manager is gone.</summary>
    public void RunAfter(float seconds, Action action) => Tweens.Delay(seconds, action).SetUpdate(true).SetLink(Node);

    public void InitEvents()
    {
        game = GameController.Instance;
        if (game != null)
        {
            game.OnGameComplete += GameCompleted;
            game.OnGameCompleteAnimComplete += SwitchToCompleteGameScene;
        }
        var play = PlayGameViewController.Instance;
        if (play != null)
        {
            play.onViewWillAppear += FirstRun.PlayShown;
            play.onViewWillAppear += IsLevelCompletedSetToFalse;
            play.onViewWillDisAppear += IsLevelCompletedSetToFalse;
        }
    }

    protected internal override void Start()
    {
        if (PresentingSceneFSM == null)
        {
            SwitchTo(StartScene);
        }
    }

    protected internal override void Update()
    {
        if (isChangingScene && Time.UnscaledTimeSinceStart >= changeEndsAt)
        {
            isChangingScene = false;
        }
        if (pending != null && !isChangingScene && !isWordFlying)
        {
            var next = pending;
            pending = null;
            Present(next);
        }
    }

    protected internal override void OnDestroy()
    {
        if (game != null)
        {
            game.OnGameComplete -= GameCompleted;
            game.OnGameCompleteAnimComplete -= SwitchToCompleteGameScene;
        }
        base.OnDestroy();
    }

    private void GameCompleted(bool win) => OnLevelCompleted();

    private void Present(UISceneStateMachine state)
    {
        var current = PresentingSceneFSM;
        if (ReferenceEquals(state, current))
        {
            LogManager.Log("you're attempt getting into the same scene twice", debug: false);
            pending = null;
            state.EnterFrom(null);
            return;
        }
        if (isWordFlying || isChangingScene)
        {
            pending = state;
            return;
        }
        isChangingScene = true;
        changeEndsAt = Time.UnscaledTimeSinceStart + ChangeLockSeconds;
        PresentingSceneFSM = state;
        SceneType source;
        if (current != null)
        {
            SceneObjects[(int)state.type]?.SetActive(true);
            current.LeaveTo(state);
            source = current.type;
        }
        else
        {
            state.EnterFrom(null);
            source = SceneType.Undefined;
        }
        onPresentingSceneChange?.Invoke(source, state.type);
    }

    private T State<T>(SceneType type, Func<ApplicationSceneManager, T> make) where T : UISceneStateMachine
    {
        if (states[(int)type] is T made)
        {
            return made;
        }
        var state = make(this);
        if (type == SceneType.Home)
        {
            FirstRun.HomeCreated();
        }
        var root = SceneObjects[(int)type];
        if (root != null)
        {
            root.SetActive(true);
            state.viewController = root.GetComponentInChildren<IViewControllerDelegate>(includeInactive: true);
        }
        states[(int)type] = state;
        return state;
    }
}
