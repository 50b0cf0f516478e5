using Kestrune.Scroll.Core;
using Kestrune.Strategy;

namespace Kestrune.Control;

/// <summary>
/// The rules of play: the game strategy's fixed rules, the numbers of the configuration's game section (the
/// packaged configuration, or for the built-in level list the configuration compiled into the game), and the
/// saved game of the level as the ready puzzle.
/// </summary>
internal sealed record ConfiguredPlayRules(Func<SystemLanguageEx, GameMode, GameCore?> SavedGame) : IPlayRules
{
    public required float GameTimeNormal { get; init; }
    public required float GameTimeChallenge { get; init; }
    public required float RewardTime { get; init; }
    public required float GameResurrectTimeRate { get; init; }
    public required float AccelerateScrollRate { get; init; }
    public required float DecelerateScrollRate { get; init; }
    public required float AccelerateScrollDuration { get; init; }
    public required float DefaultScrollSpeed { get; init; }
    public required int ChallengeColumns { get; init; }
    public required int ChallengeRows { get; init; }

    /// <summary>The languages written right to left: those whose configured entry says so.</summary>
    public required IReadOnlySet<SystemLanguageEx> RightToLeftLanguages { get; init; }

    public required IReadOnlyDictionary<GameItemType, int> Prices { get; init; }

    /// <summary>The rules of the built-in level list, from the configuration compiled into the game.</summary>
    public static ConfiguredPlayRules BuiltIn(Func<SystemLanguageEx, GameMode, GameCore?> savedGame) =>
        FromConfiguration(BuiltInConfiguration.Read().gameConfig, savedGame);

    /// <summary>The rules with the numbers of a configuration's game section and its languages' reading directions.</summary>
    public static ConfiguredPlayRules FromConfiguration(GameConfigData config, Func<SystemLanguageEx, GameMode, GameCore?> savedGame)
    {
        var game = config.game;
        return new(savedGame)
        {
            GameTimeNormal = game.gameTimeNormal,
            GameTimeChallenge = game.gameTimeChallenge,
            RewardTime = game.rewardTime,
            GameResurrectTimeRate = game.gameResurrectTimeRate,
            AccelerateScrollRate = game.AccelerateScrollRate,
            DecelerateScrollRate = game.DecelerateScrollRate,
            AccelerateScrollDuration = game.AccelerateScrollDuration,
            DefaultScrollSpeed = game.scrollSpeed,
            ChallengeColumns = game.gameColumnChallenge,
            ChallengeRows = game.gameRowChallenge,
            RightToLeftLanguages = config.localization.languages.Where(info => info.textHorizontalReverse).Select(info => info.language).ToHashSet(),
            Prices = new Dictionary<GameItemType, int>
            {
                [GameItemType.Magnifier] = game.magnifierPrice,
                [GameItemType.Hint] = game.hintPrice,
                [GameItemType.Shuffle] = game.shufflePrice,
                [GameItemType.AccelerateScroll] = game.accelerateScrollPrice,
                [GameItemType.DecelerateScroll] = game.decelerateScrollPrice,
                [GameItemType.AddTime] = game.addTimePrice,
            },
        };
    }

    public int GetItemPrice(GameItemType type) => Prices.GetValueOrDefault(type);

    public bool IsRightToLeft(SystemLanguageEx language) => RightToLeftLanguages.Contains(language);

    public float GetScrollSpeed(GameMode mode, float playerSpeed) => mode == GameMode.Normal ? playerSpeed : DefaultScrollSpeed;

    public int GetBonusLimitLength(SystemLanguageEx language) => GameStrategy.GetBonusLimitLength(language);

    public bool GetWordAreaButtonEnable(SystemLanguageEx language) => GameStrategy.GetWordAreaButtonEnable(language);

    public bool IsShowHintTips(GameMode mode, int level) => GameStrategy.IsShowHintTips(mode, level);

    public bool IsChangeLockHint() => GameStrategy.IsChangeLockHint();

    public bool IsChangeLockHintWordShow() => GameStrategy.IsChangeLockHintWordShow();

    public bool IsFindNextHintWordShow() => GameStrategy.IsFindNextHintWordShow();

    public bool IsShowHintBorder() => GameStrategy.IsShowHintBorder();

    public (int columns, int rows) CalculateGameSize(IReadOnlyList<WordData> words, int level, int delta, bool challenge) =>
        challenge ? (ChallengeColumns, ChallengeRows) : GameStrategy.CalculateGameSize(words, level, delta);

    public GameCore? TryGetGenerateCacheData(SystemLanguageEx language, GameMode mode, int level, bool isGuide)
    {
        var saved = SavedGame(language, mode);
        if (saved != null && saved.gameLevel == level)
        {
            return saved;
        }
        // The tutorial game plays on the language's hand-made board, which shows the tutorial word at once.
        return isGuide ? DataManager.LoadLevelPreset(GameStrategy.GetLevelPresetPath(language, mode, level)) : null;
    }
}
