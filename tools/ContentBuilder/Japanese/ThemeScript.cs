using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Japanese;

/// <summary>
/// One script per Japanese theme: the script most of its words are written in (hiragana on a tie) is the theme's
/// rule, and words in the other script leave it, so a board never mixes ねこ with ライオン.
/// </summary>
internal static class ThemeScript
{
    public static Theme OneRule(Theme theme, ICollection<string>? dropped = null)
    {
        var katakana = theme.Words.Count(Kana.IsKatakana);
        var hiragana = theme.Words.Count(Kana.IsHiragana);
        Func<string, bool> keeps = katakana > hiragana ? Kana.IsKatakana : Kana.IsHiragana;
        foreach (var word in theme.Words.Where(w => !keeps(w)))
        {
            dropped?.Add(word);
        }
        return theme with { Words = [.. theme.Words.Where(keeps)] };
    }
}
