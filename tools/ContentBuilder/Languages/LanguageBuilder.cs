using Kestrune;
using Talvoro.ContentBuilder.Cldr;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.English;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Languages;

/// <summary>
/// Builds one language's plain content: its bonus dictionary, its themes (English from WordNet and its theme
/// list; the others from CLDR and their theme lists), every theme word checked, and the levels along the ramp.
/// </summary>
internal sealed class LanguageBuilder(BuilderPaths paths, SourceCache cache, BlockLists blockLists, IProgress<string> progress, bool listCategories)
{
    /// <summary>English aims for 100 chapters, the other languages for 20; the themes decide how many are reached.</summary>
    public const int EnglishLevelGoal = 2000;
    public const int LevelGoal = 400;

    /// <summary>Levels a word may appear in: a little repetition across themes, never within one.</summary>
    public const int WordUseLimit = 3;

    public LanguageContent Build(ContentLanguage language)
    {
        var blocked = blockLists.For(language.Language);
        var bonus = BonusDictionaries.Build(language.Language, cache, blocked, progress);
        var dictionary = bonus.Words;
        var dictionarySet = dictionary.ToHashSet(StringComparer.Ordinal);
        var handWritten = File.Exists(paths.ThemeFile(language.Name)) ? ThemeFile.Read(paths.ThemeFile(language.Name)) : [];
        IReadOnlyList<Theme> sourced;
        Func<string, int> rarity;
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
            rarity = themes.Rarity;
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
            rarity = _ => 0;
        }
        // English level words need a meaning too (the meanings file must cover them), so a hand-written word
        // that WordNet does not gloss counts as unknown.
        var known = meanings is null ? dictionarySet : dictionarySet.Where(w => meanings.For(w) is not null).ToHashSet(StringComparer.Ordinal);
        var checker = new ThemeChecker(language.Text, known, blocked.Judge);
        var exclusions = ThemeExclusions.Read(paths.ThemeExclusions(language.Name), language.Text);
        var preferred = handWritten.Select(checker.Check).OfType<Theme>().ToList();
        var others = sourced.Select(theme => exclusions.Apply(theme, language.Text)).Select(checker.Check).OfType<Theme>().ToList();
        progress.Report($"{language.Name}: {preferred.Count + others.Count} themes; {checker.Unknown.Count} unknown words dropped");
        var goal = language.Language == SystemLanguageEx.English ? EnglishLevelGoal : LevelGoal;
        var assembler = new LevelAssembler(rarity, WordUseLimit);
        var levels = assembler.Assemble([.. preferred, .. others], preferred.Count, goal, progress);
        var whole = levels.Take(DifficultyRamp.Chapters(levels) * DifficultyRamp.ChapterLevelCount).ToList();
        if (whole.Count == 0)
        {
            throw new InvalidOperationException($"{language.Name}: the themes make fewer than {DifficultyRamp.ChapterLevelCount} levels");
        }
        var tutorial = TutorialWord(whole[0]);
        var meaningList = meanings is null ? [] : MeaningsOf(whole, meanings, language);
        progress.Report($"{language.Name}: {whole.Count} levels, tutorial word {tutorial}, {meaningList.Count} meanings");
        return new LanguageContent(language, whole, dictionary, meaningList, tutorial, checker.Unknown, checker.Rejected)
        {
            BonusWordsBlocked = bonus.Blocked,
            ThemeWordsBlocked = checker.BlockedBy.ToDictionary(p => p.Key, p => p.Value.Count),
        };
    }

    /// <summary>The first-game tutorial asks for the shortest word of level 0 (the first in board order on a tie).</summary>
    public static string TutorialWord(PlainLevel first) =>
        first.Words.OrderBy(LevelText.Cells).ThenBy(w => w, StringComparer.Ordinal).First();

    private static List<WordMeaning> MeaningsOf(IEnumerable<PlainLevel> levels, EnglishMeanings meanings, ContentLanguage language)
    {
        var words = levels.SelectMany(l => l.Words).Select(language.Text.DictionaryForm).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        var missing = new List<string>();
        var list = new List<WordMeaning>();
        foreach (var word in words)
        {
            if (meanings.For(word) is { } meaning)
            {
                list.Add(meaning);
            }
            else
            {
                missing.Add(word);
            }
        }
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"English: no WordNet meaning for the level words {string.Join(", ", missing)}");
        }
        return list;
    }
}
