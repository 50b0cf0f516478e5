/*
 * Shows a rewarded break whose clock lives in AdSimulator, not in the page. Build creates the
 * nodes, wires the component and subscribes it to the simulator; Start then puts the page on the
 * pop-up stack. Each Update advances the simulator and redraws the remaining time from it. The
 * skip button and the simulator's own change of state both end in CloseView, which takes the page
 * off the stack and destroys it.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The rewarded video of this build: a short full-screen break on the pop-up stack (so the game's time
/// stands still) with a countdown, a bar that fills and a skip button. It runs the simulator's video in
/// real time; at its end the simulator pays and the page closes. Skipping, or the back key, closes it
/// without the reward.
/// </summary>
internal sealed class VideoBreakPage : Component, IPopupView
{
    public const string PageName = "video-break";

    /// <summary>
    /// Filled in by Build right after the component is added; a page added any other way would fail
    /// on its first Update.
    /// </summary>
    private AdSimulator simulator = null!;
    private Text countdown = null!;
    private Image bar = null!;
    private bool closing;

    public KitButton Skip { get; private set; } = null!;

    /// <summary>The break on screen, or null.</summary>
    public static VideoBreakPage? Current { get; private set; }

    public static Node Build(ShellContext shell, Node parent, AdSimulator simulator)
    {
        var kit = shell.Kit;
        var root = ScreenKit.Fill(parent, "Page:" + PageName);
        kit.Background(root);
        var promotion = HousePromotion.Next();

        ScreenKit.Label(root, "Title", Texts.Get("Ad_Break", "Short break"), TypeScale.Title, p => p.OnBackground,
            new Vector2(760f, 100f), new Vector2(0f, 700f));
        var card = kit.Card(root, "Card", new Vector2(Spacing.DialogWidth, 700f), new Vector2(0f, 140f)).Node;
        HouseCard.Fill(kit, card, promotion, 0f);

        var dial = ScreenKit.Place(root, "Countdown", new Vector2(220f), new Vector2(0f, -520f));
        ScreenKit.Paint(dial, kit.Art?.Circle(), p => p.Accent, sliced: false);
        // The 5 is only a placeholder: Refresh replaces it before Build returns.
        var number = ScreenKit.Label(dial, "Seconds", "5", TypeScale.Display, p => p.AccentText, new Vector2(180f, 140f), Vector2.Zero);
        var caption = ScreenKit.Label(root, "RewardIn", string.Empty, TypeScale.Body, p => p.OnBackground,
            new Vector2(840f, 70f), new Vector2(0f, -680f));

        var track = ScreenKit.Place(root, "Track", new Vector2(840f, 24f), new Vector2(0f, -760f));
        ScreenKit.Paint(track, kit.Art?.Bar(), p => p.Glass);
        var fill = ScreenKit.Fill(track, "Fill");
        var barImage = ScreenKit.Paint(fill, kit.Art?.Bar(), p => p.Success, sliced: false);
        // Refresh drives the bar through FillAmount, so the image has to be of the filled type; it
        // grows from the side where reading starts.
        barImage.Type = ImageType.Filled;
        barImage.FillOrigin = ScreenKit.RightToLeft ? FillOrigin.Right : FillOrigin.Left;

        var skip = kit.SecondaryButton(root, "Skip", Texts.Get("Ad_Skip", "SKIP"),
            new Vector2(ScreenKit.X(300f), 860f), 300f);
        ScreenKit.Label(root, "SkipNote", Texts.Get("Ad_SkipNoReward", "Skipping ends the break without a reward."), TypeScale.Caption,
            p => p.OnBackground, new Vector2(840f, 60f), new Vector2(0f, -850f));

        var page = root.AddComponent<VideoBreakPage>();
        Current = page;
        page.simulator = simulator;
        page.countdown = number;
        page.bar = barImage;
        page.Skip = skip;
        page.RewardInCaption = caption;
        skip.OnClick.AddListener(page.CloseView);
        simulator.ShowingChanged += page.OnShowingChanged;
        // Needs the simulator and all three display parts assigned above, and spares the first
        // frame the placeholder texts.
        page.Refresh();
        return root;
    }

    private Text RewardInCaption { get; set; } = null!;

    /// <summary>Closes the break; while the video still runs that is a skip, which pays nothing.</summary>
    public void CloseView()
    {
        if (closing)
        {
            return;
        }

        // Set before the simulator is told to skip: should that raise ShowingChanged,
        // OnShowingChanged calls back into this method and must return at once.
        closing = true;
        simulator.SkipRewardVideo();
        UIViewController.Instance?.PopPresendingViewMatchObject(Node);
        Node.Destroy();
    }

    protected internal override void Start() => UIViewController.Instance?.PushViewToPresendingStack(Node);

    protected internal override void Update()
    {
        // Unscaled time keeps the countdown running while the pop-up stack holds the game's time
        // still.
        simulator.Advance(Time.UnscaledDeltaTime);
        // Advance can end the video and close the page through ShowingChanged, so the state is
        // checked again before drawing.
        if (!closing)
        {
            Refresh();
        }
    }

    protected internal override void OnDestroy()
    {
        // Without this the simulator would keep the destroyed page alive and go on calling it.
        simulator.ShowingChanged -= OnShowingChanged;
        // A newer page may already have taken Current in Build; only the page still registered
        // clears it.
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    private void OnShowingChanged(AdShowing showing)
    {
        // Any state other than the rewarded video means the break is over, whatever comes next.
        if (showing != AdShowing.RewardVideo)
        {
            CloseView();
        }
    }

    private void Refresh()
    {
        float left = simulator.VideoSecondsLeft;
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only when no time is left.
        var seconds = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.CurrentCulture);
        countdown.Value = seconds;
        RewardInCaption.Value = Texts.Format("Ad_RewardIn", "Your reward in {0} s", seconds);
        // The bar shows time elapsed: empty at the full length, half full with half the time left,
        // full at zero.
        bar.FillAmount = 1f - left / AdSimulator.RewardVideoSeconds;
    }
}
