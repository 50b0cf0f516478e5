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
    private GameInfoHolder holder = null!;

    public static LocalizationController Build(ShellContext shell, Node root)
    {
        var node = new Node("Localization", root);
        node.AddComponent<GameData>();
        var setup = node.AddComponent<LanguageSetup>();
        setup.shell = shell;
        setup.holder = node.AddComponent<GameInfoHolder>();
        var controller = node.AddComponent<LocalizationController>();
        if (shell.ConfigurationReady && GameConfig.Instance?.config is not null)
        {
            controller.InitLanguageInfo();
            controller.SetLanguage(shell.Choice.Language);
        }

        Texts.Source = new LocalizedTexts();
        return controller;
    }

    protected internal override void Awake() => LocalizationController.OnLanguageChange += OnLanguageChange;

    protected internal override void OnDestroy() => LocalizationController.OnLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(LanguageInfo info)
    {
        shell.Choice.Language = info.language;
        holder.OnLanguageChange(info);
        Texts.NotifyChanged();
    }
}
