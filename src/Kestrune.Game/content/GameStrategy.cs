using System.Diagnostics.CodeAnalysis;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;

namespace Kestrune.Strategy;

/// <summary>
/// The fixed rules of play that depend on the level number and the mode. Levels are numbered from 0.
/// Board size and row spacing, tips and hint switches, prices, mode unlocks, the retry offer after a
/// loss and the lookup of saved or preset boards. Rules that read the configuration run after it is read.
/// </summary>
internal static partial class GameStrategy
{
    /// <summary>The smallest distance between word rows: 2 in the first twenty normal levels, else 1.</summary>
    public static int GetGameRowMinInterval(GameMode mode, int level) => mode == GameMode.Normal && level < 20 ? 2 : 1;

    /// <summary>The extra rows over 1.3 × the column count: 3 in the first ten normal levels, else 6.</summary>
    public static int GetGameRowDelta(GameMode mode, int level) => mode == GameMode.Normal && level <= 9 ? 3 : 6;

    /// <summary>
    /// The board size for a normal or daily-challenge level: as wide as the longest word and at least 6,
    /// 7 or 8 columns by level; ceiling(1.3 × columns + <paramref name="delta"/>) rows, one more row for
    /// every word past six.
    /// </summary>
    public static (int columns, int rows) CalculateGameSize(IReadOnlyList<WordData> list, int level, int delta)
    {
        var longest = 0;
        foreach (var word in list)
        {
            longest = Math.Max(longest, word.Length);
        }

        var minimumColumns = level < 5 ? 6 : level < 10 ? 7 : 8;
        var columns = Math.Max(longest, minimumColumns);
        return (columns, GameRows(columns, list.Count, delta));
    }

    /// <summary>The rows of a normal board: ceiling(1.3 × columns) + <paramref name="delta"/>, one more for every word past six.</summary>
    public static int GameRows(int columns, int words, int delta) => BoardRows.Visible(columns) + delta + Math.Max(0, words - 6);

    /// <summary>The board size; challenge mode always uses the configured challenge board.</summary>
    public static (int columns, int rows) CalculateGameSize(IReadOnlyList<WordData> list, int level, int delta, bool challengeMode)
    {
        if (challengeMode)
        {
            var game = GameConfig.Configure.game;
            return (game.gameColumnChallenge, game.gameRowChallenge);
        }

        return CalculateGameSize(list, level, delta);
    }

    /// <summary>Raised when an item becomes enabled for the first time.</summary>
    public static event Action<GameItemType, bool>? OnItemEnableUpdate;

    /// <summary>The shortest bonus word: 2 letters in Japanese and Korean, else 3.</summary>
    public static int GetBonusLimitLength(SystemLanguageEx language) =>
        language is SystemLanguageEx.Japanese or SystemLanguageEx.Korean ? 2 : 3;

    /// <summary>Whether the word-area buttons respond to taps: in English only.</summary>
    public static bool GetWordAreaButtonEnable(SystemLanguageEx language) => language == SystemLanguageEx.English;

    public static int GetItemPrice(GameItemType type)
    {
        var game = GameConfig.Configure.game;
        return type switch
        {
            GameItemType.Magnifier => game.magnifierPrice,
            GameItemType.Hint => game.hintPrice,
            GameItemType.Shuffle => game.shufflePrice,
            GameItemType.AccelerateScroll => game.accelerateScrollPrice,
            GameItemType.DecelerateScroll => game.decelerateScrollPrice,
            GameItemType.AddTime => game.addTimePrice,
            _ => 0,
        };
    }

    /// <summary>Letter tips show in the first ten normal levels.</summary>
    public static bool IsShowHintTips(GameMode mode, int level) => mode == GameMode.Normal && level < 10;

    public static bool IsShowWordLightHint(GameMode mode, int level) => IsShowHintTips(mode, level);

    public static bool IsChangeLockHint() => true;

    public static bool IsChangeLockHintWordShow() => true;

    public static bool IsFindNextHintWordShow() => true;

    public static bool IsShowHintBorder() => true;

    public static bool CheckDailyChallengeEnable() => CheckDailyChallengeEnable(GameData.NormalUnlockLevel);

    /// <summary>Whether the daily challenge is open at a normal-mode unlock level.</summary>
    public static bool CheckDailyChallengeEnable(int normalUnlockLevel) =>
        normalUnlockLevel >= GameConfig.Configure.game.dailyChallengeEnableLevel - 1;

    public static bool CheckChallengeModeEnable() => CheckChallengeModeEnable(GameData.NormalUnlockLevel, CurrentLanguage.Info);

    /// <summary>Whether the challenge mode is open at a normal-mode unlock level in a language.</summary>
    public static bool CheckChallengeModeEnable(int normalUnlockLevel, Localization.LanguageInfo? language) =>
        normalUnlockLevel >= GameConfig.Configure.game.challengeModeEnableLevel - 1 && language?.challengeEnable == true;

    /// <summary>The number of levels of the current language: its chapters × the chapter length.</summary>
    public static int GetAllLevelCount() => (CurrentLanguage.Info?.chapter ?? 0) * GameConfig.Configure.game.chapterLevelCount;

    public static bool IsChapterLastLevel(int level)
    {
        var chapterLevelCount = GameConfig.Configure.game.chapterLevelCount;
        return chapterLevelCount != 0 && (level + 1) % chapterLevelCount == 0;
    }

    public static float GetDefaultScrollSpeed() => GameConfig.Configure.game.scrollSpeed;

    /// <summary>The player's speed in normal mode; the configured default in the other modes.</summary>
    public static float GetScrollSpeed(GameMode mode, float speed) => mode == GameMode.Normal ? speed : GetDefaultScrollSpeed();

    /// <summary>
    /// The offer after a loss. Only the unlock level of normal mode counts failures: a revived loss allows
    /// retries until the fifth failure, an unrevived one allows revival until the seventh, then the level
    /// can be skipped. The caller saves <paramref name="info"/> afterwards.
    /// </summary>
    public static TryAgainType CheckTryAgainType(SystemLanguageEx language, GameMode mode, int unlock, int level, ref FailedLevelInfo? info)
    {
        if (mode != GameMode.Normal)
        {
            return TryAgainType.TryAgainWithReward;
        }

        if (level != unlock)
        {
            if (info is null)
            {
                info = NewFailure(language, mode, level);
            }
            else
            {
                info.count = 0;
            }

            return TryAgainType.TryAgainWithReward;
        }

        if (info is not null && info.language == language && info.mode == GameMode.Normal && info.level == level)
        {
            if (info.revive)
            {
                return info.count < 5 ? TryAgainType.TryAgainWithReward : TryAgainType.Skip;
            }

            info.count++;
            return info.count < 7 ? TryAgainType.Revive : TryAgainType.Skip;
        }

        info = NewFailure(language, mode, level);
        return TryAgainType.Revive;
    }

    /// <summary>The player retries: in normal mode the revival mark is cleared.</summary>
    public static void TryAgain(SystemLanguageEx language, GameMode mode) => MarkRevive(language, mode, false);

    /// <summary>The player revives: in normal mode the revival mark is set.</summary>
    public static void Revive(SystemLanguageEx language, GameMode mode) => MarkRevive(language, mode, true);

    public static void SetItemEnable(GameItemType type)
    {
        if (DataManager.LoadGameItemEnable(type))
        {
            return;
        }

        DataManager.SaveGameItemEnable(type, true);
        OnItemEnableUpdate?.Invoke(type, true);
    }

    /// <summary>
    /// A ready board for the level: the saved game of the language and mode, else the level preset.
    /// True when there is one and it has not been used yet (a preset for the tutorial always counts).
    /// </summary>
    public static bool TryGetGenerateCacheData(SystemLanguageEx language, GameMode mode, int level, bool isGuide, [NotNullWhen(true)] out GameCore? game)
    {
        game = DataManager.LoadGameCoreData(language, mode);
        if (game is null)
        {
            game = DataManager.LoadLevelPreset(GetLevelPresetPath(language, mode, level));
            if (game is null)
            {
                return false;
            }

            if (isGuide)
            {
                return true;
            }
        }

        return CheckLevelPreset(language, mode, level);
    }

    public static string GetLevelPresetPath(SystemLanguageEx language, GameMode mode, int level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\\{1}\\{2}\\{3}{4}",
            FileManager.Resource.levelsPreset, language, mode, "Level_", level);

    public static bool CheckLevelPreset(SystemLanguageEx language, GameMode mode, int level) =>
        DataManager.LoadLevelPresetEnable(language, mode) < level;

    public static void UseLevelPreset(SystemLanguageEx language, GameMode mode, int level)
    {
        if (DataManager.LoadLevelPresetEnable(language, mode) < level)
        {
            DataManager.SaveLevelPresetEnable(level, language, mode);
        }
    }

    private static FailedLevelInfo NewFailure(SystemLanguageEx language, GameMode mode, int level) =>
        new() { language = language, mode = mode, level = level, count = 1, revive = false };

    private static void MarkRevive(SystemLanguageEx language, GameMode mode, bool revive)
    {
        var info = DataManager.LoadFailedLevelInfo(language, mode);
        if (info is null)
        {
            return;
        }

        if (mode == GameMode.Normal)
        {
            info.revive = revive;
        }

        DataManager.SaveFailedLevelInfo(language, mode, info);
    }
}
