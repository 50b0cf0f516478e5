namespace Talvoro.ContentBuilder.Japanese;

/// <summary>
/// One entry of the IPADIC dictionary: its written form, part of speech with three subclasses, its reading in
/// katakana and its cost (lower is more usual, the tokenizer's word cost).
/// </summary>
internal sealed record IpadicEntry(string Surface, string PartOfSpeech, string Subclass, string Subclass2, string Subclass3, string Reading, int Cost)
{
    /// <summary>
    /// Common nouns and the names of countries: not people's or towns' names (tens of thousands, mostly obscure),
    /// numbers, pronouns or suffixes.
    /// </summary>
    public bool IsCommonNoun => PartOfSpeech == "名詞"
        && (Subclass is "一般" or "サ変接続" or "形容動詞語幹" or "副詞可能" || (Subclass == "固有名詞" && Subclass2 == "地域" && Subclass3 == "国"));

    /// <summary>
    /// The kana form a board shows: a word written in katakana (a loanword) or in hiragana stays as written; a word
    /// written with kanji takes its reading in hiragana. Null for a mix of katakana and other characters or a reading
    /// that does not turn into hiragana.
    /// </summary>
    public string? KanaForm =>
        Kana.IsKana(Surface) ? Surface
        : Surface.Any(Kana.IsKatakana) ? null
        : Kana.ToHiragana(Reading);
}
