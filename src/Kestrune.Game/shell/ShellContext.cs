using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// What every screen and page is built with: the screen kit and its art, the player's data, the level content
/// and rules, the game controller, and the level chosen to play next.
/// </summary>
internal sealed class ShellContext(Scene scene, SpriteFactory? art, IPlayProgress player, ILevelSource levels, IPlayRules rules)
{
    public Scene Scene { get; } = scene;

    public SpriteFactory? Art { get; } = art;

    public ScreenKit Kit { get; } = new(art);

    public IPlayProgress Player { get; } = player;

    public ILevelSource Levels { get; } = levels;

    public IPlayRules Rules { get; } = rules;

    public LevelChoice Choice { get; } = new();

    /// <summary>The game controller, once the main scene is built.</summary>
    public GameController? Game { get; set; }

    /// <summary>Work to run once the main scene has started (filling the view pools).</summary>
    public List<Action> PoolFills { get; } = new();

    /// <summary>Whether home shows its launch pop-up when it appears (the game does; scenes built for a test opt in).</summary>
    public bool LaunchPopups { get; set; }

    /// <summary>A scripted player drives the game: screens that wait for a tap go on by themselves.</summary>
    public bool Scripted { get; set; }

    /// <summary>Whether the packaged configuration has been read (the built-in fixture levels run without it).</summary>
    public bool ConfigurationReady { get; set; }

    /// <summary>Plays the unlocked normal level of the chosen language: chooses it and switches to pre-play.</summary>
    public void PlayUnlockedLevel()
    {
        int count = Levels.GetLevelCount(Choice.Language, GameMode.Normal);
        Choice.Mode = GameMode.Normal;
        Choice.Level = Math.Clamp(Player.NormalUnlockLevel, 0, Math.Max(0, count - 1));
        ApplicationSceneManager.Instance?.SwitchToPrePlayScene();
    }
}
