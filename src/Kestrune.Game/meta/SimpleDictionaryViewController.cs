using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The meaning of a word tapped in the word area: the word with its hidden letters as "?", and its meanings
/// grouped by part of speech, scrolling when long. A word the player may not see whole yet goes through the
/// ask box first (<see cref="WordMeaningRequest"/>).
/// </summary>
internal sealed class SimpleDictionaryViewController : MessageBoxPage<SimpleDictionaryViewController>
{
    public ScrollingText explanation { get; private set; } = null!;

    /// <summary>The page for a tap on a word: the ask box when the meaning must be paid for first, else the meaning.</summary>
    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var word = request.Word ?? WordMeaningRequest.lookupWord;
        var length = request.Word is null ? WordMeaningRequest.showLength : request.VisibleLetters;
        return WordMeaningRequest.Prepare(word, length, GameBoughtMeanings.Instance)
            ? AskMeanViewController.Build(shell, parent, request with { Name = PageNames.AskMeaning })
            : BuildMeaning(shell, parent);
    }

    /// <summary>The meaning page of <see cref="WordMeaningRequest.lookupWord"/>.</summary>
    public static Node BuildMeaning(ShellContext shell, Node parent)
    {
        var kit = shell.Kit;
        var word = WordMeaningRequest.lookupWord;
        var frame = kit.Dialog(parent, WordMeaningText.Title(word, WordMeaningRequest.showLength), 900f, PageNames.SimpleDictionary);
        var page = new SimpleDictionaryViewController
        {
        };
        page.explanation = ScrollingText.Build(frame.Content, "Explanation", frame.Content.Rect.SizeDelta, Vector2.Zero, TypeScale.Body);
        page.explanation.SetText(MeaningBody.Of(word, ThemePalette.Current.Accent));
        var ok = kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        ok.OnClick.AddListener(page.CloseView);
        frame.Dimmer.Node.AddComponent<Engine.UI.Button>().OnClick.AddListener(page.CloseView);
        MessageBoxPage<SimpleDictionaryViewController>.Attach(frame, page);
        return frame.Root;
    }
}
