using Kestrune.Engine.Scene;
using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// The language side of the main scene: the localization controller holding the chosen language, the game
/// data and the current-level holder the front screens use, and the screens' text source. When the language
/// changes, the level to play next comes from the new language's last-playing level and every screen is told.
/// </summary>
internal sealed class LanguageSetup : Component
{
    private ShellContext shell = null!;
    private GameInfoHolder? holder;

    public static LocalizationController Build(ShellContext shell, Node root)
    {
        var node = new Node("Localization", root);
        var setup = node.AddComponent<LanguageSetup>();
        setup.shell = shell;
        var controller = node.AddComponent<LocalizationController>();
        // The game data and the level holder work on the packaged configuration; the built-in level list has none.
        if (shell.ConfigurationReady && GameConfig.Instance?.config is not null)
        {
            node.AddComponent<GameData>();
            setup.holder = node.AddComponent<GameInfoHolder>();
            controller.InitLanguageInfo();
            controller.SetLanguage(shell.Choice.Language);
        }

        // One source serves every scene of the process; setting it again would tell every screen for nothing.
        if (Texts.Source is not LocalizedTexts)
        {
            Texts.Source = new LocalizedTexts();
        }

        return controller;
    }

    protected internal override void Awake() => LocalizationController.OnLanguageChange += OnLanguageChange;

    protected internal override void OnDestroy() => LocalizationController.OnLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(LanguageInfo info)
    {
        shell.Choice.Language = info.language;
        holder?.OnLanguageChange(info);
        Texts.NotifyChanged();
    }
}
