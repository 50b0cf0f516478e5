using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Localization;
using Kestrune.Scroll.Game;
using Kestrune.Strategy;

namespace Kestrune;

/// <summary>
/// The one-time tutorials: shows each guide view on the guide canvas when its moment first comes, pauses the
/// time bar and locks the ordinary buttons while one shows, lifts the explained element above the guide's
/// dimming layer, and remembers each tutorial as seen under its key. A key is set only when its tutorial has
/// been completed (its last view closed by the player), so a tutorial left half-way (the game quit or the level
/// left) comes back next time. Guides asked for while another shows wait for it.
/// </summary>
internal sealed class GuideViewController : SingleInstanceComponent<GuideViewController>
{
    public const string PlayGuideView_1Path = "GuideView/Prefabs/FirstEnterGame_New";
    public const string cluesGuidePath = "GuideView/Prefabs/CluesGuide";
    public const string timeProgressGuide = "GuideView/Prefabs/TimeProgressGuide";
    public const string gameItemGuide = "GuideView/Prefabs/GameItemGuide";
    public const string dailyChallengeGuide = "GuideView/Prefabs/DailyChallengeGuide";
    public const string challengeModeGuide = "GuideView/Prefabs/ChallengeModeGuide";
    public const string wordDefinitionGuide = "GuideView/Prefabs/WordDefinitionGuide";
    public const string firstFoundBonusWordViewPath = "GuideView/Prefabs/BonusWordFirstFoundGuide";
    public const string RemoveAdViewPath = "GuideView/Prefabs/RemoveAdPanel";
    public const string rewardVideoViewPath = "GuideView/Prefabs/FreeCoinsRewardVideoPanel";

    public const string FirstLevelKey = "First_Play_Level_1";
    public const string MagnifierLevelKey = "First_Play_Level_3";
    public const string HintLevelKey = "First_Play_Level_6";
    public const string DailyChallengeKey = "First_Play_DailyChallenge";
    public const string ChallengeModeKey = "First_Play_ChallengeMode";
    public const string WordDefinitionKey = "First_Show_Word_Definition";
    public const string BonusWordKey = "First_onBonusWordReveal";
    public const string InterstitialKey = "First_Close_interstitial_ad";

    private readonly List<GuideViewScript> presented = [];
    private readonly Queue<(string Key, string Path, bool SkipInReplay)> waiting = new();
    private string? pendingKey;
    private GameController? game;
    private Node? rewardVideoPanel;

    /// <summary>The guide canvas ("Guide/GuideCanvas"); guide views are made under it.</summary>
    public Canvas canvas { get; set; } = null!;

    /// <summary>The guide views by resource path.</summary>
    public ViewRegistry Views { get; set; } = new();

    /// <summary>Translates a text key of the guides.</summary>
    public Func<string, string> Localize { get; set; } = key => key;

    /// <summary>The language's configured tutorial data; the configuration's entry for the game's language by default.</summary>
    public Func<LanguageInfo?> Language { get; set; } = () => CurrentLanguage.Info;

    public event Action<string>? onGuideViewPresent;

    public event Action<string>? onGuideViewDismiss;

    /// <summary>Raised with a tutorial's key when the player has completed it (the key is then set).</summary>
    public event Action<string>? onTutorialComplete;

    /// <summary>True while a guide that locks the ordinary buttons is shown.</summary>
    public bool LocksButtons
    {
        get
        {
            foreach (var script in presented)
            {
                if (script.LocksButtons)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>True while any guide view is shown.</summary>
    public bool IsShowing => presented.Count > 0;

    /// <summary>Builds the guide canvas under <paramref name="root"/> with the controller on it.</summary>
    public static GuideViewController Create(Node root)
    {
        var guide = new Node("Guide", root);
        guide.Rect.Stretch();
        var canvasNode = new Node("GuideCanvas", guide);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.SortOrder = GuideLift.GuideCanvasOrder;
        canvasNode.Rect.Stretch();
        var controller = guide.AddComponent<GuideViewController>();
        controller.canvas = canvas;
        return controller;
    }

    protected internal override void Start()
    {
        GUIEventHandler.onInterstitialCompletedEvent += OnInterstitialCompleted;
        game = GameController.Instance;
        if (game == null)
        {
            return;
        }
        game.OnGameUIShowComplete += OnGameUIShowComplete;
        game.OnWordAreaButtonShowComplete += OnWordAreaButtonShowComplete;
        game.OnBonusFound += OnBonusFound;
        game.OnStopGame += DestroyGuideView;
        onGuideViewPresent += PauseTime;
        onGuideViewDismiss += ResumeTime;
    }

    protected internal override void OnDestroy()
    {
        if (game != null)
        {
            game.OnGameUIShowComplete -= OnGameUIShowComplete;
            game.OnWordAreaButtonShowComplete -= OnWordAreaButtonShowComplete;
            game.OnBonusFound -= OnBonusFound;
            game.OnStopGame -= DestroyGuideView;
        }
        GUIEventHandler.onInterstitialCompletedEvent -= OnInterstitialCompleted;
        base.OnDestroy();
    }

    /// <summary>Places the guide view of <paramref name="path"/> on the guide canvas at once (no animation).</summary>
    public Node? ShowGuide(string path)
    {
        var view = Views.Instantiate(path, canvas.Node);
        if (view != null)
        {
            view.Rect.LocalScale = Microsoft.Xna.Framework.Vector2.One;
            view.Rect.AnchoredPosition = Microsoft.Xna.Framework.Vector2.Zero;
        }
        return view;
    }

    /// <summary>
    /// Closes a guide view the player has finished; with <paramref name="next"/> the tutorial goes on with that
    /// view, otherwise it is complete and its key is set.
    /// </summary>
    public void HideGuide(Node view, string? next = null)
    {
        view.Destroy();
        if (!string.IsNullOrEmpty(next))
        {
            ShowGuide(next);
            return;
        }
        if (pendingKey != null)
        {
            GUIPreferences.SetInt(pendingKey, 1);
            if (pendingKey == FirstLevelKey)
            {
                (game?.Services?.Player as IPlayProgress)?.FinishFirstGame();
            }
            var completed = pendingKey;
            pendingKey = null;
            onTutorialComplete?.Invoke(completed);
        }
        if (waiting.Count > 0)
        {
            var (key, path, skipInReplay) = waiting.Dequeue();
            CheckGuide(key, path, skipInReplay);
        }
    }

    /// <summary>
    /// Removes a guide view that could not show what it explains (the element is not on screen): the tutorial does
    /// not count as seen and comes back at its next moment; a waiting tutorial goes on.
    /// </summary>
    public void AbandonGuide(Node view)
    {
        view.Destroy();
        pendingKey = null;
        if (waiting.Count > 0)
        {
            var (key, path, skipInReplay) = waiting.Dequeue();
            CheckGuide(key, path, skipInReplay);
        }
    }

    /// <summary>
    /// Shows the tutorial of <paramref name="key"/> unless it has been seen; in a replayed level it is not shown and
    /// counts as seen for good. While another tutorial shows, it waits for that one to end.
    /// </summary>
    public void CheckGuide(string key, string path) => CheckGuide(key, path, skipInReplay: true);

    private void CheckGuide(string key, string path, bool skipInReplay)
    {
        if (skipInReplay && game is { IsGameStart: true, IsNewLevel: false } && !IsSeen(key))
        {
            GUIPreferences.SetInt(key, 1);
        }
        if (IsSeen(key))
        {
            return;
        }
        if (IsShowing || pendingKey != null)
        {
            if (pendingKey != key && !waiting.Contains((key, path, skipInReplay)))
            {
                waiting.Enqueue((key, path, skipInReplay));
            }
            return;
        }
        pendingKey = key;
        ShowGuide(path);
    }

    public static bool IsSeen(string key) => GUIPreferences.HasKey(key);

    /// <summary>Lifts a screen element above the guide's dimming layer: its own drawing order (and so its own input) at the guide's order + <paramref name="orderOffset"/>.</summary>
    public static void SetGuide(Node element, int orderOffset) => GuideLift.Lift(element, orderOffset);

    /// <summary>Puts a lifted element back in its screen's order.</summary>
    public static void ClearGuide(Node element) => GuideLift.Clear(element);

    public void GuideViewPresent(GuideViewScript script)
    {
        if (!presented.Contains(script))
        {
            presented.Add(script);
        }
        GuideLift.ButtonsLocked = LocksButtons;
        onGuideViewPresent?.Invoke(script.guideViewType);
    }

    public void GuideViewDismiss(GuideViewScript script)
    {
        if (presented.Remove(script))
        {
            GuideLift.ButtonsLocked = LocksButtons;
            onGuideViewDismiss?.Invoke(script.guideViewType);
        }
    }

    /// <summary>The first bonus word ever found: its guide, in any mode.</summary>
    public void ShowFirstFoundBonusWordView() => CheckGuide(BonusWordKey, firstFoundBonusWordViewPath, skipInReplay: false);

    /// <summary>After the first full-screen advertisement: where advertising can be removed.</summary>
    public void ShowRemoveAdView() => CheckGuide(InterstitialKey, RemoveAdViewPath, skipInReplay: false);

    /// <summary>The free-coins panel; made once and shown again afterwards.</summary>
    public void ShowRewardVideoPanel()
    {
        if (rewardVideoPanel is { IsDestroyed: false })
        {
            rewardVideoPanel.SetActive(true);
            return;
        }
        rewardVideoPanel = ShowGuide(rewardVideoViewPath);
    }

    /// <summary>
    /// Removes every guide view without counting it as seen (the level is left or ends): lifted elements go back,
    /// and the interrupted tutorial shows again at its next moment.
    /// </summary>
    public void DestroyGuideView()
    {
        var children = canvas.Node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] != rewardVideoPanel)
            {
                children[i].Destroy();
            }
        }
        GuideLift.ClearAll();
        pendingKey = null;
        waiting.Clear();
    }

    /// <summary>The guides of the play screen once its interface is shown: item unlocks, then the mode's or level's tutorial.</summary>
    private void OnGameUIShowComplete()
    {
        if (game?.Services == null)
        {
            return;
        }
        int unlocked = game.Services.Player.NormalUnlockLevel + 1;
        if (unlocked > 2)
        {
            GameStrategy.SetItemEnable(GameItemType.Magnifier);
        }
        if (unlocked > 5)
        {
            GameStrategy.SetItemEnable(GameItemType.Hint);
        }
        switch (game.GameMode)
        {
            case GameMode.Challenge:
                CheckGuide(ChallengeModeKey, challengeModeGuide);
                break;
            case GameMode.DailyChallenge:
                CheckGuide(DailyChallengeKey, dailyChallengeGuide);
                break;
            default:
                switch (game.LevelIndex)
                {
                    case 0 when game.IsGuideMode || !game.IsNewLevel:
                        // The first-game tutorial goes with the tutorial game (the first game until it is done).
                        CheckGuide(FirstLevelKey, PlayGuideView_1Path);
                        break;
                    case 2:
                        CheckItemGuide(GameItemType.Magnifier, MagnifierLevelKey);
                        break;
                    case 5:
                        CheckItemGuide(GameItemType.Hint, HintLevelKey);
                        break;
                }
                break;
        }
    }

    private void CheckItemGuide(GameItemType type, string key)
    {
        GameItemGuideViewController.guideType = type;
        CheckGuide(key, gameItemGuide);
    }

    private void OnWordAreaButtonShowComplete(WordAreaButton button)
    {
        if (game is { LevelIndex: 2 } && (Language()?.meanEnable ?? false) && !IsSeen(WordDefinitionKey))
        {
            WordDefinitionGuideViewController.guideTransform = button;
            CheckGuide(WordDefinitionKey, wordDefinitionGuide);
        }
    }

    private void OnBonusFound(string word)
    {
        if (!IsSeen(BonusWordKey))
        {
            ShowFirstFoundBonusWordView();
        }
    }

    /// <summary>After the first full-screen advertisement closes, the remove-advertising guide follows a moment later.</summary>
    private void OnInterstitialCompleted()
    {
        if (!IsSeen(InterstitialKey) && Scene != null)
        {
            Tweens.Delay(0.2f, ShowRemoveAdView).SetUpdate(true).SetLink(Node);
        }
    }

    private void PauseTime(string _) => game?.TimePause(GamePauseSource.Guide);

    private void ResumeTime(string _)
    {
        if (presented.Count == 0)
        {
            game?.TimeResume(GamePauseSource.Guide);
        }
    }
}
