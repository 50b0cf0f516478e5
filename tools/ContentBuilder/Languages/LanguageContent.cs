using Talvoro.ContentBuilder.Dictionaries;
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
    public int Chapters => Levels.Count / DifficultyRamp.ChapterLevelCount;

    /// <summary>Words of the dictionary source that a block source kept out of the bonus words, with that source.</summary>
    public IReadOnlyDictionary<string, BlockSource> BonusWordsBlocked { get; init; } = new Dictionary<string, BlockSource>();

    /// <summary>What the builder's checks compare the packaged levels with: word families, frequency ranks and the block list.</summary>
    public LanguageFacts? Facts { get; init; }

    /// <summary>Theme words that each block source kept out of the levels (bonus words some of them still are).</summary>
    public IReadOnlyDictionary<BlockSource, int> ThemeWordsBlocked { get; init; } = new Dictionary<BlockSource, int>();
}
