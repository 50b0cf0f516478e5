/*
 * Creates the nodes of the completion card and wires them to CompleteGameView and its helper
 * components. Build makes three overlapping panels and one shared particle emitter; BuildWin,
 * BuildFail and BuildChallenge then fill the panels with hidden bands made by Part and store the
 * references on the view. Each panel yields an array of four bands that the view shows by index,
 * so the order in those arrays matters. CompleteScreen sets view.Flow before Build, since the fail
 * and challenge components take it here, and calls view.Init afterwards, since that uses the
 * nextBtn and trophy stored here.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// Builds the completion card's three panels from the screen kit and hands their parts to the view: the win
/// panel (title and level, brilliance points, chapter progress or the daily star, the next-button block),
/// the fail panel (title, trophy and word counts, the video's offer, the buttons) and the challenge panel
/// (title, words found, today's and the best result, the buttons). Positions are from the card's centre.
/// </summary>
internal sealed class CompletePanelsBuilder(ScreenKit kit, CompleteGameView view)
{
    /// <summary>
    /// Width of every band and the default width of a label; the buttons are cut from it, 660 for a
    /// primary and 560 for a secondary one.
    /// </summary>
    private const float Width = 860f;
    private const float TitleY = 500f;
    /// <summary>
    /// Heights of the two buttons from the card's centre. The button bands sit at the midpoint,
    /// (-330 - 500) / 2 = -415, and place their buttons at plus and minus (-330 + 500) / 2 = 85,
    /// which gives -330 and -500 again.
    /// </summary>
    private const float PrimaryY = -330f;
    private const float SecondaryY = -500f;

    public void Build(Node card)
    {
        // The three panels fill the same card and overlap, so the view's OnEnable turns on just
        // the one that fits Flow.Reveal.
        view.winObject = ScreenKit.Fill(card, "Win");
        view.failObject = ScreenKit.Fill(card, "Fail");
        view.challengeObject = ScreenKit.Fill(card, "Challenge");
        // Hangs on the card rather than on a panel because two panels share it: ShowPart plays it
        // with part 0 of any reveal but the fail one.
        view.celebration = Celebration(card);
        BuildWin(view.winObject);
        BuildFail(view.failObject);
        BuildChallenge(view.challengeObject);
    }

    private void BuildWin(Node panel)
    {
        // The band is centred at 440, so the title at +60 lands on 500, the same height as the
        // other panels' titles, and the level number at -60 lands on 380.
        var title = Part(panel, "Title", 260f, TitleY - 60f);
        Label(title, "Text", Texts.Get("Complete_Win", "Well done!"), TypeScale.Title, 120f, 60f);
        view.levelText = Label(title, "Level", "", TypeScale.Display, 130f, -60f);

        var points = Part(panel, "Brilliance", 150f, 230f);
        var star = ScreenKit.Place(points, "Star", new Vector2(110f), new Vector2(ScreenKit.X(-110f), 0f));
        ScreenKit.Paint(star, kit.Art?.Icon(IconKind.Star), p => p.Coin, sliced: false);
        var counter = points.AddComponent<BrilliancePointText>();
        counter.text = Label(points, "Points", "0", TypeScale.Display, 130f, 0f);
        // Label centres its text across the full width; this narrows it and moves it aside to
        // leave room for the star. ScreenKit.X turns the offset to the reading direction, as it
        // does for the star.
        counter.text.Rect.AnchoredPosition = new Vector2(ScreenKit.X(60f), 0f);
        counter.text.Rect.SizeDelta = new Vector2(300f, 130f);

        var progressPart = Part(panel, "Progress", 220f, 20f);
        view.progress = BuildProgress(progressPart);

        // Takes the same place as the progress band, so a reveal should show one or the other. It
        // is not in view.objects: ShowDailyStar turns it on through its own step.
        view.dailyStarObj = Part(panel, "DailyStar", 220f, 20f);
        // Size and position match what CompleteStar.Reset restores, so the star looks the same on
        // later wins.
        var starNode = ScreenKit.Place(view.dailyStarObj, "CompleteStar", new Vector2(CompleteStar.Size), new Vector2(0f, -20f));
        var completeStar = starNode.AddComponent<CompleteStar>();
        // Reset moves the star back under this node after the calendar has taken it away.
        completeStar.root = view.dailyStarObj;
        completeStar.image = ScreenKit.Paint(starNode, kit.Art?.Icon(IconKind.Star), p => p.Coin, sliced: false);
        completeStar.effect = Sparkles(starNode);
        view.completeStar = completeStar;

        var next = Part(panel, "NextButtons", 400f, (PrimaryY + SecondaryY) / 2f);
        // Part has added the group, so it is never null here. It covers all three button groups,
        // which lets the view block further presses with one switch while a choice is being
        // handled.
        view.nextBtnCanvasGroup = next.GetComponent<CanvasGroup>()!;
        var nextBtn = next.AddComponent<NextBtn>();
        float offset = (PrimaryY - SecondaryY) / 2f;

        // The three groups fill the same band and overlap; NextBtn.ShowGroup gets the one that
        // Flow.ChooseNextButton picks. The names "Next", "Collect" and "Calendar" must match
        // CompleteGameView.GoOnButtons, which finds the buttons by name.
        var nextGroup = ScreenKit.Fill(next, "NextLevelGroup");
        var nextPrimary = kit.PrimaryButton(nextGroup, "Next", "", new Vector2(0f, offset), Width - 200f);
        // Left empty here; ShowCompleteView writes the next level's number into it in normal mode.
        view.nextBtnText = nextPrimary.Caption!;
        nextPrimary.OnClick.AddListener(view.Continue);
        var nextVideo = kit.SecondaryButton(nextGroup, "Video", "", new Vector2(0f, -offset), Width - 300f);
        kit.VideoBadge(nextVideo);
        nextVideo.OnClick.AddListener(view.OnRewardBtnClick);

        var collectGroup = ScreenKit.Fill(next, "CollectGroup");
        var collect = kit.PrimaryButton(collectGroup, "Collect", "", new Vector2(0f, offset), Width - 200f);
        collect.OnClick.AddListener(view.Continue);
        var collectVideo = kit.SecondaryButton(collectGroup, "Video", "", new Vector2(0f, -offset), Width - 300f);
        kit.VideoBadge(collectVideo);
        collectVideo.OnClick.AddListener(view.OnRewardBtnClick);

        var dailyGroup = ScreenKit.Fill(next, "DailyGroup");
        // The only button of its group, so it stands in the middle of the band at -415 instead of
        // at the primary height.
        kit.PrimaryButton(dailyGroup, "Calendar", Texts.Get("Complete_Calendar", "CALENDAR"), new Vector2(0f, 0f), Width - 200f)
            .OnClick.AddListener(view.OnDailyBtnClick);

        nextBtn.BtnGroups = [nextGroup, collectGroup, dailyGroup];
        nextBtn.RewardAdBtns = [nextVideo.Node, collectVideo.Node];
        nextBtn.nextAdText = nextVideo.Caption!;
        nextBtn.collectText = collect.Caption!;
        nextBtn.collectAdText = collectVideo.Caption!;
        nextBtn.coinGeneratePlaces = [nextVideo.Node.Rect, collect.Node.Rect, collectVideo.Node.Rect];
        // Looked up at each call, not once at build time, because the overlay may not exist yet;
        // the result is null when there is no overlay or no coin text in it.
        nextBtn.coinTarget = () => UIViewController.Instance?.Node.GetComponentInChildren<PlayerCoinText>(true)?.Button;
        // Each call makes a new coin under the given parent and returns its node together with its
        // image.
        nextBtn.coinTemplate = parent =>
        {
            var coin = ScreenKit.Place(parent, "Coin", new Vector2(120f), Vector2.Zero);
            return (coin, ScreenKit.Paint(coin, kit.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false));
        };
        view.nextBtn = nextBtn;

        // ShowPart calls progress.Show for index CompleteGameView.ProgressPart (2), and
        // ButtonToGoOn searches index 3, so progress and buttons must keep these places.
        view.objects = [title, points, progressPart, next];
    }

    private CompletedLevelProgress BuildProgress(Node part)
    {
        Label(part, "Label", Texts.Get("Complete_ChapterProgress", "Chapter progress"), TypeScale.Body, 70f, 60f);
        var bar = ScreenKit.Place(part, "Bar", new Vector2(Width - 120f, 64f), new Vector2(0f, -30f));
        ScreenKit.Paint(bar, kit.Art?.Bar(), p => p.Secondary);
        var fillNode = ScreenKit.Fill(bar, "Fill");
        var fill = ScreenKit.Paint(fillNode, kit.Art?.Bar(), p => p.Success);
        fill.Type = ImageType.Filled;
        // Makes the bar grow in the reading direction, from the right in right-to-left languages.
        fill.FillOrigin = ScreenKit.RightToLeft ? FillOrigin.Right : FillOrigin.Left;
        var text = ScreenKit.Label(bar, "Count", "", TypeScale.Badge, p => p.CardText, new Vector2(300f, 60f), Vector2.Zero);
        // Lies over the bar at the same point, (0, -30); both nodes go to CompletedLevelProgress
        // separately so that each can be switched on its own.
        var complete = ScreenKit.Place(part, "Complete", new Vector2(420f, 96f), new Vector2(0f, -30f));
        ScreenKit.Paint(complete, kit.Art?.Pill(), p => p.Success);
        ScreenKit.Label(complete, "Text", Texts.Get("COMPLETE", "COMPLETE"), TypeScale.Heading, p => p.Card, new Vector2(380f, 80f), Vector2.Zero);
        var progress = part.AddComponent<CompletedLevelProgress>();
        progress.progressText = text;
        progress.progressFill = fill;
        progress.progressObject = bar;
        progress.completeObject = complete;
        return progress;
    }

    private void BuildFail(Node panel)
    {
        var title = Part(panel, "Title", 140f, TitleY);
        Label(title, "Text", Texts.Get("Complete_TimeUp", "Time's up!"), TypeScale.Title, 120f, 0f);

        var result = Part(panel, "Result", 420f, 220f);
        var trophyNode = ScreenKit.Place(result, "Trophy", new Vector2(240f), new Vector2(0f, 80f));
        var trophy = trophyNode.AddComponent<Trophy>();
        // Left half first, then right; the opposite angles lean them apart.
        trophy.images = [Half(trophyNode, 0, 14f), Half(trophyNode, 1, -14f)];
        view.trophy = trophy;
        // Sits on the panel, not on a band, so it does not depend on which bands have been
        // revealed.
        var fail = panel.AddComponent<FailObjects>();
        fail.textTarget = Label(result, "Target", "", TypeScale.Body, 64f, -100f);
        fail.textFinded = Label(result, "Found", "", TypeScale.Body, 64f, -170f);

        var offer = Part(panel, "Offer", 170f, -110f);
        // The three offers overlap in one band. Their index order is that of the text keys below,
        // and only offer 0 gets the coin amount.
        var contents = new Node[3];
        string[] keys = ["Complete_RetryWithReward", "Complete_Revive", "Complete_Skip"];
        string[] english = ["Watch a video, try again and get coins!", "Watch a video to get more time!", "Watch a video to skip this level!"];
        for (int i = 0; i < contents.Length; i++)
        {
            contents[i] = ScreenKit.Fill(offer, "Offer" + i);
            Label(contents[i], "Text", Texts.Get(keys[i], english[i]), TypeScale.Body, 110f, 20f);
        }

        var coins = ScreenKit.Place(contents[0], "Coins", new Vector2(220f, 70f), new Vector2(0f, -60f));
        var coinIcon = ScreenKit.Place(coins, "Coin", new Vector2(56f), new Vector2(ScreenKit.X(-70f), 0f));
        ScreenKit.Paint(coinIcon, kit.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        fail.coinText = ScreenKit.Label(coins, "Amount", "", TypeScale.Heading, p => p.CardText, new Vector2(150f, 70f), new Vector2(ScreenKit.X(30f), 0f));
        fail.rewardContents = contents;

        var buttons = Part(panel, "Buttons", 400f, (PrimaryY + SecondaryY) / 2f);
        float offset = (PrimaryY - SecondaryY) / 2f;
        var again = kit.PrimaryButton(buttons, "TryAgain", Texts.Get("Common_TryAgain", "TRY AGAIN"), new Vector2(0f, offset), Width - 200f);
        again.OnClick.AddListener(fail.OnClickTryAgain);
        var reward = kit.SecondaryButton(buttons, "Video", Texts.Get("Common_Watch", "WATCH"), new Vector2(0f, -offset), Width - 300f);
        kit.VideoBadge(reward);
        reward.OnClick.AddListener(fail.OnClickReward);
        fail.tryAgainButton = again.Button;
        fail.rewardButton = reward.Node;
        fail.failButtons = buttons.GetComponent<CanvasGroup>()!;
        // Copies the reference, so view.Flow must be set before Build runs.
        fail.Flow = view.Flow;
        view.failObj = fail;
        // The buttons must stay at index 3, where ButtonToGoOn looks for "TryAgain".
        view.failObjects = [title, result, offer, buttons];
    }

    private void BuildChallenge(Node panel)
    {
        var title = Part(panel, "Title", 140f, TitleY);
        Label(title, "Text", Texts.Get("Complete_ChallengeOver", "Challenge over!"), TypeScale.Title, 120f, 0f);

        var count = Part(panel, "Count", 260f, 280f);
        var challenge = panel.AddComponent<ChallengeObjects>();
        Label(count, "Label", Texts.Get("Complete_WordsFound", "Words found"), TypeScale.Body, 70f, 70f);
        challenge.textCount = Label(count, "Count", "0", TypeScale.Display, 130f, -40f);

        var bests = Part(panel, "Bests", 180f, 40f);
        challenge.textToday = Label(bests, "Today", "", TypeScale.Heading, 70f, 40f);
        challenge.textBest = Label(bests, "Best", "", TypeScale.Heading, 70f, -40f);

        var buttons = Part(panel, "Buttons", 400f, (PrimaryY + SecondaryY) / 2f);
        float offset = (PrimaryY - SecondaryY) / 2f;
        kit.PrimaryButton(buttons, "TryAgain", Texts.Get("Common_TryAgain", "TRY AGAIN"), new Vector2(0f, offset), Width - 200f)
            .OnClick.AddListener(challenge.OnClickTryAgain);
        kit.SecondaryButton(buttons, "Exit", Texts.Get("Common_Exit", "EXIT"), new Vector2(0f, -offset), Width - 300f)
            .OnClick.AddListener(challenge.OnClickExit);
        challenge.buttons = buttons.GetComponent<CanvasGroup>()!;
        challenge.Flow = view.Flow;
        view.challengeObj = challenge;
        // Four bands in reveal order, with the buttons at index 3 as in the other panels.
        view.challengeObjects = [title, count, bests, buttons];
    }

    /// <summary>A part of a panel: a band across the card with its own transparency, hidden until the reveal shows it.</summary>
    private static Node Part(Node panel, string name, float height, float y)
    {
        var node = ScreenKit.Place(panel, name, new Vector2(Width, height), new Vector2(0f, y));
        // Pop fades the band through this group, and the button bands use it to block input.
        node.AddComponent<CanvasGroup>();
        node.SetActive(false);
        return node;
    }

    private static Text Label(Node parent, string name, string value, Engine.Text.TextStyle style, float height, float y) =>
        ScreenKit.Label(parent, name, value, style, p => p.CardText, new Vector2(Width, height), new Vector2(0f, y));

    /// <summary>One half of the trophy: the medal clipped to its left or right half, tilted away from the other.</summary>
    private RectTransform Half(Node trophy, int side, float angle)
    {
        float size = trophy.Rect.SizeDelta.X;
        var half = ScreenKit.Place(trophy, side == 0 ? "Left" : "Right", new Vector2(size / 2f, size), new Vector2((side - 0.5f) * size / 2f, 0f));
        // The pivot goes to the bottom corner on the trophy's centre line, and the position set
        // next replaces the one given to Place. Both halves then turn about the trophy's bottom
        // centre, so they stay joined there and open at the top.
        half.Rect.Pivot = new Vector2(side == 0 ? 1f : 0f, 0f);
        half.Rect.AnchoredPosition = new Vector2(0f, -size / 2f);
        half.AddComponent<RectMask>();
        // Shifts the full-size medal back to the trophy's centre so the mask shows the matching
        // half. With size 240 the left half's centre is at -60 and its medal at +60, which adds up
        // to 0.
        var icon = ScreenKit.Place(half, "Medal", new Vector2(size), new Vector2((0.5f - side) * size / 2f, 0f));
        ScreenKit.Paint(icon, kit.Art?.Icon(IconKind.Medal), p => p.Warning, sliced: false);
        half.Rect.LocalRotation = angle;
        return half.Rect;
    }

    private ParticleEmitter Celebration(Node card)
    {
        var node = ScreenKit.Place(card, "Celebration", new Vector2(10f), new Vector2(0f, TitleY));
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Sprite = kit.Art?.Icon(IconKind.Star);
        // The burst of 60 and 40 a second for 1.2 seconds make about 108 particles, below the
        // limit of 160.
        emitter.Burst = 60;
        emitter.Rate = 40f;
        emitter.Duration = 1.2f;
        emitter.Lifetime = 1.4f;
        emitter.Spread = 120f;
        emitter.MinSpeed = 400f;
        emitter.MaxSpeed = 900f;
        emitter.StartSize = 44f;
        emitter.EndSize = 12f;
        emitter.StartColor = ThemePalette.Current.Coin;
        // Alpha 0 lets the particles fade out as they shrink.
        emitter.EndColor = new Color(ThemePalette.Current.Accent, 0);
        emitter.MaxParticles = 160;
        return emitter;
    }

    private ParticleEmitter Sparkles(Node star)
    {
        // A child of the star, so the sparkles go with it when it changes parent.
        var emitter = ScreenKit.Place(star, "Sparkles", new Vector2(10f), Vector2.Zero).AddComponent<ParticleEmitter>();
        emitter.Sprite = kit.Art?.Circle();
        emitter.Burst = 24;
        emitter.Lifetime = 0.8f;
        // A full circle without gravity: the sparkles spread evenly around the star and do not
        // fall.
        emitter.Spread = 360f;
        emitter.Gravity = Vector2.Zero;
        emitter.StartSize = 20f;
        emitter.EndSize = 4f;
        emitter.StartColor = ThemePalette.Current.Coin;
        return emitter;
    }
}
