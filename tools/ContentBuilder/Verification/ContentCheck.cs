using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Strategy;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Verification;

/// <summary>
/// The builder's own promises about the packaged content, checked after the game's content report (which covers
/// parsing, word forms, board widths, chapters and the daily bands): every level word is in its language's bonus
/// dictionary, no block-listed word is a level or bonus word, no level repeats another's word set, every language
/// has enough levels, level 1 holds the tutorial word and the level 0 preset loads with level 1's words, and every
/// English level word has a meaning.
/// </summary>
internal static class ContentCheck
{
    /// <summary>English ships at least 1,000 levels (50 chapters), every other language at least 200 (10 chapters).</summary>
    public static int MinimumLevels(ContentLanguage language) => language.Language == SystemLanguageEx.English ? 1000 : 200;

    /// <summary>Checks every language of the packaged configuration; returns the problems found.</summary>
    public static IReadOnlyList<string> Run(Func<SystemLanguageEx, BlockList> blockLists, IReadOnlyDictionary<SystemLanguageEx, LanguageFacts>? facts = null)
    {
        var configText = PackagedResources.LoadText(FileManager.Resource.config);
        if (configText is null)
        {
            return ["the configuration is missing"];
        }
        var problems = new List<string>();
        foreach (var info in GameConfig.Parse(configText).gameConfig.localization.languages)
        {
            var language = ContentLanguage.All.First(l => l.Language == info.language);
            problems.AddRange(Check(language, info.guideData.word, info.meanEnable, blockLists(language.Language)));
            if (facts?.GetValueOrDefault(language.Language) is { } known && PackagedContent.Levels(language) is { } levels)
            {
                problems.AddRange(CheckWords(language, levels, known));
            }
        }
        return problems;
    }

    /// <summary>
    /// The checks that need the language's sources (so only for languages built in this run): no level holds two
    /// forms of one word or a word of its own clue, and the first chapters hold only common words.
    /// </summary>
    public static IEnumerable<string> CheckWords(ContentLanguage language, IReadOnlyList<PlainLevel> levels, LanguageFacts facts)
    {
        var name = language.Name;
        var text = language.Text;
        for (var i = 0; i < levels.Count; i++)
        {
            var words = levels[i].Words.Select(text.DictionaryForm).ToList();
            for (var a = 0; a < words.Count; a++)
            {
                for (var b = a + 1; b < words.Count; b++)
                {
                    if (facts.Families.Related(words[a], words[b]))
                    {
                        yield return $"{name} level {i + 1}: '{words[a]}' and '{words[b]}' are forms of one word";
                    }
                }
                if (facts.Families.InClue(words[a], levels[i].Clue, text.DictionaryForm))
                {
                    yield return $"{name} level {i + 1}: '{words[a]}' answers its own clue \"{levels[i].Clue}\"";
                }
                if (i < LevelAssembler.EarlyChapters * DifficultyRamp.ChapterLevelCount && facts.Ranks.Rank(words[a]) > FrequencyRanks.EarlyBoundFor(language.Language))
                {
                    yield return $"{name} level {i + 1}: '{words[a]}' is not among the {FrequencyRanks.EarlyBoundFor(language.Language):N0} most common words, too rare for the first chapters";
                }
            }
        }
    }

    private static List<string> Check(ContentLanguage language, string tutorialWord, bool meanEnable, BlockList blocked)
    {
        var name = language.Name;
        var levels = PackagedContent.Levels(language);
        LevelDataParse.BonusWordParse(PackagedResources.LoadBytes($"{FileManager.Resource.dict}/{name}"), out var bonus, CancellationToken.None);
        if (levels is null || bonus is null)
        {
            return [$"{name}: level list or bonus dictionary missing"];
        }
        var problems = new List<string>();
        if (levels.Count < MinimumLevels(language))
        {
            problems.Add($"{name}: {levels.Count} levels, fewer than the {MinimumLevels(language)} a language ships with");
        }
        var sets = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            if (!sets.Add(string.Join(';', levels[i].Words.Order(StringComparer.Ordinal))))
            {
                problems.Add($"{name} level {i + 1}: repeats the word set of an earlier level");
            }
            foreach (var entry in levels[i].Words.Select(language.Text.DictionaryForm))
            {
                if (!bonus.Contains(entry))
                {
                    problems.Add($"{name} level {i + 1}: '{entry}' is not in the bonus dictionary");
                }
                if (blocked.IsNoTarget(entry))
                {
                    problems.Add($"{name} level {i + 1}: '{entry}' is block-listed");
                }
            }
        }
        var blockedBonus = bonus.Where(blocked.IsBlocked).Order(StringComparer.Ordinal).ToList();
        if (blockedBonus.Count > 0)
        {
            problems.Add($"{name}: {blockedBonus.Count} blocked words are bonus words, such as {string.Join(", ", blockedBonus.Take(5))}");
        }
        var first = levels.Count > 0 ? levels[0].Words : [];
        if (!first.Contains(tutorialWord))
        {
            problems.Add($"{name}: tutorial word '{tutorialWord}' is not in level 1");
        }
        var preset = DataManager.LoadLevelPreset(GameStrategy.GetLevelPresetPath(language.Language, GameMode.Normal, 0));
        if (preset is null || preset.gameLevel != 0 || !preset.wordDatas.Select(w => w.content).SequenceEqual(first)
            || preset.letterDatas.GetLength(0) != preset.dataHeight || preset.letterDatas.GetLength(1) != preset.dataWidth)
        {
            problems.Add($"{name}: the level 0 preset is missing or does not hold level 1's words on a board of its size");
        }
        if (meanEnable)
        {
            LevelDataParse.MeansParse(PackagedResources.LoadBytes($"{FileManager.Resource.mean}/{name}"), out var means, CancellationToken.None);
            var known = means?.Select(m => m.Word).ToHashSet(StringComparer.Ordinal) ?? [];
            var missing = levels.SelectMany(l => l.Words).Select(language.Text.DictionaryForm).Where(w => !known.Contains(w)).Distinct().ToList();
            if (missing.Count > 0)
            {
                problems.Add($"{name}: {missing.Count} level words without a meaning, such as {string.Join(", ", missing.Take(5))}");
            }
        }
        return problems;
    }
}
