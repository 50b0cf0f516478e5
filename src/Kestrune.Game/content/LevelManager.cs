using System.Collections;
using System.Collections.Concurrent;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;
using Kestrune.Strategy;
using Kestrune.Tools;

namespace Kestrune.Manage;

/// <summary>
/// Loads each language's level list, meanings and bonus dictionary once and serves word lists, clues,
/// filler letters, challenge words, bonus checks and meanings. A language whose files fail to load stays
/// unloaded, with the reason kept for the loading screen and the content report; other languages are
/// not affected.
/// </summary>
internal static class LevelManager
{
    private static readonly ConcurrentDictionary<SystemLanguageEx, GameLevelData> languageGameLevelDatas = new();
    private static readonly ConcurrentDictionary<SystemLanguageEx, string> loadErrors = new();

    public static bool IsLoaded(SystemLanguageEx language) => languageGameLevelDatas.ContainsKey(language);

    /// <summary>Why the last load of the language failed, or null.</summary>
    public static string? GetLoadError(SystemLanguageEx language) => loadErrors.GetValueOrDefault(language);

    /// <summary>
    /// A routine that loads the language unless it is loaded: reads the three resources here, then parses
    /// them here or, with <paramref name="async"/>, on a worker while the frames go on.
    /// </summary>
    public static IEnumerator LoadLevelData(SystemLanguageEx language, bool async)
    {
        if (IsLoaded(language))
        {
            yield break;
        }

        var words = DataManager.LoadGameLevelData(language, GameMode.Normal);
        var means = DataManager.LoadWordMeanData(language);
        var bonus = DataManager.LoadWordBonusData(language);
        if (!async)
        {
            TryParseLevelData(language, words, means, bonus);
            yield break;
        }

        var task = new AsyncOperationTask(() => TryParseLevelData(language, words, means, bonus));
        yield return new WaitWhile(() => task.keepWaiting);
    }

    /// <summary>Parses and stores the language, or records and logs why it cannot; true when it is loaded afterwards.</summary>
    public static bool TryParseLevelData(SystemLanguageEx language, byte[]? words, byte[]? means, byte[]? bonus)
    {
        try
        {
            ParseLevelData(language, words, means, bonus);
            loadErrors.TryRemove(language, out _);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            var message = $"level content of {language} cannot be loaded: {e.Message}";
            loadErrors[language] = message;
            LogManager.Log(message);
            return false;
        }
    }

    /// <summary>Builds and stores the language's content; the first content stored for a language stays.</summary>
    /// <exception cref="InvalidDataException">a missing or damaged level list, dictionary or meanings file</exception>
    public static GameLevelData ParseLevelData(SystemLanguageEx language, byte[]? words, byte[]? means, byte[]? bonus) =>
        languageGameLevelDatas.GetOrAdd(language, BuildLevelData(language, words, means, bonus));

    /// <summary>Builds a language's content from its three files without storing it.</summary>
    /// <exception cref="InvalidDataException">a missing or damaged level list, dictionary or meanings file</exception>
    public static GameLevelData BuildLevelData(SystemLanguageEx language, byte[]? words, byte[]? means, byte[]? bonus)
    {
        // A packaged file that disagrees with the manifest comes as null: the language is then refused, naming the file.
        var levelsPath = $"{FileManager.Resource.levels}/{GameMode.Normal}/{language}";
        var dictionaryPath = $"{FileManager.Resource.dict}/{language}";
        var meansPath = $"{FileManager.Resource.mean}/{language}";
        if (words is null)
        {
            throw new InvalidDataException(PackagedResources.GetProblem(levelsPath) ?? $"the level list {levelsPath} is missing");
        }

        if (bonus is null)
        {
            throw new InvalidDataException(PackagedResources.GetProblem(dictionaryPath) ?? $"the bonus dictionary {dictionaryPath} is missing");
        }

        if (means is null && PackagedResources.GetProblem(meansPath) is { } damagedMeans)
        {
            throw new InvalidDataException(damagedMeans);
        }

        // The meanings do not feed the rest, so they are parsed on a second worker meanwhile.
        var meanings = Task.Run(() => means is { Length: > 0 } ? WordMeanings.Parse(means) : null);
        var data = new GameLevelData();
        LevelDataParse.WordsStringParse(words, out data.tips, out data.levelWords, true);
        if (LevelDataParse.BonusWordParse(bonus, out var parsedBonus, CancellationToken.None))
        {
            data.bonusWords = parsedBonus;
        }

        data.UpdateAllWord(language, GameConfig.Configure.game.gameColumnChallenge);
        try
        {
            data.wordMeans = meanings.GetAwaiter().GetResult() ?? data.wordMeans;
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"the meanings file {FileManager.Resource.mean}/{language} is damaged: {e.Message}", e);
        }

        return data;
    }

    /// <summary>The words of a level; in challenge mode a fresh random draw of challenge words.</summary>
    public static List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level)
    {
        var data = languageGameLevelDatas[language];
        if (mode == GameMode.Challenge)
        {
            return data.GetRandomWords((int)(GameConfig.Configure.game.gameRowChallenge / 2 * 1.25));
        }

        return data.levelWords[level];
    }

    public static string GetClue(SystemLanguageEx language, int level) => languageGameLevelDatas[language].tips[level];

    /// <summary>The clue to show: that of the saved game of the language and mode when it is this level's.</summary>
    public static string GetShowClue(SystemLanguageEx language, GameMode mode, int level) =>
        GetShowClue(language, level, DataManager.LoadGameCoreData(language, mode));

    /// <summary>
    /// The clue to show: the game's own clue when <paramref name="currentGameData"/> is this level's, else
    /// the level's. Right-to-left scripts are shaped by the text layout, so the text goes out as stored.
    /// </summary>
    public static string GetShowClue(SystemLanguageEx language, int level, GameCore? currentGameData)
    {
        var clue = GetClue(language, level);
        return currentGameData is not null && currentGameData.gameLevel == level ? currentGameData.GetClue(clue) : clue;
    }

    public static Scroll.FillLetterTable GetFillLetterTable(SystemLanguageEx language) => languageGameLevelDatas[language].GetFillLetters();

    public static ChallengeWordSet GetAllWord(SystemLanguageEx language) => languageGameLevelDatas[language].allWords;

    public static List<List<WordData>> GetAllWordDatas(SystemLanguageEx language) => languageGameLevelDatas[language].levelWords;

    /// <summary>The loaded content of the language, or null.</summary>
    public static GameLevelData? GetGameLevelData(SystemLanguageEx language) => languageGameLevelDatas.GetValueOrDefault(language);

    /// <summary>
    /// Whether the selected text is a word of the language's bonus dictionary: false for texts shorter than
    /// the shortest bonus word and for languages not loaded; the text is lower-cased in the language's rules.
    /// </summary>
    public static bool CheckBonus(SystemLanguageEx language, string word)
    {
        if (TextElements.Split(word).Length < GameStrategy.GetBonusLimitLength(language)
            || !languageGameLevelDatas.TryGetValue(language, out var data))
        {
            return false;
        }

        return data.bonusWords.Contains(LanguageCulture.ToLower(word, language));
    }

    /// <summary>The meaning lines of a word in the current language.</summary>
    public static WordMean GetWordMean(string word) => GetMean(CurrentLanguage.Value, word);

    /// <summary>
    /// The numbered meaning lines of <paramref name="word"/>: groups with a part of speech first, each part
    /// ordered by meaning count, numbers running across both; bold markup becomes &lt;b&gt;.
    /// </summary>
    public static WordMean GetMean(SystemLanguageEx language, string word)
    {
        if (!languageGameLevelDatas.TryGetValue(language, out var data))
        {
            return new WordMean(word, [""]);
        }

        var lower = LanguageCulture.ToLower(word, language);
        var named = new List<PartOfSpeechMeaningItem>();
        var unnamed = new List<PartOfSpeechMeaningItem>();
        foreach (var entry in data.wordMeans.EntriesOf(lower))
        {
            if (entry.PartOfSpeechMeanings is null)
            {
                continue;
            }

            foreach (var group in entry.PartOfSpeechMeanings)
            {
                (group.PartOfSpeech is null ? unnamed : named).Add(group);
            }
        }

        SortPOSMList(named);
        SortPOSMList(unnamed);
        var lines = new List<string>();
        var n = 1;
        foreach (var group in named.Concat(unnamed))
        {
            foreach (var meaning in group.MeaningList ?? [])
            {
                if (string.IsNullOrEmpty(meaning))
                {
                    continue;
                }

                var text = meaning.Replace("<strong>", "<b>").Replace("</strong>", "</b>");
                lines.Add(string.IsNullOrEmpty(group.PartOfSpeech) ? $"{n}.{text}" : $"{n}.({group.PartOfSpeech}){text}");
                n++;
            }
        }

        return new WordMean(lower, lines);
    }

    /// <summary>Orders meaning groups by their number of meanings, most first.</summary>
    public static void SortPOSMList(List<PartOfSpeechMeaningItem> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (Count(list[j]) < Count(list[i]))
                {
                    (list[j], list[i]) = (list[i], list[j]);
                }
            }
        }

        static int Count(PartOfSpeechMeaningItem group) => group.MeaningList?.Count ?? 0;
    }
}
