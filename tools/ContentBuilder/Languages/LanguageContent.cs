/*
 * Carries one language's finished levels, dictionary and meanings together with the words its
 * theme check turned away.
 */
using Talvoro.ContentBuilder.English;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Languages;

/// <summary>Everything built for one language, in plain form, before packaging.</summary>
internal sealed record LanguageContent(
    ContentLanguage Language,
    IReadOnlyList<PlainLevel> Levels,
    IReadOnlyList<string> Dictionary,
    IReadOnlyList<WordMeaning> Meanings,
    string TutorialWord,
    IReadOnlyCollection<string> UnknownWords,
    IReadOnlyCollection<string> RejectedWords)
{
    /// <summary>
    /// Integer division drops a partial chapter; LanguageBuilder already cuts to whole ones, so 400
    /// levels give 20.
    /// </summary>
    public int Chapters => Levels.Count / DifficultyRamp.ChapterLevelCount;
}
