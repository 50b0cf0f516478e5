using Kestrune.Manage;
using Kestrune.Scroll.Data;

namespace Kestrune.Strategy;

/// <summary>
/// Picks one level per day and language for the daily challenge from level 100 on: while the player is
/// new, unused levels of 7 to 8 words, then of 9 to 10; later, or when those run out, any level of 10 or
/// more words, repeats allowed. Levels picked by the first two searches are remembered per language.
/// </summary>
internal static class DailyChallengeStrategy
{
    public const int unlockLevel1 = 25;
    public const int unlockLevel2 = 35;
    public const int wordCount1 = 7;
    public const int wordCount2 = 9;
    public const int wordCount3 = 10;

    /// <summary>The first level that can become a daily challenge.</summary>
    public const int FirstDailyLevel = 100;

    /// <summary>Makes sure the current language has today's level, picking and remembering one when it has none.</summary>
    public static void UpdateDailyChallengeLevelData()
    {
        var language = CurrentLanguage.Value;
        var info = DataManager.LoadDailyChallengeLevelInfo();
        if (!info.levels.ContainsKey(language))
        {
            var level = GetDailyChallengeLevel(LevelManager.GetAllWordDatas(language), GameData.NormalUnlockLevel);
            info.levels[language] = level;
            if (level >= 0)
            {
                AddDailyChallengeLevelUsed(level);
            }
        }

        DataManager.SaveDailyChallengeLevelInfo(info);
    }

    /// <summary>Drops the day's choice: the daily saved games of every language in the record, then the record.</summary>
    public static void ClearDailyChallengeLevelData()
    {
        foreach (var language in DataManager.LoadDailyChallengeLevelInfo().levels.Keys)
        {
            DataManager.ClearGameCoreData(language, GameMode.DailyChallenge);
        }

        DataManager.ClearDailyChallengeLevelInfo();
    }

    /// <summary>The level to play today, or −1 when the language has no level that qualifies.</summary>
    public static int GetDailyChallengeLevel(IReadOnlyList<IReadOnlyCollection<WordData>> levels, int unlockLevel)
    {
        var filter = DataManager.LoadDailyChallengeLevelUsed(CurrentLanguage.Value);
        if (unlockLevel < unlockLevel1)
        {
            if (TryFindDailChallengeLevel(levels, filter, wordCount1, wordCount1 + 1, out var level))
            {
                return level;
            }
        }
        else if (unlockLevel < unlockLevel2)
        {
            if (TryFindDailChallengeLevel(levels, filter, wordCount2, wordCount2 + 1, out var level))
            {
                return level;
            }
        }

        TryFindDailChallengeLevel(levels, new HashSet<int>(), wordCount3, int.MaxValue, out var any);
        return any;
    }

    public static void AddDailyChallengeLevelUsed(int levelIndex)
    {
        var language = CurrentLanguage.Value;
        var used = DataManager.LoadDailyChallengeLevelUsed(language);
        used.Add(levelIndex);
        DataManager.SaveDailyChallengeLevelUsed(used, language);
    }

    /// <summary>A random level from 100 on, outside <paramref name="filter"/>, with a word count in the bounds (inclusive).</summary>
    internal static bool TryFindDailChallengeLevel(IReadOnlyList<IReadOnlyCollection<WordData>> levels, IReadOnlySet<int> filter,
        int minWordCount, int maxWordCount, out int challengeLevel)
    {
        var candidates = new List<int>();
        for (var level = FirstDailyLevel; level < levels.Count; level++)
        {
            var count = levels[level].Count;
            if (!filter.Contains(level) && count >= minWordCount && count <= maxWordCount)
            {
                candidates.Add(level);
            }
        }

        if (candidates.Count == 0)
        {
            challengeLevel = -1;
            return false;
        }

        challengeLevel = candidates[new Random(GameClock.Now().Millisecond).Next(candidates.Count)];
        return true;
    }
}
