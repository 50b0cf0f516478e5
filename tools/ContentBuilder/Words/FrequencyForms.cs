using Kestrune;
using Talvoro.ContentBuilder.Japanese;

namespace Talvoro.ContentBuilder.Words;

/// <summary>
/// Turns the words of a frequency list into the forms the dictionary and the boards use, keeping their ranks. Korean
/// subtitles count words with their particles (사과를, 친구가), so a particle is taken off when what is left is a
/// dictionary word. Japanese subtitles are counted in their written form (犬, 友達), which becomes its kana reading.
/// Every other language's list is used as it is.
/// </summary>
internal static class FrequencyForms
{
    // Longest first, so 에서 is taken off before 서 could be.
    private static readonly string[] KoreanParticles =
    [
        "에서는", "에게서", "이라고", "한테서", "으로는", "에서", "에게", "한테", "으로", "이랑", "까지", "부터", "보다", "처럼", "이야", "이에요", "예요", "이나",
        "이", "가", "을", "를", "은", "는", "도", "에", "의", "로", "와", "과", "랑", "만", "야", "요", "나",
    ];

    public static IReadOnlyList<string> Apply(SystemLanguageEx language, IReadOnlyList<string> words, IReadOnlySet<string> dictionary, Func<Ipadic>? japanese = null) =>
        language switch
        {
            SystemLanguageEx.Korean => [.. words.Select(w => KoreanStem(w, dictionary))],
            SystemLanguageEx.Japanese when japanese is not null => [.. words.Select(w => japanese().KanaForm(w) ?? w)],
            _ => words,
        };

    /// <summary>The word without a trailing particle when that leaves a dictionary word of two syllables or more; otherwise the word.</summary>
    public static string KoreanStem(string word, IReadOnlySet<string> dictionary)
    {
        if (dictionary.Contains(word))
        {
            return word;
        }
        foreach (var particle in KoreanParticles)
        {
            if (word.Length >= particle.Length + 2 && word.EndsWith(particle, StringComparison.Ordinal) && dictionary.Contains(word[..^particle.Length]))
            {
                return word[..^particle.Length];
            }
        }
        return word;
    }
}
