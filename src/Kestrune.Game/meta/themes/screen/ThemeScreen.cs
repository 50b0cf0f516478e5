using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The theme screen: its title between the persistent back button and coin counter, the grid of themes and the
/// preview of a locked one. Back closes the preview first, then goes home.
/// </summary>
internal sealed class ThemeScreen : ScreenView, IBack
{
    public const string TitleKey = "Common_Themes";

    public ThemeViewManager Manager { get; private set; } = null!;

    /// <summary>The theme screen; without the configured themes (the built-in levels) its placeholder.</summary>
    public static Node Create(ShellContext shell, Node parent) =>
        ThemeController.Instance != null ? Create<ThemeScreen>(shell, parent, "ThemeScreen").Node : PlaceholderScreen.For("Themes")(shell, parent);

    protected override void Build()
    {
        float barY = 1920f / 2f - Spacing.TopBarInset - Spacing.TopBarHeight / 2f;
        float listTop = 1920f / 2f - Spacing.TopBarInset - Spacing.TopBarHeight - Spacing.M;
        var select = ScreenKit.Fill(Content, "Select");
        ScreenKit.Label(select, "Title", PackagedEnglish.Text(TitleKey), TypeScale.Title, p => p.OnBackground,
            new Vector2(Spacing.TopBarTitleWidth, Spacing.TopBarHeight), new Vector2(0f, barY));
        var area = ScreenKit.Fill(select, "Grid");
        area.Rect.OffsetMax = new Vector2(0f, -(1920f / 2f - listTop));
        var preview = ScreenKit.Fill(Content, "Preview");
        Manager = Node.AddComponent<ThemeViewManager>();
        Manager.kit = Shell.Kit;
        Manager.selectGroup = select;
        Manager.previewGroup = preview;
        Manager.GridArea = area;
    }

    /// <summary>For testers (<c>--open theme-preview</c>): the screen opens on the preview of the first theme not owned.</summary>
    public static void PreviewFirstLockedOnAppear() => previewOnAppear = true;

    private static bool previewOnAppear;

    protected override void OnAppear()
    {
        Manager.ViewWillAppear();
        if (previewOnAppear && ThemeController.Instance is { } themes && themes.Themes.FirstOrDefault(t => !themes.IsThemeUnlock(t.index)) is { } locked)
        {
            previewOnAppear = false;
            Manager.ShowPreview(locked);
        }
    }

    protected override void OnDisappear() => Manager.ViewWillDisappear();

    public void OnBackBtnTap() => Manager.GoBack();
}
