using System.Text;

namespace Talvoro.ContentBuilder.Japanese;

/// <summary>
/// The two kana scripts: which one a word is written in, and katakana turned into hiragana (each katakana letter
/// has its hiragana twin 0x60 code points below; the long-vowel mark has none, so a word holding it stays katakana).
/// </summary>
internal static class Kana
{
    private const char LongVowelMark = '\u30FC';

    public static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u3096';

    public static bool IsKatakana(char c) => c is (>= '\u30A1' and <= '\u30FA') or LongVowelMark;

    /// <summary>Whether every character is hiragana (a native word's script).</summary>
    public static bool IsHiragana(string word) => word.Length > 0 && word.All(IsHiragana);

    /// <summary>Whether every character is katakana or the long-vowel mark (a loanword's script).</summary>
    public static bool IsKatakana(string word) => word.Length > 0 && word.All(IsKatakana);

    public static bool IsKana(string word) => IsHiragana(word) || IsKatakana(word);

    /// <summary>The hiragana spelling of a kana word, or null when it holds the long-vowel mark or anything but kana.</summary>
    public static string? ToHiragana(string word)
    {
        var builder = new StringBuilder(word.Length);
        foreach (var c in word)
        {
            if (IsHiragana(c))
            {
                builder.Append(c);
            }
            else if (c is >= '\u30A1' and <= '\u30F6')
            {
                builder.Append((char)(c - 0x60));
            }
            else
            {
                return null;
            }
        }
        return builder.Length > 0 ? builder.ToString() : null;
    }

    /// <summary>A word folded to one script (katakana as hiragana where it can be), so リンゴ and りんご are one word.</summary>
    public static string Fold(string word) => ToHiragana(word) ?? word;
}
