using System.Collections;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The completion screen's view: it shows the win, fail or challenge panel of the game that ended, reveals
/// its parts step by step as the flow's sequence says (parts pop in, the win panel's title bursts into
/// particles, the daily star grows in), and forwards its buttons to the flow.
/// </summary>
internal sealed class CompleteGameView : Component, IInitEvent
{
    public const float PartPopDuration = 0.4f;
    public const float PartFadeDuration = 0.25f;

    /// <summary>The win panel's part that holds the chapter progress.</summary>
    public const int ProgressPart = 2;

    private Routine? reveal;

    public CompletionFlow Flow { get; set; } = null!;

    /// <summary>The game controller whose game ends are shown.</summary>
    public GameController? Controller { get; set; }

    public Node winObject { get; set; } = null!;

    public Node failObject { get; set; } = null!;

    public Node challengeObject { get; set; } = null!;

    public Node[] objects { get; set; } = [];

    public Node[] failObjects { get; set; } = [];

    public Node[] challengeObjects { get; set; } = [];

    public Node dailyStarObj { get; set; } = null!;

    public CompleteStar completeStar { get; set; } = null!;

    public NextBtn nextBtn { get; set; } = null!;

    public CanvasGroup nextBtnCanvasGroup { get; set; } = null!;

    public Text nextBtnText { get; set; } = null!;

    /// <summary>The win panel's number of the level won; empty outside normal mode.</summary>
    public Text levelText { get; set; } = null!;

    public Trophy trophy { get; set; } = null!;

    public FailObjects failObj { get; set; } = null!;

    public ChallengeObjects challengeObj { get; set; } = null!;

    public CompletedLevelProgress progress { get; set; } = null!;

    /// <summary>The burst of the win and challenge panels' titles.</summary>
    public ParticleEmitter? celebration { get; set; }

    /// <summary>True while the reveal runs.</summary>
    public bool IsRevealing => reveal is { IsDone: false };

    /// <summary>The parts shown so far, in order, for the panel on screen.</summary>
    public IReadOnlyList<Node> Parts => Flow.Reveal switch
    {
        RevealKind.Fail => failObjects,
        RevealKind.Challenge => challengeObjects,
        _ => objects,
    };

    /// <summary>The button that leads on from the panel shown (next, collect, calendar or try again), once the reveal has shown it.</summary>
    public Node? ButtonToGoOn
    {
        get
        {
            if (IsRevealing || Flow.IsDecided || Parts.Count <= 3)
            {
                return null;
            }

            foreach (var name in GoOnButtons)
            {
                if (Parts[3].FindDeep(name) is { ActiveInHierarchy: true } button)
                {
                    return button;
                }
            }

            return null;
        }
    }

    /// <summary>Names of the buttons that lead on, in the order they are looked for.</summary>
    public static readonly string[] GoOnButtons = ["Next", "Collect", "Calendar", "TryAgain"];

    /// <summary>Wires the flow's coin flights; the builder calls it once.</summary>
    public void Init()
    {
        Flow.OnCoinFlight += nextBtn.PlayCoinAnimation;
        trophy.Init();
    }

    public void InitEvents()
    {
        if (Controller is { } controller)
        {
            controller.OnGameComplete += _ => OnGameComplete(CompletedGame.From(controller));
        }
    }

    /// <summary>Handler of the game controller's game end, before the screen switches here: the profile records it, then the panels take it.</summary>
    public void OnGameComplete(CompletedGame game)
    {
        LevelProgress.RecordGameEnd(game);
        Flow.OnGameComplete(game);
        UpdatePanels(game);
    }

    /// <summary>Shows <paramref name="game"/> as if it had just ended, recording nothing; for testers' pictures.</summary>
    public void Preview(CompletedGame game)
    {
        Flow.Preview(game);
        UpdatePanels(game);
    }

    private void UpdatePanels(CompletedGame game)
    {
        if (!game.Won)
        {
            failObj.UpdateUI(Flow.tryAgainType, game);
        }

        if (game.Mode == GameMode.Challenge && Flow.ChallengeBest is { } best)
        {
            challengeObj.UpdateUI(best, game.FoundWords);
        }
    }

    protected internal override void OnEnable()
    {
        Flow.Attach();
        HideEverything();
        var kind = Flow.Reveal;
        if (Flow.Game?.Mode == GameMode.DailyChallenge)
        {
            completeStar.Reset();
        }

        challengeObject.SetActive(kind == RevealKind.Challenge);
        winObject.SetActive(kind is RevealKind.NewLevel or RevealKind.Replay or RevealKind.Daily);
        failObject.SetActive(kind == RevealKind.Fail);
        failObj.EnableButtons(true);
        challengeObj.EnableButtons(true);
        nextBtnCanvasGroup.Interactable = true;
    }

    protected internal override void OnDisable()
    {
        Flow.Detach();
        StopRoutine(reveal);
        reveal = null;
        HideEverything();
        winObject.SetActive(false);
        failObject.SetActive(false);
        challengeObject.SetActive(false);
    }

    /// <summary>Runs the reveal of the game's panel; each time the screen appears.</summary>
    public void ShowCompleteView()
    {
        if (Flow.Game is not { } game)
        {
            return;
        }

        bool normal = game.Mode == GameMode.Normal;
        levelText.Value = normal ? LevelTexts.Format(LevelTexts.LevelNumber, game.Level + 1) : string.Empty;
        if (normal)
        {
            nextBtnText.Value = LevelTexts.Format(LevelTexts.NextLevel, game.Level + 2);
        }

        StopRoutine(reveal);
        reveal = StartRoutine(Reveal());
    }

    public void Continue()
    {
        nextBtnCanvasGroup.Interactable = false;
        Flow.Continue();
    }

    public void OnRewardBtnClick()
    {
        nextBtnCanvasGroup.Interactable = false;
        if (!Flow.OnRewardBtnClick())
        {
            nextBtnCanvasGroup.Interactable = !Flow.IsDecided;
        }
    }

    /// <summary>The node the daily star moves under when the calendar takes it, so it outlives this screen.</summary>
    public Func<Node?> starKeeper { get; set; } = () => null;

    public void OnDailyBtnClick()
    {
        nextBtn.HideAll();
        bool open = !Flow.IsDecided;
        Flow.OnDailyBtnClick(completeStar);
        if (open && Flow.IsDecided && starKeeper() is { } keeper)
        {
            completeStar.Node.SetParent(keeper, keepWorldPosition: true);
        }
    }

    private IEnumerator Reveal()
    {
        var parts = Parts;
        foreach (var step in Flow.Steps)
        {
            Run(step, parts);
            if (step.WaitAfter > 0f)
            {
                yield return new WaitForSeconds(step.WaitAfter);
            }
        }
    }

    private void Run(RevealStep step, IReadOnlyList<Node> parts)
    {
        switch (step.Kind)
        {
            case RevealStepKind.ShowPart:
                ShowPart(parts, step.Part);
                break;
            case RevealStepKind.UpdateBrilliance:
                Flow.UpdateBrilliance();
                break;
            case RevealStepKind.ShowDailyStar:
                ShowDailyStar();
                break;
            case RevealStepKind.Interstitial:
                Flow.RequestInterstitial();
                break;
            case RevealStepKind.ChooseNextButton:
                nextBtn.ShowGroup(Flow.ChooseNextButton());
                break;
            case RevealStepKind.ResetTrophy:
                trophy.Recover();
                break;
            case RevealStepKind.BreakTrophy:
                trophy.Break();
                break;
            case RevealStepKind.AskForRating:
                Flow.RateCheck();
                break;
        }
    }

    private void ShowPart(IReadOnlyList<Node> parts, int index)
    {
        var part = parts[index];
        part.SetActive(true);
        Pop(part);
        if (index == 0 && Flow.Reveal != RevealKind.Fail)
        {
            ReducedMotion.PlayParticles(celebration);
        }

        if (index == ProgressPart && parts == objects)
        {
            progress.Show(Flow.Game!.Level, Flow.Game.IsNewLevel);
        }
    }

    private void ShowDailyStar()
    {
        dailyStarObj.SetActive(true);
        completeStar.rectTransform.ScaleTo(1f, PartPopDuration).SetEase(Ease.OutBack);
        ReducedMotion.PlayParticles(completeStar.effect);
    }

    /// <summary>A part grows in from a little smaller while it fades in.</summary>
    private static void Pop(Node part)
    {
        var group = part.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, PartFadeDuration).SetEase(Ease.InOutSine);
        }

        if (ComfortSettings.ReduceMotion)
        {
            part.Rect.LocalScale = Vector2.One;
            return;
        }
        part.Rect.LocalScale = new Vector2(0.8f);
        part.Rect.ScaleTo(1f, PartPopDuration).SetEase(Ease.OutBack);
    }

    private void HideEverything()
    {
        foreach (var part in objects)
        {
            part.SetActive(false);
        }

        foreach (var part in failObjects)
        {
            part.SetActive(false);
        }

        foreach (var part in challengeObjects)
        {
            part.SetActive(false);
        }

        dailyStarObj.SetActive(false);
        nextBtn.HideAll();
    }
}
