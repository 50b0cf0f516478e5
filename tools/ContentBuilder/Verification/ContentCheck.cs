using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Verification;

/// <summary>
/// Loads the packaged content back through the game's own decryption and parsers and checks what the game
/// relies on: every configured language parses, has its chapters' levels, only playable board-form words that
/// its bonus dictionary holds, no block-listed word, no repeated word set, a tutorial word in level 0 and a
/// matching level 0 preset, levels for every daily band from level 100 on, meanings for every English level
/// word, enough levels (1,000 in English, 200 elsewhere), and a challenge board within the generator's limit.
/// Prints one report line per language.
/// </summary>
internal sealed class ContentCheck(TextWriter output)
{
    public const int LongestRow = 10;
    private const int DailyFirstLevel = 100;

    /// <summary>Checks every language of the packaged configuration; returns the problems found.</summary>
    public IReadOnlyList<string> Run()
    {
        var problems = new List<string>();
        var configText = PackagedResources.LoadText(FileManager.Resource.config);
        if (configText is null)
        {
            return ["the configuration is missing"];
        }
        var config = GameConfig.Parse(configText);
        var game = config.gameConfig.game;
        if (game.gameRowChallenge < Math.Ceiling(1.3 * game.gameColumnChallenge))
        {
            problems.Add($"challenge board {game.gameColumnChallenge}x{game.gameRowChallenge} is below the generator's row limit");
        }
        foreach (var info in config.gameConfig.localization.languages)
        {
            problems.AddRange(Check(info, game.chapterLevelCount, game.gameColumnChallenge));
        }
        return problems;
    }

    private List<string> Check(Kestrune.Localization.LanguageInfo info, int chapterLevelCount, int challengeColumns)
    {
        var problems = new List<string>();
        var language = ContentLanguage.All.First(l => l.Language == info.language);
        var name = language.Name;
        var clock = Stopwatch.StartNew();
        var packaged = PackagedContent.Levels(language);
        var dictionaryBytes = PackagedResources.LoadBytes($"{FileManager.Resource.dict}/{name}");
        if (packaged is null || dictionaryBytes is null)
        {
            return [$"{name}: level list or bonus dictionary missing"];
        }
        var levels = packaged.Select(l => l.Words.ToList()).ToList();
        LevelDataParse.BonusWordParse(dictionaryBytes, out var bonus, CancellationToken.None);
        LevelDataParse.MeansParse(PackagedResources.LoadBytes($"{FileManager.Resource.mean}/{name}"), out var means, CancellationToken.None);
        var parseMilliseconds = clock.Elapsed.TotalMilliseconds;
        bonus ??= [];
        var blocked = BlockList.For(language.Language);
        var culture = language.Culture;

        if (levels.Count < MinimumLevels(language))
        {
            problems.Add($"{name}: {levels.Count} levels, fewer than the {MinimumLevels(language)} a language ships with");
        }
        if (levels.Count < info.chapter * chapterLevelCount)
        {
            problems.Add($"{name}: {levels.Count} levels for {info.chapter} chapters of {chapterLevelCount}");
        }
        var sets = new HashSet<string>(StringComparer.Ordinal);
        var letters = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            var words = levels[i];
            if (!sets.Add(string.Join(';', words.Order(StringComparer.Ordinal))))
            {
                problems.Add($"{name} level {i + 1}: repeats the word set of an earlier level");
            }
            foreach (var word in words)
            {
                var entry = language.Text.DictionaryForm(word);
                if (!LevelText.IsPlayable(word) || LevelText.Cells(word) > LongestRow)
                {
                    problems.Add($"{name} level {i + 1}: '{word}' is not a board word of 3 to {LongestRow} letters");
                }
                else if (language.HasCase && word != word.ToUpper(culture))
                {
                    problems.Add($"{name} level {i + 1}: '{word}' is not in upper case");
                }
                if (!bonus.Contains(entry))
                {
                    problems.Add($"{name} level {i + 1}: '{word}' is not in the bonus dictionary");
                }
                if (blocked.Contains(entry))
                {
                    problems.Add($"{name} level {i + 1}: '{word}' is block-listed");
                }
                var elements = StringInfo.GetTextElementEnumerator(word);
                while (elements.MoveNext())
                {
                    letters.Add((string)elements.Current);
                }
            }
        }
        foreach (var bonusWord in bonus.Where(blocked.Contains).Take(5))
        {
            problems.Add($"{name}: block-listed '{bonusWord}' is a bonus word");
        }
        var daily = levels.Skip(DailyFirstLevel).Select(l => l.Count).ToList();
        foreach (var (low, high) in new[] { (7, 8), (9, 10), (10, int.MaxValue) })
        {
            if (!daily.Any(c => c >= low && c <= high))
            {
                problems.Add($"{name}: no level from {DailyFirstLevel + 1} on has {low} to {(high == int.MaxValue ? "more" : high)} words");
            }
        }
        if (levels.Count > 0 && !levels[0].Contains(info.guideData.word))
        {
            problems.Add($"{name}: tutorial word '{info.guideData.word}' is not in level 1");
        }
        problems.AddRange(CheckPreset(name, levels.Count > 0 ? levels[0] : []));
        var meaningWords = means?.Select(m => m.Word).ToHashSet(StringComparer.Ordinal) ?? [];
        if (info.meanEnable)
        {
            var missing = levels.SelectMany(l => l).Select(language.Text.DictionaryForm).Where(w => !meaningWords.Contains(w)).Distinct().ToList();
            if (missing.Count > 0)
            {
                problems.Add($"{name}: {missing.Count} level words without a meaning, such as {string.Join(", ", missing.Take(5))}");
            }
        }
        var challengeWords = ChallengeWordCount(levels, bonus, letters, culture, challengeColumns);
        var allWords = levels.SelectMany(l => l).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"language={name} levels={levels.Count} chapters={info.chapter} words={allWords.Count} distinct_words={allWords.Distinct().Count()} bonus_words={bonus.Count} challenge_words={challengeWords} meanings={means?.Count ?? 0} letters={letters.Count} parse_ms={parseMilliseconds:F0}"));
        return problems;
    }

    // The words challenge mode can ask for: level words and dictionary words made only of level letters, 3 to the
    // challenge column count long.
    /// <summary>English ships at least 1,000 levels (50 chapters), every other language at least 200 (10 chapters).</summary>
    public static int MinimumLevels(ContentLanguage language) => language.Language == SystemLanguageEx.English ? 1000 : 200;

    private static int ChallengeWordCount(List<List<string>> levels, HashSet<string> bonus, HashSet<string> letters, CultureInfo culture, int longest)
    {
        var words = new HashSet<string>(levels.SelectMany(l => l), StringComparer.Ordinal);
        foreach (var entry in bonus)
        {
            var upper = entry.ToUpper(culture);
            var cells = LevelText.Cells(upper);
            if (cells is >= LevelText.MinimumLength && cells <= longest && Elements(upper).All(letters.Contains))
            {
                words.Add(upper);
            }
        }
        return words.Count(w => LevelText.Cells(w) <= longest);
    }

    private static IEnumerable<string> Elements(string word)
    {
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            yield return (string)elements.Current;
        }
    }

    private static IEnumerable<string> CheckPreset(string name, List<string> firstLevel)
    {
        var text = PackagedResources.LoadText($"{FileManager.Resource.levelsPreset}\\{name}\\{GameMode.Normal}\\Level_0");
        if (text is null)
        {
            yield return $"{name}: no level 0 preset";
            yield break;
        }
        using var preset = JsonDocument.Parse(text);
        var root = preset.RootElement;
        var words = root.GetProperty("wordDatas").EnumerateArray().Select(w => w.GetProperty("content").GetString()).ToList();
        if (root.GetProperty("gameLevel").GetInt32() != 0 || !words.SequenceEqual(firstLevel))
        {
            yield return $"{name}: the level 0 preset does not hold level 1's words";
        }
        if (root.GetProperty("letterDatas").GetArrayLength() != root.GetProperty("dataHeight").GetInt32())
        {
            yield return $"{name}: the level 0 preset's grid does not match its height";
        }
    }
}
