using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The home screen: the game's name over a fall of letter tiles, the Play button with the level label, and
/// the Daily and Challenge buttons, each shown only when its mode is open. Appearing fades the screen in and
/// pops the buttons in one after another.
/// </summary>
internal sealed class HomeViewController : ScreenView
{
    private static readonly string[] TileLetters = ["T", "A", "L", "V", "O", "R", "O"];

    private readonly List<Vector2> tileRests = new();

    public static HomeViewController? Instance { get; private set; }

    public KitButton dailyBtnObj { get; private set; } = null!;

    public KitButton challengeBtnObj { get; private set; } = null!;

    /// <summary>The objects that pop in when the screen appears, in order.</summary>
    public List<Node> waitForPresentObjects { get; } = new();

    /// <summary>The decorative letter tiles.</summary>
    public Node waterFall { get; private set; } = null!;

    public HomeViewManager Manager { get; private set; } = null!;

    public event Action? onViewWillAppear;

    public event Action? onViewWillDisAppear;

    public static Node Build(ShellContext shell, Node parent) => Create<HomeViewController>(shell, parent, "HomeScreen").Node;

    protected override void Build()
    {
        Instance = this;
        waterFall = ScreenKit.Place(Content, "WaterFall", new Vector2(1080f, 700f), new Vector2(0f, 560f));
        for (int i = 0; i < TileLetters.Length; i++)
        {
            var tile = Shell.Kit.Card(waterFall, "Tile" + i, new Vector2(118f), new Vector2(-405f + i * 135f, (i % 2 == 0 ? 60f : -40f)));
            ScreenKit.Label(tile.Node, "Letter", TileLetters[i], TypeScale.Title with { FixedSize = true }, p => p.CardText, new Vector2(110f), Vector2.Zero);
            tile.RaycastTarget = false;
            tileRests.Add(tile.Node.Rect.AnchoredPosition);
        }

        var title = ScreenKit.Label(Content, "Name", "Talvoro", TypeScale.Display, p => p.OnBackground, new Vector2(900f, 160f), new Vector2(0f, 220f));
        var play = Shell.Kit.PrimaryButton(Content, "Play", "PLAY", new Vector2(0f, -60f), 640f);
        play.Node.Rect.SizeDelta = new Vector2(640f, 180f);
        var noLevels = ScreenKit.Label(Content, "NoLevels", "", TypeScale.Body, p => p.OnBackground, new Vector2(860f, 200f), new Vector2(0f, -250f));
        dailyBtnObj = Shell.Kit.SecondaryButton(Content, "Daily", Texts.Get("Home_Daily", "DAILY"), new Vector2(0f, -420f), 640f);
        challengeBtnObj = Shell.Kit.SecondaryButton(Content, "Challenge", Texts.Get("Home_Challenge", "CHALLENGE"), new Vector2(0f, -590f), 640f);

        // The statistics, at the top on the reading-start side (the coins take the other corner).
        var statistics = Shell.Kit.IconButton(Content, "Statistics", IconKind.Chart, new Vector2(ScreenKit.X(-420f), 860f));
        statistics.OnClick.AddListener(() => UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Statistics)));

        Manager = Node.AddComponent<HomeViewManager>();
        Manager.Shell = Shell;
        Manager.playBtn = play;
        Manager.LevelText = play.Caption!;
        Manager.NoLevelsText = noLevels;
        play.OnClick.AddListener(Manager.Play);
        dailyBtnObj.OnClick.AddListener(Manager.OnDaliyBtnClick);
        challengeBtnObj.OnClick.AddListener(Manager.OnChallengeButtonClick);
        // The mode captions follow the language by themselves.
        Caption(dailyBtnObj, "Home_Daily");
        Caption(challengeBtnObj, "Home_Challenge");

        waitForPresentObjects.AddRange([title.Node, play.Node, dailyBtnObj.Node, challengeBtnObj.Node]);
    }

    protected override void OnAppear()
    {
        ApplicationSceneManager.Instance?.HideBackgroundCanvas();
        dailyBtnObj.Node.SetActive(Manager.DailyEnabled());
        challengeBtnObj.Node.SetActive(Manager.ChallengeEnabled());
        Manager.Refresh();
        for (int i = 0; i < waitForPresentObjects.Count; i++)
        {
            var rect = waitForPresentObjects[i].Rect;
            Tweens.Kill(rect);
            // With reduce motion the buttons are simply there, and the title's tiles stand still.
            rect.LocalScale = new Vector2(ReducedMotion.On ? 1f : 0.6f);
            rect.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetDelay(0.08f * i).SetUpdate(true).SetTarget(rect).SetLink(Node);
        }

        for (int i = 0; i < waterFall.ChildCount; i++)
        {
            var tile = waterFall.GetChild(i).Rect;
            Tweens.Kill(tile);
            var rest = tileRests[i];
            tile.AnchoredPosition = rest;
            if (ReducedMotion.On)
            {
                continue;
            }
            tile.AnchorPosTo(rest + new Vector2(0f, 26f), 1.4f + 0.15f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                .SetUpdate(true).SetTarget(tile).SetLink(Node);
        }

        onViewWillAppear?.Invoke();
    }

    protected override void OnDisappear() => onViewWillDisAppear?.Invoke();

    private static void Caption(KitButton button, string key)
    {
        var text = button.Caption!.Node.AddComponent<Localization.LanguageText>();
        text.Key = key;
        text.ForceInit();
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
