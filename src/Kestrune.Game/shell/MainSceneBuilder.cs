using Kestrune.Control;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Builds the main scene: the main controller first (so it starts first), the input gate, the game controller
/// with its sound, the screen state machine and the application controller, every screen of the registry (each
/// hidden until its state shows it), and the overlay with the persistent buttons and the page layer. Then the
/// main controller prepares everything in its fixed order. The scene starts on the scene manager's start screen.
/// </summary>
internal static class MainSceneBuilder
{
    /// <summary>The overlay (persistent buttons and pages) is drawn above every screen.</summary>
    public const int OverlaySortOrder = 50;

    /// <param name="audio">the players sounds go to; null plays nothing</param>
    public static MainScene Build(ShellContext shell, ShellRegistry registry, AudioService? audio)
    {
        var root = shell.Scene.Root;
        var main = new Node("Main", root).AddComponent<MainController>();

        new Node("InputController", root).AddComponent<InputController>();
        new Node("TextSize", root).AddComponent<TextSizeFollower>();
        LanguageSetup.Build(shell, root);
        var gameNode = new Node("GameController", root);
        var game = gameNode.AddComponent<GameController>();
        shell.Game = game;
        var sound = BuildSound(root, game, audio);
        game.Services = new PlayServices(shell.Rules, shell.Levels, shell.Player, new SoundManagerPlaySound(sound), new ShellPlayScreens());
        gameNode.AddComponent<ProgressKeeper>().Controller = game;
        gameNode.AddComponent<StatisticsRecorder>();
        new Node("StorageNotices", root).AddComponent<StorageNoticePage.Watcher>();

        // The part-of-speech dictionary the dictionary pages read meanings from.
        new Node("WordDictionary", root).AddComponent<WordDictionary>();

        var flow = new Node("SceneFlow", root);
        var scenes = flow.AddComponent<ApplicationSceneManager>();
        var application = flow.AddComponent<ApplicationController>();
        application.ConfigurationReady = () => shell.ConfigurationReady;

        // Themes, before the screens, so their backgrounds show the theme's picture.
        if (shell.ConfigurationReady && GameConfig.Instance?.config is { } configuration)
        {
            ThemeSetup.Build(root, shell, configuration.gameConfig.theme);
        }

        var screens = ScreenKit.Fill(root, "Screens");
        foreach (var type in Enum.GetValues<SceneType>())
        {
            if (registry.Screens.TryGetValue(type, out var factory))
            {
                var screen = factory(shell, screens);
                screen.SetActive(false);
                scenes.SceneObjects[(int)type] = screen;
            }
        }

        var overlayNode = new Node("Overlay", root);
        overlayNode.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var overlay = overlayNode.AddComponent<UIViewController>();
        overlay.Shell = shell;
        overlay.Registry = registry;
        // Whether this run started on a new day is decided once, when the main scene is made.
        var today = new Node("DateTime", root).AddComponent<GUIDateTime>();
        overlay.Popups.IsNewDay = () => today.isNewDay;
        overlay.Popups.AdsOff = () => ADClient.DontShowADEveryAgain;
        overlay.Popups.Offers = () => GameConfig.Instance?.config?.special_offer;
        var buttons = ScreenKit.Fill(overlayNode, "Buttons");
        PersistentButtons.Build(shell, buttons, overlay);
        overlay.PageLayer = ScreenKit.Fill(overlayNode, "Pages");
        GUIView.Scene = shell.Scene;
        ServicesInstaller.Install(shell, root, overlay, application, scenes);

        // Tutorials, above everything; a scripted player plays without them.
        if (!shell.Scripted)
        {
            GuideSetup.Build(root, shell);
        }

        // Tab, Enter and the arrows over the buttons of the screen or the top pop-up, with the focus ring above all.
        KeyboardFocus.Build(root, shell.Art, () => overlay.TopPopup);

        main.initObjectList.AddRange(root.Children);
        main.PoolFills.AddRange(shell.PoolFills);
        main.Prepare();
        return new MainScene(shell, game, scenes, application, overlay, main);
    }

    /// <summary>The sound manager on the given players, answering the controller's word results, and the background music.</summary>
    private static SoundManager BuildSound(Node root, GameController words, AudioService? audio)
    {
        var node = new Node("Sound", root);
        var settings = node.AddComponent<GameSetting>();
        var manager = node.AddComponent<SoundManager>();
        manager.Audio = audio;
        manager.Settings = settings;
        manager.WordEvents = words;
        node.AddComponent<BGMControl>();
        return manager;
    }
}
