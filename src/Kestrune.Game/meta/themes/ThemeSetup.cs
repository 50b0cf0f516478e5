using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Sets the themes up in the main scene: the controller on the configured themes and the player's saved state,
/// the pictures that follow the themes, and screen backgrounds that show the current theme's background.
/// </summary>
internal static class ThemeSetup
{
    public static ThemeController Build(Node root, ShellContext shell, ThemeConfig config)
    {
        var themes = new Node("Themes", root).AddComponent<ThemeController>();
        themes.Initialize(config);
        themes.Wallet = shell.Player;
        ThemePictures.Apply(themes, shell.Art);
        ScreenKit.BackgroundPainter = BackgroundControl.Attach;
        return themes;
    }
}
