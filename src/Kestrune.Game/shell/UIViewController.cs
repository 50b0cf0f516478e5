using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The root view controller of the main scene's overlay: the stack of pop-up views (only the top one is drawn
/// and takes input, back closes it, the game's time stands still while any is up), the persistent buttons that
/// come and go with the screens, the lock of every button while a game finishes or a tutorial runs, and the
/// openers of the standing pages (<c>UIViewController.Openers.cs</c>).
/// </summary>
internal sealed partial class UIViewController : SingleInstanceComponent<UIViewController>, IInitEvent
{
    /// <summary>Which persistent buttons each screen shows, indexed by <see cref="SceneType"/> value.</summary>
    public static readonly int[][] ButtonIndexArrayForScene =
    [
        [0, 1, 3, 5, 6], // Home
        [2, 3, 4],       // GamePlay
        [2, 3],          // GameComplete
        [2, 3],          // LevelSelect
        [2, 3],          // ChapterSelect
        [2, 3],          // Calendar
        [0, 2, 3],       // IAP
        [],              // Undefined
        [2],             // PrePlay
        [2, 3],          // Theme
    ];

    /// <summary>The index of the shop button among the persistent buttons.</summary>
    public const int ShopButtonIndex = 3;

    private readonly Stack<IPopupView> currentPresendingViewStack = new();
    private readonly Stack<Node> currentPresendingViewObjectStack = new();
    private GameController? game;

    public ShellContext Shell { get; set; } = null!;

    public ShellRegistry Registry { get; set; } = null!;

    /// <summary>Where pages are built.</summary>
    public Node PageLayer { get; set; } = null!;

    /// <summary>The persistent buttons by index (settings, chapters, back, coins and shop, dictionary, themes, free coins).</summary>
    public List<UIViewAnimatableButton> ButtonAnimationController { get; } = new();

    /// <summary>False while every button of the overlay and the screens must not respond.</summary>
    public bool ButtonCanResponse { get; private set; } = true;

    public int PopupCount => currentPresendingViewStack.Count;

    /// <summary>The top pop-up's object, or null.</summary>
    public Node? TopPopup => currentPresendingViewObjectStack.Count > 0 ? currentPresendingViewObjectStack.Peek() : null;

    /// <summary>The launch pop-up rule and the sale checks.</summary>
    public LaunchPopups Popups { get; set; } = new(() => GameClock.Now(), Random.Shared.Next);

    /// <summary>Set once the sale offer was shown in this run.</summary>
    public bool displayedOnsaleThisLaunch { get; private set; }

    /// <summary>The launch sale comes this long after home appears; the level-start sale this long after the play view.</summary>
    public const float LaunchSaleDelay = 1f;
    public const float LevelStartSaleDelay = 0.2f;

    public event Action? onPopupViewClear;

    public event Action? onPopupViewOnScreen;

    public event Action? OnOpenShop;

    public event Action? OnOpenBonus;

    private float enableButtonsAt = float.NaN;

    public void PushViewToPresendingStack(Node view)
    {
        if (currentPresendingViewObjectStack.Count > 0)
        {
            HideTop();
        }
        var popup = view.GetComponent<IPopupView>();
        if (popup != null)
        {
            currentPresendingViewStack.Push(popup);
            currentPresendingViewObjectStack.Push(view);
            view.GetOrAddComponent<DisplayLayer>().Layer = DisplayLayer.Shown;
        }
        ReportCount();
    }

    /// <summary>Pops <paramref name="view"/> when it is the top pop-up and closes it; a view below the top stays where it is.</summary>
    public void PopPresendingViewMatchObject(Node view)
    {
        if (currentPresendingViewObjectStack.Count > 0 && ReferenceEquals(currentPresendingViewObjectStack.Peek(), view))
        {
            currentPresendingViewObjectStack.Pop();
            currentPresendingViewStack.Pop().CloseView();
        }
        ShowTop();
        ReportCount();
    }

    public void PopViewFromPresendingStack()
    {
        if (currentPresendingViewStack.Count > 0)
        {
            currentPresendingViewObjectStack.Pop();
            currentPresendingViewStack.Pop().CloseView();
        }
        ShowTop();
        ReportCount();
    }

    /// <summary>Closes the top pop-up; false when there is none.</summary>
    public bool TryHidePresendingView()
    {
        if (currentPresendingViewStack.Count == 0)
        {
            return false;
        }
        PopViewFromPresendingStack();
        return true;
    }

    public bool IsOnStack(Node view) => currentPresendingViewObjectStack.Contains(view);

    public void DisableButton()
    {
        enableButtonsAt = float.NaN;
        ButtonCanResponse = false;
    }

    public void EnableButton()
    {
        enableButtonsAt = float.NaN;
        ButtonCanResponse = true;
    }

    /// <summary>Disables the buttons now and enables them <paramref name="delay"/> seconds (real time) later.</summary>
    public void DisableButtonFor(float delay)
    {
        ButtonCanResponse = false;
        enableButtonsAt = Time.UnscaledTimeSinceStart + delay;
    }

    /// <summary>
    /// The persistent buttons of the screen left go, those of the screen entered come; those of both stay. Home
    /// decides its launch pop-up as it appears.
    /// </summary>
    public void PrepareForView(SceneType source, SceneType destination)
    {
        if (destination == SceneType.Home && Shell.LaunchPopups)
        {
            ApplicationSceneManager.Instance?.RunAfter(UISceneStateMachine.AppearDelay, TryShowPopupViewOnLaunch);
        }
        var from = ButtonIndexArrayForScene[(int)source];
        var to = ButtonIndexArrayForScene[(int)destination];
        for (int i = 0; i < ButtonAnimationController.Count; i++)
        {
            bool before = Array.IndexOf(from, i) >= 0;
            bool after = Array.IndexOf(to, i) >= 0;
            if (before && !after)
            {
                ButtonAnimationController[i].Evacuate();
            }
            else if (after && !before)
            {
                ButtonAnimationController[i].Enter();
            }
        }
    }

    /// <summary>Marks the shop button as the target of a tutorial highlight and returns its rectangle.</summary>
    public RectTransform? SetShopGuide() =>
        ButtonAnimationController.Count > ShopButtonIndex ? ButtonAnimationController[ShopButtonIndex].Node.Rect : null;

    protected internal override void Awake()
    {
        var scenes = ApplicationSceneManager.Instance;
        if (scenes != null)
        {
            scenes.onPresentingSceneChange += PrepareForView;
        }
    }

    public void InitEvents()
    {
        // A refused item reaches the shop through the play view's screens (ShowIAPViewOnCoinNotEnough), so it is not subscribed here too.
        game = GameController.Instance;
        if (game != null)
        {
            game.OnGameComplete += LockForGameEnd;
            game.OnGameCompleteAnimComplete += EnableButton;
        }
        onPopupViewOnScreen += PauseGame;
        onPopupViewClear += ResumeGame;
        GUIEventHandler.onRateViewDisplayEvent += DisplayRateView;
        GUIEventHandler.onEnterPlayGameViewEvent += OnSalePopupCheckOnLevelStart;
        if (GuideViewController.Instance is { } guides)
        {
            guides.onGuideViewPresent += LockForGuide;
            guides.onGuideViewDismiss += UnlockAfterGuide;
        }
    }

    protected internal override void Update()
    {
        if (!float.IsNaN(enableButtonsAt) && Time.UnscaledTimeSinceStart >= enableButtonsAt)
        {
            EnableButton();
        }
    }

    protected internal override void OnDestroy()
    {
        var scenes = ApplicationSceneManager.Instance;
        if (scenes != null)
        {
            scenes.onPresentingSceneChange -= PrepareForView;
        }
        if (game != null)
        {
            game.OnGameComplete -= LockForGameEnd;
            game.OnGameCompleteAnimComplete -= EnableButton;
        }
        GUIEventHandler.onRateViewDisplayEvent -= DisplayRateView;
        GUIEventHandler.onEnterPlayGameViewEvent -= OnSalePopupCheckOnLevelStart;
        if (GuideViewController.Instance is { } guides)
        {
            guides.onGuideViewPresent -= LockForGuide;
            guides.onGuideViewDismiss -= UnlockAfterGuide;
        }
        base.OnDestroy();
    }

    private void LockForGameEnd(bool win) => DisableButton();

    // A tutorial that locks the ordinary buttons locks the overlay's too (one that points at a button does not).
    private void LockForGuide(string guide)
    {
        if (GuideViewController.Instance?.LocksButtons == true)
        {
            DisableButton();
        }
    }

    private void UnlockAfterGuide(string guide)
    {
        if (GuideViewController.Instance?.LocksButtons != true)
        {
            EnableButton();
        }
    }

    /// <summary>Run each time home appears: shows the launch pop-up that is due (each at most once a day).</summary>
    public void TryShowPopupViewOnLaunch()
    {
        switch (Popups.Take())
        {
            case LaunchPopup.DailyReward:
                OpenPage(new PageRequest(PageNames.DailyReward));
                break;
            case LaunchPopup.Sale:
                ApplicationSceneManager.Instance?.RunAfter(LaunchSaleDelay, ShowOnSale);
                break;
        }
    }

    /// <summary>Whether home is about to show a launch pop-up (it holds its play button back meanwhile).</summary>
    public bool isPopupViewAboutToShow() => Popups.isPopupViewAboutToShow();

    /// <summary>Bound to the play view's entry: the sale offer after a run of level starts with few coins.</summary>
    public void OnSalePopupCheckOnLevelStart()
    {
        if (Popups.LevelStartSale(Shell.Player.CoinBalance))
        {
            ApplicationSceneManager.Instance?.RunAfter(LevelStartSaleDelay, ShowOnSale);
        }
    }

    /// <summary>
    /// The coin shower after a purchase: five coins from around <paramref name="spawnCenter"/> (spread over
    /// <paramref name="spawnWidth"/>) along the smooth curve to the coin counter, above the pages.
    /// </summary>
    public void PlayCoinAnimation(Microsoft.Xna.Framework.Vector2 spawnCenter, float spawnWidth) =>
        CoinShower.Fly(PageLayer, Shell.Art, spawnCenter, spawnWidth);

    private void ShowOnSale()
    {
        displayedOnsaleThisLaunch = true;
        OpenPage(new PageRequest(PageNames.OnSale));
    }

    private void PauseGame() => GameController.Instance?.TimePause(GamePauseSource.MessageBox);

    private void ResumeGame() => GameController.Instance?.TimeResume(GamePauseSource.MessageBox);

    private void HideTop()
    {
        var top = currentPresendingViewObjectStack.Peek();
        top.GetOrAddComponent<DisplayLayer>().Layer = DisplayLayer.Covered;
        onPopupViewClear?.Invoke();
    }

    private void ShowTop()
    {
        if (currentPresendingViewObjectStack.Count == 0)
        {
            return;
        }
        currentPresendingViewObjectStack.Peek().GetOrAddComponent<DisplayLayer>().Layer = DisplayLayer.Shown;
        onPopupViewOnScreen?.Invoke();
    }

    private void ReportCount()
    {
        if (currentPresendingViewStack.Count == 0)
        {
            onPopupViewClear?.Invoke();
        }
        else
        {
            onPopupViewOnScreen?.Invoke();
        }
    }
}
