using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The completion screen: a card rising from below that holds the win, the fail or the challenge panel of
/// the game that just ended, each made of four parts that the view reveals one after another.
/// </summary>
internal sealed class CompleteScreen : ScreenView
{
    public static readonly Vector2 CardSize = new(1080f - 2 * Spacing.ScreenMargin, 1280f);
    public const float CardY = -110f;
    public const float RiseDuration = 0.5f;

    /// <summary>Seconds from the screen's appearance until the longest reveal has shown its last part.</summary>
    public const float RevealSeconds = 2.5f;

    private RectTransform card = null!;

    public CompleteGameView View { get; private set; } = null!;

    /// <summary>The completion screen; without the packaged configuration (the built-in levels) its placeholder, which only goes on.</summary>
    public static Node Create(ShellContext shell, Node parent) =>
        shell.ConfigurationReady && LevelProgress.CanRun() ? Create<CompleteScreen>(shell, parent, "CompleteScreen").Node : PlaceholderCompletion.Build(shell, parent);

    protected override void Build()
    {
        var cardImage = Shell.Kit.Card(Content, "Card", CardSize, new Vector2(0f, CardY));
        card = cardImage.Rect;
        var view = Node.AddComponent<CompleteGameView>();
        View = view;
        view.Controller = Shell.Game;
        view.starKeeper = () => UIViewController.Instance?.Node;
        var services = new LevelLoopServices(new ShellLevelLoopNavigation(Shell), new ShellCompletionOutlets(), new CurrentRewardVideos(), CalendarStarReceiver.Instance);
        view.Flow = new CompletionFlow(services, RunAfter, () => Shell.Game?.ReviveGame());
        new CompletePanelsBuilder(Shell.Kit, view).Build(card.Node);
        view.Init();
    }

    /// <summary>
    /// Puts a sample result of the given kind on the completion screen (nothing is recorded), for testers'
    /// pictures; with <paramref name="celebrateOn"/> the win's particles keep coming (for the frame probe).
    /// </summary>
    public static void ShowSample(RevealKind kind, bool celebrateOn = false)
    {
        var node = ApplicationSceneManager.Instance?.SceneObjects[(int)SceneType.GameComplete];
        if (node?.GetComponent<CompleteGameView>() is not { } view)
        {
            return;
        }

        if (celebrateOn && view.celebration is { } celebration)
        {
            celebration.Duration = float.PositiveInfinity;
        }

        var language = CurrentLanguage.Value;
        int level = Math.Max(GameData.NormalUnlockLevel, 0);
        view.Preview(kind switch
        {
            RevealKind.Fail => new CompletedGame(language, GameMode.Normal, level, Won: false, IsNewLevel: true, FoundWords: 3, TargetWords: 5),
            RevealKind.Challenge => new CompletedGame(language, GameMode.Challenge, 0, Won: true, IsNewLevel: true, FoundWords: 14, TargetWords: 0),
            _ => new CompletedGame(language, GameMode.Normal, level, Won: true, IsNewLevel: true, FoundWords: 5, TargetWords: 5),
        });
    }

    private static void RunAfter(float seconds, Action action)
    {
        if (ApplicationSceneManager.Instance is { } scenes)
        {
            scenes.RunAfter(seconds, action);
        }
        else
        {
            action();
        }
    }

    protected override void OnAppear()
    {
        card.AnchoredPosition = new Vector2(0f, CardY - 1920f);
        var cardGroup = card.Node.GetOrAddComponent<CanvasGroup>();
        cardGroup.Alpha = 1f;
        ReducedFlight.Fly(card.Node, () => card.AnchorPosYTo(CardY, RiseDuration).SetEase(Ease.OutBack),
            () => card.AnchoredPosition = new Vector2(0f, CardY), RiseDuration, alpha => cardGroup.Alpha = alpha);
        View.ShowCompleteView();
    }
}
