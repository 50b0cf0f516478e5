using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// The rules and tunable numbers the game in play reads: the configuration's game section and the game
/// strategy's lookups. The content layer's strategy and configuration stand behind it.
/// </summary>
internal interface IPlayRules
{
    float GameTimeNormal { get; }
    float GameTimeChallenge { get; }

    /// <summary>Seconds added to the time bar per letter of a found word.</summary>
    float RewardTime { get; }

    /// <summary>Fill of the time bar after a revive, 0 to 1.</summary>
    float GameResurrectTimeRate { get; }

    float AccelerateScrollRate { get; }
    float DecelerateScrollRate { get; }

    /// <summary>Seconds either speed item lasts.</summary>
    float AccelerateScrollDuration { get; }

    /// <summary>The configured scroll speed in letter units per second.</summary>
    float DefaultScrollSpeed { get; }

    int GetItemPrice(GameItemType type);

    /// <summary>The speed a game scrolls at: the player's setting in normal mode, the default otherwise.</summary>
    float GetScrollSpeed(GameMode mode, float playerSpeed);

    int GetBonusLimitLength(SystemLanguageEx language);

    bool GetWordAreaButtonEnable(SystemLanguageEx language);

    /// <summary>Whether the language is written right to left (its configured setting).</summary>
    bool IsRightToLeft(SystemLanguageEx language);

    bool IsShowHintTips(GameMode mode, int level);

    bool IsChangeLockHint();

    bool IsChangeLockHintWordShow();

    bool IsFindNextHintWordShow();

    bool IsShowHintBorder();

    /// <summary>Board size (columns, rows) for a level's words.</summary>
    (int columns, int rows) CalculateGameSize(IReadOnlyList<WordData> words, int level, int delta, bool challenge);

    /// <summary>A ready puzzle for the level (a saved game or a level preset), or null.</summary>
    GameCore? TryGetGenerateCacheData(SystemLanguageEx language, GameMode mode, int level, bool isGuide);
}
