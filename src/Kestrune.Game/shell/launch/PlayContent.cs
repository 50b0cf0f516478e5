using Kestrune;
using Kestrune.Control;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// What <c>--play</c> plays: the packaged configuration and the language's packaged levels when they load,
/// otherwise the small built-in level list with the configuration's numbers given in code (the reason is
/// printed). Progress stays in memory unless the player's store is asked for; that store needs the packaged
/// configuration, so the built-in list always plays in memory.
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
    /// time); English when the packaged configuration cannot be read.
    /// </summary>
    public static SystemLanguageEx PlayerLanguage()
    {
        try
        {
            ContentSettings.Current = ContentSettings.FromResources();
            new GameConfig().Init();
            return Kestrune.Localization.StartLanguage.Choose(GameConfig.Configure.localization, Kestrune.Localization.DeviceLanguage.Current);
        }
        catch (InvalidDataException)
        {
            return SystemLanguageEx.English;
        }
    }

    /// <param name="savedProgress">play on the player's store (the current preference store) instead of in memory</param>
    public static PlayContent Load(SystemLanguageEx language, float? gameTime, bool savedProgress)
    {
        string? problem;
        try
        {
            ContentSettings.Current = ContentSettings.FromResources();
            new GameConfig().Init();
            // The profile is the one store of the player's data; unsaved, it lives in the in-memory preference
            // store, and a tester's level is no first game.
            IPlayProgress player = new SavedPlayerStore();
            if (!savedProgress)
            {
                player.FinishFirstGame();
            }
            Func<SystemLanguageEx, GameMode, GameCore?> saved = player.LoadGameCoreData;
            var bytes = (DataManager.LoadGameLevelData(language, GameMode.Normal), DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
            if (LevelManager.TryParseLevelData(language, bytes.Item1, bytes.Item2, bytes.Item3))
            {
                var configured = ConfiguredPlayRules.FromConfiguration(GameConfig.Configure, saved);
                var rules = gameTime is { } seconds ? configured with { GameTimeNormal = seconds, GameTimeChallenge = seconds } : configured;
                return new PlayContent(new LevelManagerSource(saved), rules, player, packaged: true);
            }
            problem = LevelManager.GetLoadError(language) ?? $"no packaged levels in {language}";
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        Console.Error.WriteLine($"packaged content not available ({problem}); playing the built-in level list" +
            (savedProgress ? ", progress is not saved" : ""));
        var memory = new MemoryPlayerStore();
        var fallback = new ConfiguredPlayRules(memory.LoadGameCoreData) { RightToLeftLanguages = new HashSet<SystemLanguageEx> { SystemLanguageEx.Arabic } };
        var fallbackRules = gameTime is { } time ? fallback with { GameTimeNormal = time, GameTimeChallenge = time } : fallback;
        return new PlayContent(new FixtureLevelSource(), fallbackRules, memory, packaged: false);
    }
}
