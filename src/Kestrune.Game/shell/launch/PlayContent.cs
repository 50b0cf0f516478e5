using Kestrune.Control;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// What the game plays: the packaged configuration and the language's packaged levels, read in steps so the
/// loading screen can parse the levels on a worker; or, when they cannot be read and the player asks for it, the
/// small built-in level list with its compiled-in configuration (written by the content builder like the packaged
/// one), played in memory (the player's store needs the packaged configuration, so it is left untouched).
/// </summary>
internal sealed class PlayContent
{
    private PlayContent(ILevelSource levels, IPlayRules rules, IPlayProgress player, bool packaged)
    {
        Levels = levels;
        Rules = rules;
        Player = player;
        Packaged = packaged;
    }

    public ILevelSource Levels { get; }

    public IPlayRules Rules { get; }

    public IPlayProgress Player { get; }

    /// <summary>True when the packaged content is played.</summary>
    public bool Packaged { get; }

    /// <summary>
    /// The player's language: the saved one, else the desktop's, else the configured default (saved for next
    /// time); English when the packaged configuration cannot be read. The configuration read here is the one
    /// the loading screen goes on with.
    /// </summary>
    public static SystemLanguageEx PlayerLanguage() => ReadConfiguration() == null
        ? Kestrune.Localization.StartLanguage.Choose(GameConfig.Configure.localization, Kestrune.Localization.DeviceLanguage.Current)
        : SystemLanguageEx.English;

    /// <summary>
    /// Reads the content settings and the packaged configuration (on the main thread), once: a configuration
    /// already read (to choose the player's language) is kept. The reason when they cannot be read.
    /// </summary>
    public static string? ReadConfiguration()
    {
        if (GameConfig.Instance is { Ready: true })
        {
            return null;
        }
        try
        {
            ContentSettings.Current = ContentSettings.FromResources();
            (GameConfig.Instance ?? new GameConfig()).Init();
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>Parses the language's packaged levels, meanings and bonus words (on a worker); the reason when they cannot be read.</summary>
    public static string? ParseLevels(SystemLanguageEx language)
    {
        try
        {
            var bytes = (DataManager.LoadGameLevelData(language, GameMode.Normal), DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
            return LevelManager.TryParseLevelData(language, bytes.Item1, bytes.Item2, bytes.Item3)
                ? null
                : LevelManager.GetLoadError(language) ?? $"no packaged levels in {language}";
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>The packaged content, once the configuration and the levels are read.</summary>
    /// <param name="savedProgress">play on the player's store (the current preference store) instead of in memory</param>
    public static PlayContent FromPackage(bool savedProgress, float? gameTime)
    {
        // The profile is the one store of the player's data; unsaved, it lives in the in-memory preference
        // store, and a tester's level is no first game.
        IPlayProgress player = new SavedPlayerStore();
        if (!savedProgress)
        {
            player.FinishFirstGame();
        }
        Func<SystemLanguageEx, GameMode, GameCore?> saved = player.LoadGameCoreData;
        var rules = WithGameTime(ConfiguredPlayRules.FromConfiguration(GameConfig.Configure, saved), gameTime);
        return new PlayContent(new LevelManagerSource(saved), rules, player, packaged: true);
    }

    /// <summary>The built-in level list, played in memory.</summary>
    public static PlayContent BuiltIn(float? gameTime)
    {
        var memory = new MemoryPlayerStore();
        var rules = WithGameTime(ConfiguredPlayRules.BuiltIn(memory.LoadGameCoreData), gameTime);
        return new PlayContent(new FixtureLevelSource(), rules, memory, packaged: false);
    }

    // A tester's time bar length (--game-time) replaces the configured time of every mode.
    private static ConfiguredPlayRules WithGameTime(ConfiguredPlayRules rules, float? gameTime) =>
        gameTime is { } seconds ? rules with { GameTimeNormal = seconds, GameTimeChallenge = seconds } : rules;
}
