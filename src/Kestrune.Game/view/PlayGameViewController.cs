using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The play screen's controller: its containers (game area, flying-letter layer, pool container), its fade in
/// and out, whether its buttons may respond, and the payout of bonus words after a won new level.
/// </summary>
internal sealed class PlayGameViewController : Component, IViewControllerDelegate, IBonusWords, IDic
{
    public const float fadeOutDuration = 0.5f;
    public const float fadeInDuration = 0.5f;

    private GameController? controller;

    public static PlayGameViewController? Instance { get; private set; }

    public Node poolContainer { get; set; } = null!;

    public Node gameArea { get; set; } = null!;

    public Node letterAnimLayer { get; set; } = null!;

    public CanvasGroup ViewCanvasGroup { get; set; } = null!;

    public Canvas canvas { get; set; } = null!;

    /// <summary>The vector art of the screen (no textures in the headless host).</summary>
    public SpriteFactory? Art { get; set; }

    /// <summary>
    /// False from a level's end until its completion animation is over, and while a tutorial locks the buttons:
    /// the screen's buttons ignore taps then.
    /// </summary>
    public bool ButtonCanResponse
    {
        get => buttonCanResponse && !GuideLift.ButtonsLocked;
        private set => buttonCanResponse = value;
    }

    private bool buttonCanResponse = true;

    public event Action? onViewWillAppear;

    public event Action? onViewWillDisAppear;

    protected internal override void Awake() => Instance = this;

    protected internal override void Start()
    {
        controller = GameController.Instance;
        if (controller != null)
        {
            controller.OnGameComplete += GameComplete;
            controller.OnGameCompleteAnimComplete += GameCompleteAnimComplete;
            controller.OnStartGame += GameStarted;
            controller.OnTryUseItem += ItemTried;
        }
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (controller != null)
        {
            controller.OnGameComplete -= GameComplete;
            controller.OnGameCompleteAnimComplete -= GameCompleteAnimComplete;
            controller.OnStartGame -= GameStarted;
            controller.OnTryUseItem -= ItemTried;
        }
    }

    public void ViewWillAppear()
    {
        canvas.Node.SetActive(true);
        ViewCanvasGroup.Alpha = 0f;
        ViewCanvasGroup.FadeTo(1f, fadeInDuration).OnComplete(() => canvas.SortOrder = 1);
        onViewWillAppear?.Invoke();
    }

    public void ViewWillDisappear()
    {
        ViewCanvasGroup.FadeTo(0f, fadeOutDuration).OnComplete(() =>
        {
            canvas.SortOrder = 0;
            canvas.Node.SetActive(false);
        });
        onViewWillDisAppear?.Invoke();
    }

    /// <summary>The bonus-word button opens (or closes) the list of the bonus words found.</summary>
    public void OnBonusWordBtnTap() => UIViewController.Instance?.OpenBonusWordDictionary();

    /// <summary>The dictionary button opens the main dictionary.</summary>
    public void OnDictionaryBtnTap() => UIViewController.Instance?.OpenMainDictionary();

    /// <summary>An item that could not be paid for: the coin shop is offered.</summary>
    private void ItemTried(GameItemType type, bool used)
    {
        if (!used)
        {
            controller?.Services?.Screens.OfferCoinShop(type);
        }
    }

    private void GameStarted() => ButtonCanResponse = true;

    private void GameComplete(bool win)
    {
        ButtonCanResponse = false;
        if (!win || controller == null || !controller.IsNewLevel)
        {
            return;
        }
        Tweens.Delay(0.5f, () =>
        {
            var bonus = BonusWordBtn.Instance;
            if (bonus != null && bonus.BonusWordNumber > 0)
            {
                bonus.DeliverBonusCredit();
            }
        }).SetLink(Node);
    }

    private void GameCompleteAnimComplete() => ButtonCanResponse = true;
}
