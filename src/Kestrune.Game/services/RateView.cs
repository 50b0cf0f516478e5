using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The rating dialog: five stars, submit and later. Submitting without a star shakes the stars. A rating
/// is recorded on the event hub; five stars open the game's store page, fewer take a screenshot of the
/// game and open a support mail draft, and the dialog says where the screenshot was saved.
/// </summary>
internal sealed class RateView : MessageBoxPage<RateView>
{
    public const int StarCount = 5;
    public const float ShakeSeconds = 0.5f;

    private readonly Node[] filled = new Node[StarCount];
    private readonly RectTransform[] starRects = new RectTransform[StarCount];
    private Text message = null!;
    private Node starRow = null!;
    private Node waiting = null!;
    private float shakeEndsAt = float.NegativeInfinity;
    private bool submitted;

    /// <summary>The chosen star, 0-based; −1 before any.</summary>
    public int Rating { get; private set; } = -1;

    public KitButton[] Stars { get; } = new KitButton[StarCount];

    public KitButton Submit { get; private set; } = null!;

    public KitButton Later { get; private set; } = null!;

    /// <summary>The prefix of the feedback mail's body, which tells a low rating's mail from other support mail.</summary>
    public const string FeedbackPrefix = "-_-";

    /// <summary>Where the last feedback's screenshot was saved; null before one or when it was not saved.</summary>
    public string? ScreenshotPath { get; private set; }

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("Rate_Title", "Enjoying Talvoro?"), 340f, request.Name);
        var page = new RateView();
        var content = frame.Content;
        float width = content.Rect.SizeDelta.X;
        page.message = ScreenKit.Label(content, "Message", Texts.Get("Rate_Message", "Tap a star to rate the game."), TypeScale.Body, p => p.CardText,
            new Vector2(width, 120f), new Vector2(0f, 100f));
        page.starRow = ScreenKit.Place(content, "Stars", new Vector2(width, 150f), new Vector2(0f, -70f));
        const float starSize = 140f;
        float gap = (width - StarCount * starSize) / (StarCount - 1);
        for (int i = 0; i < StarCount; i++)
        {
            // Stars fill from the reading start.
            var star = kit.IconButton(page.starRow, "Star" + i, IconKind.Star,
                new Vector2(ScreenKit.X(-width / 2f + starSize / 2f + i * (starSize + gap)), 0f), p => p.Secondary, p => p.ButtonIcon);
            star.Node.Rect.SizeDelta = new Vector2(starSize);
            var fill = ScreenKit.Place(star.Node, "Filled", new Vector2(96f), Vector2.Zero);
            ScreenKit.Paint(fill, kit.Art?.Icon(IconKind.Star), p => p.Coin, sliced: false);
            fill.SetActive(false);
            page.filled[i] = fill;
            page.starRects[i] = star.Node.Rect;
            page.Stars[i] = star;
            int index = i;
            star.OnClick.AddListener(() => page.SetStarNumber(index));
        }

        page.waiting = ScreenKit.Place(content, "Waiting", new Vector2(120f), new Vector2(0f, -70f));
        ScreenKit.Paint(page.waiting, kit.Art?.Icon(IconKind.Settings), p => p.Accent, sliced: false);
        page.waiting.SetActive(false);

        var later = kit.SecondaryButton(frame.ButtonRow, "Later", Texts.Get("Rate_Later", "Later"), Vector2.Zero);
        var submit = kit.PrimaryButton(frame.ButtonRow, "Submit", Texts.Get("Rate_Submit", "SUBMIT"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [later, submit]);
        page.Submit = submit;
        page.Later = later;
        Attach(frame, page);
        later.OnClick.AddListener(page.CloseView);
        submit.OnClick.AddListener(page.OnSubmit);
        return frame.Root;
    }

    /// <summary>Fills the stars up to <paramref name="idx"/> (0-based) and empties the others.</summary>
    public void SetStarNumber(int idx)
    {
        if (submitted || idx is < 0 or >= StarCount)
        {
            return;
        }

        Rating = idx;
        for (int i = 0; i < StarCount; i++)
        {
            filled[i].SetActive(i <= idx);
        }
    }

    /// <summary>Opens the game's page in the store.</summary>
    public void ShowInvitationView() => TookitManager.InviteToGooglePlay();

    private void OnSubmit()
    {
        if (submitted)
        {
            CloseView();
            return;
        }

        if (Rating < 0)
        {
            Shake();
            return;
        }

        submitted = true;
        GUIEventHandler.onRateCompleted();
        if (Rating == StarCount - 1)
        {
            ShowInvitationView();
            CloseView();
            return;
        }

        SendFeedback();
    }

    /// <summary>The stars rock for half a second; a shake still running is not started again.</summary>
    private void Shake()
    {
        float now = Time.UnscaledTimeSinceStart;
        if (now < shakeEndsAt)
        {
            return;
        }

        shakeEndsAt = now + ShakeSeconds;
        foreach (var rect in starRects)
        {
            rect.LocalRotation = 0f;
            Tweens.Sequence().SetLink(rect.Node).SetUpdate(true)
                .Append(rect.RotateTo(12f, ShakeSeconds / 4f).SetEase(Ease.InOutSine))
                .Append(rect.RotateTo(-12f, ShakeSeconds / 2f).SetEase(Ease.InOutSine))
                .Append(rect.RotateTo(0f, ShakeSeconds / 4f).SetEase(Ease.InOutSine));
        }
    }

    /// <summary>
    /// Sends the feedback through the overlay's support mail: the dialog hides for the screenshot of the game under
    /// it, shows a waiting sign until the file is there, then the mail draft opens and the dialog tells where the
    /// picture is. Without the overlay the mail goes without a screenshot.
    /// </summary>
    private void SendFeedback()
    {
        bool started = UIViewController.Instance?.HandleSendEmail(
            beforeScreenShot: () => SetDialogVisible(false),
            afterScreenShot: ShowWaiting,
            afterScreenShotFileCreate: FinishFeedback) ?? false;
        if (!started)
        {
            FinishFeedback(null);
        }
    }

    private void ShowWaiting()
    {
        if (IsDestroyed)
        {
            return;
        }
        SetDialogVisible(true);
        starRow.SetActive(false);
        waiting.SetActive(true);
    }

    // A dialog closed while the screenshot was awaited sends nothing.
    private void FinishFeedback(string? screenshot)
    {
        if (IsDestroyed)
        {
            return;
        }
        SetDialogVisible(true);
        starRow.SetActive(false);
        waiting.SetActive(false);
        ScreenshotPath = UIViewController.SendEmail(screenshot, FeedbackPrefix);
        message.Value = screenshot != null
            ? Texts.Format("Rate_Screenshot", "Your screenshot is saved at {0}. Please attach it to your mail.", screenshot)
            : Texts.Get("Dictionary_Unavailable", "Sorry, there was an unknown problem. Please try again later.");
        Later.Node.SetActive(false);
        if (Submit.Caption is { } caption)
        {
            caption.Value = Texts.Get("Common_OK", "OK");
        }

        ScreenKit.ArrangeRow(Submit.Node.Parent!, [Submit]);
    }

    private void SetDialogVisible(bool visible)
    {
        groupBackground.Group.Alpha = visible ? 1f : 0f;
        groupMessageBox.Group.Alpha = visible ? 1f : 0f;
    }
}
