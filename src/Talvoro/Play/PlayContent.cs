using Kestrune;
using Kestrune.Control;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Tools;

namespace Talvoro.Play;

/// <summary>
/// What <c>--play</c> plays: the packaged configuration and the language's packaged levels when they load,
/// otherwise the small built-in level list with the configuration's numbers given in code (the reason is
/// printed). Saved games stay in memory; the player's own data is never touched.
/// </summary>
internal sealed class PlayContent
{
    private PlayContent(ILevelSource levels, IPlayRules rules, MemoryPlayerStore player, bool packaged)
    {
        Levels = levels;
        Rules = rules;
        Player = player;
        Packaged = packaged;
    }

    public ILevelSource Levels { get; }

    public IPlayRules Rules { get; }

    public MemoryPlayerStore Player { get; }

    /// <summary>True when the packaged content is played.</summary>
    public bool Packaged { get; }

    public static PlayContent Load(SystemLanguageEx language, float? gameTime)
    {
        var player = new MemoryPlayerStore();
        Func<SystemLanguageEx, GameMode, GameCore?> saved = player.LoadGameCoreData;
        string? problem;
        try
        {
            ContentSettings.Current = ContentSettings.FromResources();
            new GameConfig().Init();
            var bytes = (DataManager.LoadGameLevelData(language, GameMode.Normal), DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
            if (LevelManager.TryParseLevelData(language, bytes.Item1, bytes.Item2, bytes.Item3))
            {
                var configured = ConfiguredPlayRules.FromConfiguration(GameConfig.Configure.game, saved);
                var rules = gameTime is { } seconds ? configured with { GameTimeNormal = seconds, GameTimeChallenge = seconds } : configured;
                return new PlayContent(new LevelManagerSource(saved), rules, player, packaged: true);
            }
            problem = LevelManager.GetLoadError(language) ?? $"no packaged levels in {language}";
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        Console.Error.WriteLine($"packaged content not available ({problem}); playing the built-in level list");
        var fallback = new ConfiguredPlayRules(saved);
        var fallbackRules = gameTime is { } time ? fallback with { GameTimeNormal = time, GameTimeChallenge = time } : fallback;
        return new PlayContent(new FixtureLevelSource(), fallbackRules, player, packaged: false);
    }
}
