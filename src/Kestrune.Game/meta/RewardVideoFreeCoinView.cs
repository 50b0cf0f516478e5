using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The free-coins dialog: a rewarded video for <c>video_reward_coins</c> coins. A watched video pays once,
/// the coins fly to the counter and the dialog closes; a video closed early pays nothing and closes it.
/// Without a ready video only the way out is offered.
/// </summary>
internal sealed class RewardVideoFreeCoinView : MessageBoxPage<RewardVideoFreeCoinView>
{
    private const float CloseDelay = 0.75f;

    private ShellContext shell = null!;
    private FreeCoins freeCoins = null!;

    public Text message { get; private set; } = null!;

    public Text amountText { get; private set; } = null!;

    public RectTransform coinIcon { get; private set; } = null!;

    public KitButton videoButton { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("FreeCoins_Title", "Free Coins"), 420f, request.Name);
        var page = new RewardVideoFreeCoinView
        {
            shell = shell,
            freeCoins = new FreeCoins(RewardType.Dialog, RewardVideos.Current, shell.Player),
        };
        float amount = FreeCoins.Amount;
        page.amountText = ScreenKit.Label(frame.Content, "Amount", "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            TypeScale.Display with { BestFit = false }, p => p.CardText, new Vector2(420f, 130f), new Vector2(0f, 120f));
        // The amount and the coin after it stand centred together, however many digits the amount has.
        const float iconSize = 96f, gap = 16f;
        float textWidth = MathF.Min(420f, page.amountText.PreferredWidth);
        float left = -(textWidth + gap + iconSize) / 2f;
        page.amountText.Rect.AnchoredPosition = new Vector2(ScreenKit.X(left + textWidth / 2f), 120f);
        var icon = ScreenKit.Place(frame.Content, "Coin", new Vector2(iconSize), new Vector2(ScreenKit.X(left + textWidth + gap + iconSize / 2f), 120f));
        ScreenKit.Paint(icon, shell.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        page.coinIcon = icon.Rect;
        page.message = ScreenKit.Label(frame.Content, "Message",
            string.Format(System.Globalization.CultureInfo.CurrentCulture, Texts.Get("FreeCoins", "Watch a short video and get {0} free coins!"), amount),
            TypeScale.Body, p => p.CardText, new Vector2(800f, 180f), new Vector2(0f, -90f));

        var later = kit.SecondaryButton(frame.ButtonRow, "Later", Texts.Get("Common_NoThanks", "No, thanks"), Vector2.Zero);
        page.videoButton = kit.PrimaryButton(frame.ButtonRow, "Watch", Texts.Get("Common_Watch", "WATCH"), Vector2.Zero);
        page.videoButton.Node.SetActive(page.freeCoins.IsReady);
        ScreenKit.ArrangeRow(frame.ButtonRow, page.freeCoins.IsReady ? new[] { later, page.videoButton } : new[] { later });
        // The badge takes the corner of the button as the row has sized it.
        kit.VideoBadge(page.videoButton);
        later.OnClick.AddListener(page.CloseView);
        page.videoButton.OnClick.AddListener(page.ShowVideo);
        page.freeCoins.OnPaid += page.OnPaid;
        page.freeCoins.OnInterrupted += page.CloseView;
        MessageBoxPage<RewardVideoFreeCoinView>.Attach(frame, page);
        return frame.Root;
    }

    /// <summary>The video button, once.</summary>
    public void ShowVideo()
    {
        if (!IsClosing && freeCoins.ShowVideo())
        {
            videoButton.Usable = false;
        }
    }

    protected internal override void OnDestroy()
    {
        freeCoins.OnPaid -= OnPaid;
        freeCoins.OnInterrupted -= CloseView;
        freeCoins.Dispose();
        base.OnDestroy();
    }

    private void OnPaid(int coins)
    {
        CoinShower.Fly(Node, shell.Art, coinIcon.Position, coinIcon.Size.X);
        Tweens.Delay(CloseDelay, CloseView).SetLink(Node);
    }
}
