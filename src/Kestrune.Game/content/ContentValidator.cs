/*
 * Collects problems in one list that is passed through the checks, so a single run shows as many
 * faults as it can instead of stopping at the first. Run prints what Check returns and turns the
 * list into an exit code. Check goes from the raw files to the settings and configuration, then to
 * each language, and last to the text tables. The order matters because the loaders depend on
 * process-wide state, ContentSettings.Current and GameConfig, which Check sets up first. Only
 * InvalidDataException becomes a problem entry; other exceptions leave Run.
 */
using System.Diagnostics;
using System.Globalization;
using Kestrune.Engine.Storage;
using Kestrune.Localization;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;
using Kestrune.Strategy;

namespace Kestrune.Tools;

/// <summary>
/// Checks every packaged file against the manifest, then loads every enabled language of the packaged
/// configuration through the game's own loaders and checks what the game relies on: every level parses,
/// each dictionary holds the words the manifest counts, words are single upper-case words of playable length,
/// no board is wider than a row can show, the daily challenge has levels in every band, the challenge
/// board fits the generator and meanings parse.
/// </summary>
internal static class ContentValidator
{
    /// <summary>The widest board a letter row shows; words are at most this long.</summary>
    public const int MaxBoardColumns = 10;

    /// <summary>Checks the packaged content, prints one line per language and the verdict; the exit code is 0 only when all is well.</summary>
    public static int Run(TextWriter output, string? languageName)
    {
        var problems = new List<string>();
        // Check has finished before the loop starts, so the report lines appear together after the
        // last language is loaded, and problems is complete when it is counted below.
        foreach (var report in Check(languageName, problems))
        {
            output.WriteLine(report);
        }

        if (problems.Count == 0)
        {
            output.WriteLine("content ok");
            return 0;
        }

        output.WriteLine($"content has {problems.Count} problem(s):");
        foreach (var problem in problems)
        {
            output.WriteLine("  " + problem);
        }

        return 1;
    }

    /// <summary>The reports of the languages that loaded; everything wrong is added to <paramref name="problems"/>.</summary>
    public static List<LanguageContentReport> Check(string? languageName, List<string> problems)
    {
        var reports = new List<LanguageContentReport>();
        // Problems found here do not end the check; the loaders still run, so a damaged file can
        // be reported here and again by the loader that reads it.
        PackagedFilesCheck.Check(PackagedResources.Root, problems);
        try
        {
            // Assigned explicitly because Current keeps whatever was set earlier in the process;
            // the check must use the packaged settings. It comes before Init so that content read
            // from there on sees these settings.
            ContentSettings.Current = ContentSettings.FromResources();
            var gameConfig = new GameConfig();
            gameConfig.Init();
        }
        catch (InvalidDataException e)
        {
            problems.Add(e.Message);
            // Without settings and configuration there is no language list to walk, so the result
            // is an empty report list with the problem recorded.
            return reports;
        }

        var configure = GameConfig.Configure;
        CheckChallengeBoard(configure.game, problems);
        CheckScrollSpeed(configure.game, problems);
        problems.AddRange(DailyRewardConfig.Problems(GameConfig.Instance!.config!.daily_reward));

        var languages = configure.localization.languages.Where(language => language.languageEnable).ToList();
        if (languageName is not null)
        {
            // The name is compared with the enum member's name, ignoring case. A disabled language
            // was already filtered out above, so asking for one gives the same problem as an
            // unknown name.
            languages = languages.Where(language => string.Equals(language.language.ToString(), languageName, StringComparison.OrdinalIgnoreCase)).ToList();
            if (languages.Count == 0)
            {
                problems.Add($"language {languageName} is not an enabled language of the configuration");
            }
        }
        else if (languages.Count == 0)
        {
            problems.Add("the configuration enables no language");
        }

        foreach (var language in languages)
        {
            // A null report means the language failed to load; its problem is already recorded and
            // the loop goes on to the next language.
            if (CheckLanguage(language, configure.game, problems) is { } report)
            {
                reports.Add(report);
            }
        }

        CheckTextTables(languages, problems);
        return reports;
    }

    /// <summary>Every enabled language's text table against the English one: keys, and well-formed, matching placeholders.</summary>
    private static void CheckTextTables(List<LanguageInfo> languages, List<string> problems)
    {
        // English is loaded even when only another language was asked for, since it is the
        // yardstick for the rest.
        var reference = LocalizationTable.Load(SystemLanguageEx.English);
        if (reference.Count == 0)
        {
            problems.Add("the English text table is missing or empty");
        }

        foreach (var language in languages)
        {
            // English reuses the loaded table and is compared with itself, so it still passes
            // through TextTableCheck.
            var table = language.language == SystemLanguageEx.English ? reference : LocalizationTable.Load(language.language);
            problems.AddRange(TextTableCheck.Check("text table " + language.language, table, reference));
        }
    }

    /// <summary>The settings slider shows speeds from 40 to 240 canvas units a second; the default must be one of them.</summary>
    private static void CheckScrollSpeed(GameRuleConfig game, List<string> problems)
    {
        const float slowest = 40f;
        const float fastest = 240f;
        // Written as a negated range test so that NaN is reported too: comparisons with NaN are
        // false, and the negation makes the condition true. Both ends, 40 and 240, are allowed.
        if (!(game.scrollSpeed >= slowest && game.scrollSpeed <= fastest))
        {
            problems.Add(FormattableString.Invariant($"default scroll speed {game.scrollSpeed} is outside the settings slider's {slowest} to {fastest} units a second"));
        }
    }

    private static void CheckChallengeBoard(GameRuleConfig game, List<string> problems)
    {
        // The least number of rows follows from the board's width, so changing the column count
        // can make an unchanged row count too small.
        var minimumRows = BoardRows.Visible(game.gameColumnChallenge);
        if (game.gameRowChallenge < minimumRows)
        {
            problems.Add($"challenge board {game.gameColumnChallenge}x{game.gameRowChallenge} needs at least {minimumRows} rows");
        }

        if (game.gameColumnChallenge > MaxBoardColumns)
        {
            problems.Add($"challenge board of {game.gameColumnChallenge} columns is wider than a row can show ({MaxBoardColumns})");
        }
    }

    /// <summary>
    /// Loads one language through the game's loaders and returns its figures, or null when loading
    /// throws InvalidDataException. Problems found after loading do not suppress the report.
    /// </summary>
    private static LanguageContentReport? CheckLanguage(LanguageInfo info, GameRuleConfig game, List<string> problems)
    {
        var language = info.language;
        var prefix = "language=" + language + ": ";
        GameLevelData data;
        var clock = Stopwatch.StartNew();
        try
        {
            data = LevelManager.BuildLevelData(language, DataManager.LoadGameLevelData(language, GameMode.Normal),
                DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
        }
        catch (InvalidDataException e)
        {
            problems.Add(prefix + e.Message);
            return null;
        }

        // Read before the checks below so that the figure covers loading and building only.
        var parseMilliseconds = clock.Elapsed.TotalMilliseconds;
        var needed = info.chapter * game.chapterLevelCount;
        // The chapter count is tested separately because zero or fewer chapters make needed zero
        // or negative, which any level count would satisfy. With 5 chapters of 20 levels, needed
        // is 100 and 99 levels are reported.
        if (info.chapter <= 0 || data.levelWords.Count < needed)
        {
            problems.Add(prefix + $"{data.levelWords.Count} levels for {info.chapter} chapters of {game.chapterLevelCount} (needs {needed}, at least one chapter)");
        }

        CheckWords(language, data, prefix, problems);
        PackagedFilesCheck.CheckWordCount(PackagedResources.Root, $"{FileManager.Resource.dict}/{language}", data.bonusWords.Count, problems);
        CheckDailyBands(data, prefix, problems);
        if (info.meanEnable && data.wordMeans.Count == 0)
        {
            problems.Add(prefix + "meanings are switched on but the meanings file is missing or empty");
        }

        return new LanguageContentReport(language, data.levelWords.Count, info.chapter,
            data.levelWords.Sum(level => level.Count),
            data.levelWords.SelectMany(level => level).Select(word => word.content).Distinct(StringComparer.Ordinal).Count(),
            data.bonusWords.Count, data.allWords.Count, data.wordMeans.Count, data.fillLetters.GetHashSet().Count, parseMilliseconds,
            BonusMeaningPercent(data));
    }

    /// <summary>The share of bonus words of up to 8 letters that have a meaning: the words a player most often finds and looks up.</summary>
    private static double BonusMeaningPercent(GameLevelData data)
    {
        const int longest = 8;
        var meant = data.wordMeans.Words.ToHashSet(StringComparer.Ordinal);
        var shortWords = data.bonusWords.Where(word => word.Length <= longest).ToList();
        // No short words gives 0 rather than a division by zero. Multiplying by 100.0 first keeps
        // the division in floating point: 3 of 4 words gives 75.
        return shortWords.Count == 0 ? 0 : 100.0 * shortWords.Count(meant.Contains) / shortWords.Count;
    }

    private static void CheckWords(SystemLanguageEx language, GameLevelData data, string prefix, List<string> problems)
    {
        var shortest = GameStrategy.GetBonusLimitLength(language);
        var reported = 0;
        for (var level = 0; level < data.levelWords.Count; level++)
        {
            foreach (var word in data.levelWords[level])
            {
                var problem = WordProblem(word, language, shortest);
                // The counter moves only when there is a problem, and it keeps counting past the
                // 20 that are listed. Word and board problems share it, so with 23 in total, 20
                // are listed and the closing line says 3 more.
                if (problem is not null && reported++ < 20)
                {
                    problems.Add(prefix + $"level {level + 1} word \"{word.content}\" {problem}");
                }
            }

            var columns = GameStrategy.CalculateGameSize(data.levelWords[level], level, GameStrategy.GetGameRowDelta(GameMode.Normal, level)).columns;
            if (columns > MaxBoardColumns && reported++ < 20)
            {
                problems.Add(prefix + $"level {level + 1} needs a board of {columns} columns, more than a row shows ({MaxBoardColumns})");
            }
        }

        if (reported > 20)
        {
            problems.Add(prefix + $"{reported - 20} more word problems");
        }
    }

    private static string? WordProblem(WordData word, SystemLanguageEx language, int shortest)
    {
        // Combining marks are accepted beside letters because some scripts write them as separate
        // characters. Empty content passes this test, as All is true for no characters, and is
        // left to the length test.
        if (!word.content.All(character => char.IsLetter(character) || char.GetUnicodeCategory(character)
                is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark))
        {
            return "is not a single word of letters";
        }

        if (word.Length < shortest || word.Length > MaxBoardColumns)
        {
            return $"has {word.Length} letters (allowed {shortest} to {MaxBoardColumns})";
        }

        // A word counts as upper case when the language's own upper-casing leaves it unchanged.
        return LanguageCulture.ToUpper(word.content, language) == word.content ? null : "is not in upper case";
    }

    /// <summary>
    /// The first two bands cover two neighbouring word counts each, n and n + 1; the third has no
    /// upper end, which int.MaxValue marks and the message prints as "or more".
    /// </summary>
    private static void CheckDailyBands(GameLevelData data, string prefix, List<string> problems)
    {
        (int min, int max)[] bands =
        [
            (DailyChallengeStrategy.wordCount1, DailyChallengeStrategy.wordCount1 + 1),
            (DailyChallengeStrategy.wordCount2, DailyChallengeStrategy.wordCount2 + 1),
            (DailyChallengeStrategy.wordCount3, int.MaxValue),
        ];
        var none = new HashSet<int>();
        foreach (var (min, max) in bands)
        {
            if (!DailyChallengeStrategy.TryFindDailChallengeLevel(data.levelWords, none, min, max, out _))
            {
                var band = max == int.MaxValue ? $"{min} or more" : $"{min} to {max}";
                problems.Add(prefix + $"no level from {DailyChallengeStrategy.FirstDailyLevel + 1} on has {band} words for the daily challenge");
            }
        }
    }
}
