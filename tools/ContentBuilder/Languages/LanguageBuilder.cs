using Kestrune;
using Talvoro.ContentBuilder.Cldr;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.English;
using Talvoro.ContentBuilder.Japanese;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Themes;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Languages;

/// <summary>
/// Builds one language's plain content: its bonus dictionary, its themes (English from WordNet and its theme
/// list; the others from CLDR and their theme lists), every theme word checked, and the levels along the ramp.
/// </summary>
internal sealed class LanguageBuilder(BuilderPaths paths, SourceCache cache, BlockLists blockLists, IProgress<string> progress, bool listCategories)
{
    /// <summary>English aims for 100 chapters, the other languages for 20; the themes decide how many are reached.</summary>
    public const int EnglishLevelGoal = 2000;
    public const int LevelGoal = 600;

    /// <summary>Levels a word may appear in: a little repetition across themes, never within one.</summary>
    public const int WordUseLimit = 3;

    public LanguageContent Build(ContentLanguage language)
    {
        var blocked = blockLists.For(language.Language);
        var bonus = BonusDictionaries.Build(language.Language, cache, blocked, progress);
        var dictionary = bonus.Words;
        var dictionarySet = dictionary.ToHashSet(StringComparer.Ordinal);
        var handWritten = File.Exists(paths.ThemeFile(language.Name)) ? ThemeFile.Read(paths.ThemeFile(language.Name)) : [];
        if (language.Language == SystemLanguageEx.Japanese)
        {
            // Each written Japanese theme keeps to one script; a word in the other one is reported and left out.
            var otherScript = new SortedSet<string>(StringComparer.Ordinal);
            handWritten = [.. handWritten.Select(t => ThemeScript.OneRule(t, otherScript))];
            if (otherScript.Count > 0)
            {
                progress.Report($"Japanese: {otherScript.Count} theme words in the other script of their theme, dropped: {string.Join(' ', otherScript.Take(60))}");
            }
        }
        IReadOnlyList<Theme> sourced;
        Func<string, int> englishRarity = _ => 0;
        EnglishMeanings? meanings = null;
        if (language.Language == SystemLanguageEx.English)
        {
            progress.Report("English: reading WordNet and SCOWL");
            var folder = EnglishSources.WordNetFolder(cache);
            meanings = EnglishMeanings.Load(folder);
            var tiers = ScowlTiers.Load(EnglishSources.WordListFolder(cache));
            // Words out of place as answers stay bonus words but never become WordNet level words.
            var excluded = File.ReadLines(paths.LevelExclusions).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'));
            var notTargets = new HashSet<string>(excluded, StringComparer.Ordinal);
            var categories = new EnglishCategories(meanings.Nouns, TagCounts.Load(folder), tiers, dictionarySet, w => notTargets.Contains(w) || blocked.IsNoTarget(w));
            var themes = new EnglishThemes(categories, CategoryClues.Load(paths.CategoryClues), tiers, language.Text);
            sourced = themes.Build(out var unnamed);
            progress.Report($"English: {sourced.Count} WordNet categories, {unnamed.Count} left out for want of a clue");
            englishRarity = themes.Rarity;
            if (listCategories)
            {
                // For maintainers of the override table: every category in use with its key, clue and words.
                for (var i = 0; i < sourced.Count; i++)
                {
                    Console.WriteLine($"category {themes.Keys[i]}\t{sourced[i].Clue}\t{string.Join(' ', sourced[i].Words)}");
                }
                foreach (var category in unnamed)
                {
                    Console.WriteLine($"unnamed {category.Key}\t{string.Join(' ', category.Words)}");
                }
            }
        }
        else
        {
            progress.Report($"{language.Name}: reading CLDR themes");
            sourced = CldrThemes.Build(language.Language, cache);
        }
        var text = language.Text;
        progress.Report($"{language.Name}: grouping word forms and ranking words by frequency");
        var frequent = FrequencyForms.Apply(language.Language, FrequencyRanks.Words(language.Language, cache), dictionarySet, () => Ipadic.Load(cache));
        var asked = handWritten.Concat(sourced)
            .SelectMany(t => t.Words.Select(text.DictionaryForm).Concat(WordFamilies.ClueWords(t.Clue, text.DictionaryForm)))
            .Concat(frequent);
        var families = WordFamilies.Build(language.Language, cache, asked);
        if (language.Language == SystemLanguageEx.Japanese)
        {
            var japanese = Ipadic.Load(cache);
            families = families.WithClueReadings(japanese.KanaWords);
        }
        var ranks = FrequencyRanks.From(frequent, families);
        // Rarity by the frequency list; English words beyond it take their SCOWL class, from 3 up. The Korean list
        // counts words with their particles and endings, so most bare nouns of everyday themes are missing from it
        // although common: a Korean word beyond it counts as uncommon (2), not rare, and listed words still come first.
        int Rarity(string levelWord)
        {
            var rank = ranks.Rank(text.DictionaryForm(levelWord));
            return rank <= FrequencyRanks.Listed ? FrequencyRanks.Rarity(rank)
                : language.Language == SystemLanguageEx.English ? Math.Max(3, englishRarity(levelWord))
                : language.Language == SystemLanguageEx.Korean ? FrequencyRanks.Rarity(FrequencyRanks.Listed)
                : FrequencyRanks.Rarity(rank);
        }
        // English level words need a meaning too (the meanings file must cover them), so a hand-written word
        // that WordNet does not gloss counts as unknown.
        var known = meanings is null ? dictionarySet : dictionarySet.Where(w => meanings.For(w) is not null).ToHashSet(StringComparer.Ordinal);
        var checker = new ThemeChecker(text, known, blocked.Judge, families);
        var exclusions = ThemeExclusions.Read(paths.ThemeExclusions(language.Name), language.Text);
        var preferred = handWritten.Select(checker.Check).OfType<Theme>().ToList();
        var others = sourced.Select(theme => exclusions.Apply(theme, language.Text)).Select(checker.Check).OfType<Theme>().ToList();
        if (language.Language == SystemLanguageEx.Japanese)
        {
            // Written and CLDR themes with one clue share a pool, so they keep one script between them.
            var mixed = ThemeScript.OneRulePerClue([.. preferred, .. others]);
            preferred = [.. mixed.Take(preferred.Count)];
            others = [.. mixed.Skip(preferred.Count).Where(t => t.Words.Count >= ThemeChecker.MinimumWords)];
        }
        progress.Report($"{language.Name}: {preferred.Count + others.Count} themes; {checker.Unknown.Count} unknown words dropped");
        var goal = language.Language == SystemLanguageEx.English ? EnglishLevelGoal : LevelGoal;
        var assembler = new LevelAssembler(Rarity, WordUseLimit, w => families.Keys(text.DictionaryForm(w)), w => ranks.Rank(text.DictionaryForm(w)), FrequencyRanks.EarlyBoundFor(language.Language));
        var levels = assembler.Assemble([.. preferred, .. others], preferred.Count, goal, progress);
        var whole = levels.Take(DifficultyRamp.Chapters(levels) * DifficultyRamp.ChapterLevelCount).ToList();
        if (whole.Count == 0)
        {
            throw new InvalidOperationException($"{language.Name}: the themes make fewer than {DifficultyRamp.ChapterLevelCount} levels");
        }
        var tutorial = TutorialWord(whole[0]);
        var meaningList = meanings is null ? [] : MeaningsOf(whole, dictionary, meanings, language);
        progress.Report($"{language.Name}: {whole.Count} levels, tutorial word {tutorial}, {meaningList.Count} meanings");
        return new LanguageContent(language, whole, dictionary, meaningList, tutorial, checker.Unknown, checker.Rejected)
        {
            BonusWordsBlocked = bonus.Blocked,
            ThemeWordsBlocked = checker.BlockedBy.ToDictionary(p => p.Key, p => p.Value.Count),
            Facts = new LanguageFacts(families, ranks, blocked),
        };
    }

    /// <summary>The first-game tutorial asks for the shortest word of level 0 (the first in board order on a tie).</summary>
    public static string TutorialWord(PlainLevel first) =>
        first.Words.OrderBy(LevelText.Cells).ThenBy(w => w, StringComparer.Ordinal).First();

    /// <summary>
    /// Meanings of every level word (each must have one) and of every bonus word WordNet knows, in ordinal order;
    /// level words list their noun meanings first.
    /// </summary>
    private static List<WordMeaning> MeaningsOf(IEnumerable<PlainLevel> levels, IEnumerable<string> bonusWords, EnglishMeanings meanings, ContentLanguage language)
    {
        var levelWords = levels.SelectMany(l => l.Words).Select(language.Text.DictionaryForm).ToHashSet(StringComparer.Ordinal);
        var missing = levelWords.Where(w => meanings.For(w) is null).Order(StringComparer.Ordinal).ToList();
        var list = new List<WordMeaning>();
        foreach (var word in levelWords.Concat(bonusWords).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (meanings.For(word) is { } meaning)
            {
                list.Add(levelWords.Contains(word) ? EnglishMeanings.NounFirst(meaning) : meaning);
            }
        }
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"English: no WordNet meaning for the level words {string.Join(", ", missing)}");
        }
        return list;
    }
}
