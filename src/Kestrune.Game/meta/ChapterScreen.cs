using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The chapter screen: the title in the top bar (between the persistent back button and coin counter) over the
/// list of chapter cards. The list
/// is made afresh each time the screen appears, opened at the chapter of the level played last.
/// </summary>
internal sealed class ChapterScreen : ScreenView
{
    public const string TitleKey = "Common_Chapters";

    /// <summary>Seconds from the screen's appearance until its cards have come in.</summary>
    public const float SettleSeconds = 2.2f;
    public const float ListTop = 1920f / 2f - Spacing.TopBarInset - Spacing.TopBarHeight - Spacing.M;

    public ChapterSelectView Chapters { get; private set; } = null!;

    /// <summary>The chapter screen; without the packaged configuration (the built-in levels) its placeholder.</summary>
    public static Node Create(ShellContext shell, Node parent) =>
        shell.ConfigurationReady && LevelProgress.CanRun() ? Create<ChapterScreen>(shell, parent, "ChapterScreen").Node : PlaceholderScreen.For("Chapters")(shell, parent);

    protected override void Build()
    {
        float barY = 1920f / 2f - Spacing.TopBarInset - Spacing.TopBarHeight / 2f;
        ScreenKit.Label(Content, "Title", Texts.Get(TitleKey, "CHAPTERS"), TypeScale.Title, p => p.OnBackground,
            new Vector2(Spacing.TopBarTitleWidth, Spacing.TopBarHeight), new Vector2(0f, barY));

        var area = new Node("ContentArea", Content);
        area.Rect.AnchorMin = Vector2.Zero;
        area.Rect.AnchorMax = Vector2.One;
        area.Rect.OffsetMin = Vector2.Zero;
        area.Rect.OffsetMax = new Vector2(0f, -(1920f / 2f - ListTop));

        Chapters = Node.AddComponent<ChapterSelectView>();
        Chapters.Navigation = new ShellLevelLoopNavigation(Shell);
        Chapters.BannerOffset = () => ADClient.Instance?.BannerOffset ?? 0f;
        Chapters.contentArea = area;
        Chapters.FadeOutDuration = FadeSeconds;
        var builder = new ChapterListBuilder(Shell.Kit, Chapters);
        Chapters.prePageContent = parent =>
        {
            var page = builder.BuildList(parent);
            page.FadeInDuration = FadeSeconds;
            return page;
        };
    }

    protected override void OnAppear() => Chapters.OnViewWillAppear();

    protected override void OnDisappear() => Chapters.OnViewWillDisAppear();
}
