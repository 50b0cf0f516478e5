using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>A bonus word's detail over the list: the word and its meanings grouped by part of speech, or a line that none is known.</summary>
internal sealed class BonusDictionaryDetailViewController : MessageBoxPage<BonusDictionaryDetailViewController>
{
    public const string PageName = "bonus-word";

    /// <summary>The word whose detail shows.</summary>
    public static string checkingWord { get; set; } = string.Empty;

    public ScrollingText detail { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var word = request.Word ?? checkingWord;
        checkingWord = word;
        var frame = kit.Dialog(parent, LanguageCulture.ToUpper(word, CurrentLanguage.Value), 820f, PageName);
        var page = new BonusDictionaryDetailViewController
        {
        };
        page.detail = ScrollingText.Build(frame.Content, "Detail", frame.Content.Rect.SizeDelta, Vector2.Zero, TypeScale.Body);
        page.detail.SetText(MeaningBody.Of(word, ThemePalette.Current.Accent));
        var back = kit.PrimaryButton(frame.ButtonRow, "Back", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [back]);
        back.OnClick.AddListener(page.CloseView);
        MessageBoxPage<BonusDictionaryDetailViewController>.Attach(frame, page);
        return frame.Root;
    }
}
