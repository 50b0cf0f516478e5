/*
 * Draws today's gift when the pop-up is built, before a box is tapped, so the choice of box
 * changes only the animation and not the prize. A tap runs PickABox, then the box's opening
 * sequence, then ShowReward, and the buttons appear once the prize has popped in. Collecting or
 * watching a video goes to DailyReward, which stores the day, pays, and raises OnGiven; that event
 * plays the closing effects and shuts the pop-up. Nothing is paid by the display code itself, so
 * the given-once rule rests on DailyReward and its stored day.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The daily gift pop-up: three gift boxes; the one picked pops, slides to the middle and opens on the
/// reward drawn for today (coins, hints, magnifiers, or hints at half price for a while), which the player
/// collects or doubles with a rewarded video. Today's reward is given once, whatever is tapped; once given
/// the pop-up says to come back tomorrow.
/// </summary>
internal sealed class DailyRewardViewController : MessageBoxPage<DailyRewardViewController>
{
    /// <summary>
    /// Seconds the prize takes to pop in, and also the wait before the buttons appear, so the two
    /// end together.
    /// </summary>
    public const float duration = 0.5f;
    public const int BoxCount = 3;
    private const float CloseDelay = 1f;

    private readonly List<DailyRewardBox> boxes = new(BoxCount);
    private ShellContext shell = null!;
    private DailyReward reward = null!;
    /// <summary>
    /// Set once the video badge has been added, because ShowButtons runs several times and would
    /// otherwise add another badge each time.
    /// </summary>
    private bool videoBadge;
    /// <summary>
    /// Set by the first accepted tap and not reset, so one showing of the pop-up opens one box.
    /// </summary>
    private bool picked;

    public Text message { get; private set; } = null!;

    public Node rewardObject { get; private set; } = null!;

    public Image itemImage { get; private set; } = null!;

    public Text rewardText { get; private set; } = null!;

    public Node halfPriceObject { get; private set; } = null!;

    public Text halfPriceText { get; private set; } = null!;

    public Text normalPriceText { get; private set; } = null!;

    public Text countDownText { get; private set; } = null!;

    public KitButton collectButton { get; private set; } = null!;

    public KitButton videoButton { get; private set; } = null!;

    public IReadOnlyList<DailyRewardBox> Boxes => boxes;

    public DailyReward Reward => reward;

    /// <summary>
    /// Builds the whole tree, fills the page's fields and only then attaches the page, since Start
    /// and OnDestroy use the reward and the boxes without null checks.
    /// </summary>
    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("DailyReward_Title", "Daily Reward"), 640f, request.Name);
        var content = frame.Content;
        var page = new DailyRewardViewController
        {
            shell = shell,
        };
        page.message = ScreenKit.Label(content, "Message", "", TypeScale.Body, p => p.CardText, new Vector2(800f, 110f), new Vector2(0f, 250f));

        for (int i = 0; i < BoxCount; i++)
        {
            // The offsets are -260, 0 and 260 before ScreenKit.X, which puts the middle box at the
            // centre of the row.
            var box = DailyRewardBox.Build(kit, content, new Vector2(ScreenKit.X((i - 1) * 260f), -20f));
            box.onSelectSelfAsDailyReward += page.PickABox;
            page.boxes.Add(box);
        }

        page.rewardObject = ScreenKit.Place(content, "Reward", new Vector2(600f, 420f), new Vector2(0f, -20f));
        var item = ScreenKit.Place(page.rewardObject, "Item", new Vector2(190f), new Vector2(0f, 70f));
        page.itemImage = ScreenKit.Paint(item, null, p => p.Coin, sliced: false);
        page.rewardText = ScreenKit.Label(page.rewardObject, "Amount", "", TypeScale.Display, p => p.CardText, new Vector2(500f, 120f), new Vector2(0f, -120f));
        page.rewardObject.SetActive(false);

        page.halfPriceObject = ScreenKit.Place(content, "HalfPrice", new Vector2(700f, 200f), new Vector2(0f, -150f));
        page.halfPriceText = ScreenKit.Label(page.halfPriceObject, "Half", "", TypeScale.Display, p => p.Success, new Vector2(260f, 110f), new Vector2(ScreenKit.X(-110f), 30f));
        page.normalPriceText = ScreenKit.Label(page.halfPriceObject, "Normal", "", TypeScale.Heading, p => p.CardText * 0.5f, new Vector2(200f, 80f), new Vector2(ScreenKit.X(130f), 30f));
        page.countDownText = ScreenKit.Label(page.halfPriceObject, "CountDown", "", TypeScale.Caption, p => p.CardText, new Vector2(600f, 60f), new Vector2(0f, -60f));
        page.halfPriceObject.SetActive(false);

        page.collectButton = kit.PrimaryButton(frame.ButtonRow, "Collect", Texts.Get("DailyReward_Collect", "COLLECT"), Vector2.Zero);
        page.videoButton = kit.SecondaryButton(frame.ButtonRow, "Double", Texts.Get("DailyReward_Double", "DOUBLE IT"), Vector2.Zero);
        page.collectButton.OnClick.AddListener(page.TakeReward);
        page.videoButton.OnClick.AddListener(page.WatchVideo);

        var config = GameConfig.Instance?.config;
        // Without a configuration the empty candidate list makes Pick fall back to coins with a
        // count of 0, so the page still has a reward to show.
        var drawn = config is null
            ? DailyRewardDraw.Pick([], 0, 0f)
            : DailyRewardDraw.Draw(config, Random.Shared);
        // DailyReward starts listening to the videos in its constructor and keeps this same video
        // object, so its Dispose must run when the pop-up goes.
        page.reward = new DailyReward(drawn, RewardVideos.Current, shell.Player);
        page.reward.OnGiven += page.OnGiven;
        MessageBoxPage<DailyRewardViewController>.Attach(frame, page);
        return frame.Root;
    }

    protected internal override void Start()
    {
        base.Start();
        // No button may show before a box has opened; ShowReward brings them in later.
        ShowButtons(false);
        if (DailyReward.IsGivenToday)
        {
            message.Value = Texts.Get("DailyReward_ComeBack", "Your gift for today is taken. Come back tomorrow!");
            foreach (var box in boxes)
            {
                box.Abandon();
            }
        }
        else
        {
            message.Value = Texts.Get("DailyReward_PickBox", "Pick a gift box!");
        }

        // The countdown belongs to the profile, which can outlive the pop-up, so the handler added
        // here is taken off again in OnDestroy.
        var profile = GameData.Instance;
        if (profile != null)
        {
            profile.onCountDownUpdateAction += ShowCountDown;
        }
    }

    protected internal override void OnDestroy()
    {
        reward.OnGiven -= OnGiven;
        // Takes the reward's handlers off the videos; a result arriving after this no longer
        // reaches the reward or pays anything.
        reward.Dispose();
        if (GameData.Instance is { } profile)
        {
            profile.onCountDownUpdateAction -= ShowCountDown;
        }

        foreach (var box in boxes)
        {
            box.onSelectSelfAsDailyReward -= PickABox;
        }

        base.OnDestroy();
    }

    /// <summary>The player picked <paramref name="box"/>: the others go, the picked one opens on the reward.</summary>
    public void PickABox(DailyRewardBox box)
    {
        // Turns away a second tap while the first box is still opening, a tap during closing, and
        // any tap once today's reward is stored as given.
        if (picked || IsClosing || DailyReward.IsGivenToday)
        {
            return;
        }

        picked = true;
        // The text is gone after 0.3 s, well before the box finishes opening at 0.88 s, so
        // ShowReward swaps the message while it is invisible.
        message.FadeTo(0f, 0.3f);
        foreach (var other in boxes)
        {
            if (other != box)
            {
                other.Abandon();
            }
        }

        box.Open(ShowReward);
    }

    private void ShowReward(DailyRewardBox box)
    {
        var drawn = reward.Reward;
        // The count means minutes for this type: a count of 30 reads "30 minutes" here, and the
        // payment starts a countdown of 30 * 60 = 1800 seconds.
        message.Value = drawn.type == DailyRewardConfig.HalfPriceHint
            ? string.Format(System.Globalization.CultureInfo.CurrentCulture, Texts.Get("HalfPrice", "Hints are half price for {0} minutes!"), drawn.count)
            : Texts.Get("Congratulation", "Congratulations!");
        message.FadeTo(1f, 0.5f);
        box.FadeOut();
        // The half-price offer has its own panel, so the method leaves before the icon and amount
        // are filled and the reward panel stays hidden.
        if (drawn.type == DailyRewardConfig.HalfPriceHint)
        {
            ShowHalfPriceObject();
            return;
        }

        itemImage.Sprite = shell.Art?.Icon(drawn.type switch
        {
            DailyRewardConfig.Hint => IconKind.Hint,
            DailyRewardConfig.Magnifier => IconKind.Magnifier,
            _ => IconKind.Coin,
        });
        itemImage.Color = drawn.type == DailyRewardConfig.Coins ? ThemePalette.Current.Coin : ThemePalette.Current.Accent;
        // Shows the single amount; OnGiven rewrites it if a video doubles the reward.
        rewardText.Value = "+" + drawn.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        rewardObject.SetActive(true);
        rewardObject.Rect.LocalScale = new Vector2(0.6f);
        rewardObject.Rect.ScaleTo(1f, duration).SetEase(Ease.OutBack);
        // The buttons wait for the pop-in to end, so the reward cannot be collected while it is
        // still growing.
        Tweens.Delay(duration, () => ShowButtons(true)).SetLink(Node);
    }

    /// <summary>The half-price offer: the hint's price halved beside its normal price, with the offer's length.</summary>
    public void ShowHalfPriceObject()
    {
        // A missing configuration shows a price of 0. With a price of 25 the panel reads "12.5"
        // beside "25", as the format keeps at most one decimal.
        float price = GameConfig.Instance?.config?.hint_coins ?? 0f;
        halfPriceText.Value = (price * 0.5f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        normalPriceText.Value = price.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        // Stays blank until the profile's countdown first reports, which happens through
        // ShowCountDown.
        countDownText.Value = "";
        halfPriceObject.SetActive(true);
        halfPriceObject.Rect.LocalScale = new Vector2(0.6f);
        halfPriceObject.Rect.ScaleTo(1f, duration).SetEase(Ease.OutBack);
        Tweens.Delay(duration, () => ShowButtons(true)).SetLink(Node);
    }

    /// <summary>The collect button: today's reward, once.</summary>
    public void TakeReward()
    {
        if (!IsClosing)
        {
            // The result can be ignored: a successful payment raises OnGiven, which updates the
            // screen, and a refused one leaves everything as it was.
            reward.TakeReward();
        }
    }

    /// <summary>The video button: a watched video doubles the reward.</summary>
    public void WatchVideo()
    {
        // The buttons hide only if a video was really asked for. They need not return, because an
        // interrupted video still gives the single reward and so also ends in OnGiven.
        if (!IsClosing && reward.WatchVideo())
        {
            ShowButtons(false);
        }
    }

    private void ShowButtons(bool shown)
    {
        collectButton.Node.SetActive(shown);
        // The video button depends on CanDouble at this moment, so a video that becomes ready
        // later does not show it until the next call.
        videoButton.Node.SetActive(shown && reward.CanDouble);
        var row = new List<KitButton>(2);
        if (videoButton.Node.ActiveSelf)
        {
            row.Add(videoButton);
        }

        // The row is laid out from the buttons in use, video first, so collect stands alone when
        // no video is on offer.
        row.Add(collectButton);
        ScreenKit.ArrangeRow(collectButton.Node.Parent!, row);
        if (videoButton.Node.ActiveSelf && !videoBadge)
        {
            // The badge takes the corner of the button as the row has sized it.
            videoBadge = true;
            shell.Kit.VideoBadge(videoButton);
        }
    }

    /// <summary>
    /// Runs after the payment has been made, with 2 for a completed video and 1 for a collect or an
    /// interrupted video; it only plays effects and closes.
    /// </summary>
    private void OnGiven(int times)
    {
        ShowButtons(false);
        var drawn = reward.Reward;
        if (times == 2)
        {
            var amount = drawn.count * 2;
            // The old amount grows and fades for 0.3 s, the text changes while invisible, and the
            // new one fades in for 0.3 s: a count of 5 goes from "+5" to "+10".
            Tweens.Sequence()
                .Append(rewardText.Rect.ScaleTo(2f, 0.3f)).Join(rewardText.FadeTo(0f, 0.3f))
                .AppendCallback(() => rewardText.Value = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Append(rewardText.FadeTo(1f, 0.3f)).Join(rewardText.Rect.ScaleTo(1.2f, 0.3f))
                .SetLink(Node);
        }

        if (drawn.type == DailyRewardConfig.Coins)
        {
            CoinShower.Fly(Node, shell.Art, itemImage.Rect.Position, itemImage.Rect.Size.X);
        }

        // Closes 1 s after a single reward and 1.6 s after a doubled one, the extra 0.6 s covering
        // the two halves of the amount's animation.
        Tweens.Delay(CloseDelay + (times == 2 ? 0.6f : 0f), CloseView).SetLink(Node);
    }

    /// <summary>
    /// Seconds are padded to two digits, so 29 minutes and 5 seconds reads "29:05". The text is
    /// written even while the half-price panel is hidden.
    /// </summary>
    private void ShowCountDown(int minutes, int seconds) =>
        countDownText.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, Texts.Get("HalfPrice_EndsIn", "Ends in {0}"),
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{minutes}:{seconds:00}"));
}
