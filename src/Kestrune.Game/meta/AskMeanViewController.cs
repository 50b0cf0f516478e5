using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The ask box before the meaning of a word not fully found: "watch a video" when a video is ready as it
/// opens, else "spend coins" with the price on the yes button. Yes pays and opens the meaning (or the shop
/// when the coins are too few); no closes it.
/// </summary>
internal sealed class AskMeanViewController : MessageBoxPage<AskMeanViewController>
{
    private AskMeaning ask = null!;

    public Text message { get; private set; } = null!;

    public KitButton yesButton { get; private set; } = null!;

    public AskMeaning Ask => ask;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        if (request.Word is { } word && !string.Equals(word, WordMeaningRequest.lookupWord, StringComparison.Ordinal))
        {
            WordMeaningRequest.Prepare(word, request.VisibleLetters, GameBoughtMeanings.Instance);
        }

        var frame = kit.Dialog(parent, WordMeaningText.Title(WordMeaningRequest.lookupWord, WordMeaningRequest.showLength), 260f, PageNames.AskMeaning);
        var page = new AskMeanViewController
        {
            ask = new AskMeaning(RewardVideos.Current, GameBoughtMeanings.Instance, DictionaryScreens.Instance, shell.Player),
        };
        page.message = ScreenKit.Label(frame.Content, "Message", Texts.Get(page.ask.MessageKey, page.ask.isRewardLoaded
                ? "Watch a short video to see what this word means?"
                : "Spend coins to see what this word means?"),
            TypeScale.Body, p => p.CardText, frame.Content.Rect.SizeDelta, Vector2.Zero);
        var no = kit.SecondaryButton(frame.ButtonRow, "No", Texts.Get("Common_No", "NO"), Vector2.Zero);
        page.yesButton = kit.PrimaryButton(frame.ButtonRow, "Yes", Texts.Get("Common_Yes", "YES"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [no, page.yesButton]);
        if (page.ask.isRewardLoaded)
        {
            kit.VideoBadge(page.yesButton);
        }
        else
        {
            kit.PriceBadge(page.yesButton, AskMeaning.price);
            // The caption gives the reading end to the price.
            if (page.yesButton.Caption is { } caption)
            {
                var width = page.yesButton.Node.Rect.SizeDelta.X;
                caption.Rect.SizeDelta = new Vector2(width - 240f, caption.Rect.SizeDelta.Y);
                caption.Rect.AnchoredPosition = new Vector2(ScreenKit.X(-95f), 0f);
            }
        }

        no.OnClick.AddListener(page.ask.No);
        page.yesButton.OnClick.AddListener(page.ask.Yes);
        page.ask.OnClose += page.CloseView;
        frame.Close.OnClick.RemoveListener(page.CloseView);
        frame.Close.OnClick.AddListener(page.ask.No);
        MessageBoxPage<AskMeanViewController>.Attach(frame, page);
        return frame.Root;
    }

    protected internal override void OnDestroy()
    {
        ask.OnClose -= CloseView;
        ask.Dispose();
        base.OnDestroy();
    }
}
