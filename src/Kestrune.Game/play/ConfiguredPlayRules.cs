using Kestrune.Scroll.Core;
using Kestrune.Strategy;

namespace Kestrune.Control;

/// <summary>
/// The rules of play: the game strategy's fixed rules, the numbers of the configuration's game section (given
/// in code, or read from the packaged configuration), and the saved game of the level as the ready puzzle.
/// </summary>
internal sealed record ConfiguredPlayRules(Func<SystemLanguageEx, GameMode, GameCore?> SavedGame) : IPlayRules
{
    public float GameTimeNormal { get; init; } = 150f;
    public float GameTimeChallenge { get; init; } = 90f;
    public float RewardTime { get; init; } = 2f;
    public float GameResurrectTimeRate { get; init; } = 0.3f;
    public float AccelerateScrollRate { get; init; } = 0.5f;
    public float DecelerateScrollRate { get; init; } = 0.5f;
    public float AccelerateScrollDuration { get; init; } = 10f;
    public float DefaultScrollSpeed { get; init; } = 36f;
    public int ChallengeColumns { get; init; } = 7;
    public int ChallengeRows { get; init; } = 12;

    /// <summary>The languages written right to left: those whose configured entry says so.</summary>
    public IReadOnlySet<SystemLanguageEx> RightToLeftLanguages { get; init; } = new HashSet<SystemLanguageEx>();

    public IReadOnlyDictionary<GameItemType, int> Prices { get; init; } = new Dictionary<GameItemType, int>
    {
        [GameItemType.Magnifier] = 40,
        [GameItemType.Hint] = 30,
        [GameItemType.Shuffle] = 20,
        [GameItemType.AccelerateScroll] = 20,
        [GameItemType.DecelerateScroll] = 20,
        [GameItemType.AddTime] = 30,
    };

    /// <summary>The rules with the numbers of the packaged configuration's game section and its languages' reading directions.</summary>
    public static ConfiguredPlayRules FromConfiguration(GameConfigData config, Func<SystemLanguageEx, GameMode, GameCore?> savedGame) =>
        FromConfiguration(config.game, savedGame) with
        {
            RightToLeftLanguages = config.localization.languages.Where(info => info.textHorizontalReverse).Select(info => info.language).ToHashSet(),
        };

    /// <summary>The rules with the numbers of the packaged configuration's game section.</summary>
    public static ConfiguredPlayRules FromConfiguration(GameRuleConfig game, Func<SystemLanguageEx, GameMode, GameCore?> savedGame) => new(savedGame)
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
