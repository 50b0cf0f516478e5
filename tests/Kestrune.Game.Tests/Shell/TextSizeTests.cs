/*
 * Drives the text size setting through real font layout and measures the result. Tests that open
 * pages use FrontFixture, the board test uses PlayFixture, and the type scale test needs only a
 * bare host. Each one installs a TextLayoutEngine built on the shared fonts before it measures,
 * because sizes and boxes are read from the computed layouts. AssertInside is the common check
 * that texts fit their boxes, and is run on a node and all below it.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Engine.Text;
using Kestrune.Localization;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Core;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Tests.Shell;

/// <summary>
/// The text size on the settings page: saved and applied at once, the page's rows growing with it while the
/// row the player changed stays in view, the board's letters keeping their size, and every text of the front
/// screens, their pages and the play screen still inside its box at the larger sizes.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class TextSizeTests
{
    /// <summary>
    /// Climbs five levels from the test output folder: with the usual bin/configuration/framework
    /// layout, three reach the project, the fourth tests and the fifth the root that holds
    /// resources.
    /// </summary>
    private static readonly string Resources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../resources"));
    /// <summary>
    /// Loaded on first use and then shared by the tests of this class, so the font files are read
    /// once.
    /// </summary>
    private static readonly Lazy<FontLibrary> Fonts = new(() => FontLibrary.LoadDefault(Resources));

    [Fact]
    public void EachClickOnTheTextSizeSavesTheNextSizeAndAppliesItAtOnce()
    {
        using var front = new FrontFixture();
        front.Host.Scene.TextEngine = new TextLayoutEngine(Fonts.Value, null);
        var page = front.OpenPage<SettingsViewController>(PageNames.Settings);
        front.Settle();
        var list = page.list;
        var row = list.Content.FindDeep("TextSize")!;
        var button = row.FindDeep("Choice")!.GetComponent<KitButton>()!;
        var music = list.Content.FindDeep("Music")!;
        var longLabel = list.Content.FindDeep("HoldBoard")!;
        // The row has to be in view before the first click, because the click goes to a screen
        // position and not to the button object.
        list.Reveal(row);
        Assert.Equal("Normal", button.Caption!.Value);

        // Three clicks go once round the cycle and end at Normal, so the last step also proves
        // that the rows shrink back and the long label returns to one line.
        var steps = new (TextSize Size, float Scale, string Caption)[]
        {
            (TextSize.Large, 1.25f, "Large"), (TextSize.Larger, 1.5f, "Larger"), (TextSize.Normal, 1f, "Normal"),
        };
        foreach (var (size, scale, caption) in steps)
        {
            front.Host.Click(button.Node.Rect.WorldBounds.Center);
            front.Host.Step();

            Assert.Equal(size, ComfortSettings.TextSize);
            // The fallback of -1 is no size used here, so a missing entry cannot pass for a saved
            // one.
            Assert.Equal((int)size, PreferenceStore.Current.GetInt(ComfortSettings.TextSizeKey, -1));
            Assert.Equal(scale, front.Host.Scene.TextScale);
            Assert.Equal(caption, button.Caption.Value);
            Assert.Equal(TypeScale.Room(SettingRows.RowHeight, scale), music.Rect.Height, 0.01f);
            // A label too long for one line at a larger size gets a second line.
            Assert.Equal(scale > 1f, longLabel.Rect.Height > music.Rect.Height + 1f);
            // The rows moved, and the one clicked is still where the player sees it.
            var view = list.Scroll.Rect.WorldBounds;
            // Bounds are read again after each click because the rows have just changed height and
            // the list may have scrolled; half a unit is allowed for rounding.
            var shown = row.Rect.WorldBounds;
            Assert.True(shown.YMin >= view.YMin - 0.5f && shown.YMax <= view.YMax + 0.5f, $"{shown} outside {view}");
        }
    }

    [Fact]
    public void TabbingDownTheListKeepsTheFocusedRowInViewAndThePageKeysScrollIt()
    {
        using var front = new FrontFixture();
        front.Host.Scene.TextEngine = new TextLayoutEngine(Fonts.Value, null);
        ComfortSettings.TextSize = TextSize.Larger;
        var page = front.OpenPage<SettingsViewController>(PageNames.Settings);
        front.Settle();
        var list = page.list;
        var view = list.Scroll.Rect.WorldBounds;
        // The viewport's bounds are taken once, as scrolling moves the content and not the
        // viewport, while the row's bounds are read afresh on each call.
        bool InView(Node row) => row.Rect.WorldBounds.YMin >= view.YMin - 0.5f && row.Rect.WorldBounds.YMax <= view.YMax + 0.5f;
        var last = list.Content.FindDeep("RemoveAdsRow")!;
        // The last row must start out of view, or tabbing to it would prove nothing about
        // scrolling.
        Assert.False(InView(last));

        var focus = KeyboardFocus.Instance!;
        var seen = new List<string>();
        // The limit of 40 moves ends the loop if RemoveAds is never focused; the check after the
        // loop then fails instead of the test hanging.
        for (int i = 0; i < 40 && focus.Focused?.Node.Name != "RemoveAds"; i++)
        {
            focus.Move(1);
            var row = focus.Focused!.Node;
            // Focus lands on a control inside a row, so this climbs to the direct child of the
            // list's content. Reaching a node without a parent means the control is not in the
            // list.
            while (row.Parent != null && !ReferenceEquals(row.Parent, list.Content))
            {
                row = row.Parent;
            }
            if (row.Parent == null)
            {
                continue; // the close button, above the list
            }
            Assert.True(InView(row), $"{row.Name} is out of view with its control focused");
            seen.Add(row.Name);
        }
        Assert.Equal("RemoveAds", focus.Focused?.Node.Name);
        Assert.Contains("TextSize", seen);

        void Key(Microsoft.Xna.Framework.Input.Keys key)
        {
            front.Host.Scene.ReportKey(key);
            front.Host.Step();
        }
        Key(Microsoft.Xna.Framework.Input.Keys.Home);
        // A normalised position of 1 is the top of the list and sets the starting point for the
        // page-down distance measured next.
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 0.01f);
        Key(Microsoft.Xna.Framework.Input.Keys.PageDown);
        // One page down moves the content by about 80 % of the viewport height: a viewport 1000
        // high would have to scroll between 790 and 810.
        Assert.InRange(list.Content.Rect.AnchoredPosition.Y, list.Scroll.Rect.Height * 0.79f, list.Scroll.Rect.Height * 0.81f);
        Key(Microsoft.Xna.Framework.Input.Keys.End);
        Assert.True(InView(last));
    }

    [Fact]
    public void TheSizeChosenBeforeIsTheSizeTheNextStartShows()
    {
        var store = new InMemoryPreferenceStore();
        // The first front is disposed before the second opens, so the store is the object the test
        // passes from one to the other.
        using (new FrontFixture(store: store))
        {
            ComfortSettings.TextSize = TextSize.Larger;
        }
        using var front = new FrontFixture(store: store);
        Assert.Equal(1.5f, front.Host.Scene.TextScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryStyleOfTheTypeScaleGrowsByTheChosenFactorWhereItHasRoom(int textSize)
    {
        var host = new Engine.Hosting.HeadlessHost();
        host.Scene.TextEngine = new TextLayoutEngine(Fonts.Value, null);
        float factor = ComfortSettings.ScaleOf((TextSize)textSize);
        // Set before the labels are made, so each one is laid out at the larger size from the
        // start.
        host.Scene.TextScale = factor;
        foreach (var style in new[] { TypeScale.Display, TypeScale.Title, TypeScale.Heading, TypeScale.Body, TypeScale.Caption, TypeScale.Badge })
        {
            // The box of 1000 by 400 is far larger than two letters need, so a lack of room cannot
            // hold the font size down.
            var text = ScreenKit.Label(host.Scene.Root, "Label", "Aa", style, p => p.CardText, new Vector2(1000f, 400f), Vector2.Zero);
            // Sizes are rounded down to whole units: a style of 30 at a factor of 1.25 would have
            // to give 37, not 37.5.
            Assert.Equal(MathF.Floor(style.FontSize * factor), text.Layout!.FontSize);
        }
    }

    [Fact]
    public void TheBoardsLettersKeepTheirSizeWhileTheTextsAroundThemGrow()
    {
        var play = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)));
        using var engine = new TextLayoutEngine(Fonts.Value, null);
        play.Host.Scene.TextEngine = engine;
        play.Start();
        var letters = play.Panel.LineItems.Values.SelectMany(row => row.Letters).Select(letter => letter.text).ToList();
        var title = play.View.Node.GetComponentInChildren<PlayGameView>()!.LevelText;
        // Both sizes are copied as numbers before the scale changes, since Layout is read again
        // afterwards for the comparison.
        float letterSize = letters[0].Layout!.FontSize;
        float titleSize = title.Layout!.FontSize;

        play.Host.Scene.TextScale = ComfortSettings.ScaleOf(TextSize.Larger);
        play.Host.Step();

        Assert.All(letters, letter => Assert.Equal(letterSize, letter.Layout!.FontSize));
        // The factor is 1.5, but passing 1.1 is enough here: the test is that the title grows
        // while the letters do not, not by how much.
        Assert.True(title.Layout!.FontSize > titleSize * 1.1f, $"the level title stayed at {title.Layout.FontSize}");
        AssertInside(play.View.Node);
    }

    [Theory]
    [InlineData(SystemLanguageEx.German, 2)]
    [InlineData(SystemLanguageEx.Russian, 2)]
    [InlineData(SystemLanguageEx.Arabic, 2)]
    [InlineData(SystemLanguageEx.Russian, 1)]
    public void EveryTextOfTheFrontScreensAndTheirPagesStaysInsideItsBox(SystemLanguageEx language, int textSize)
    {
        var size = (TextSize)textSize;
        using var front = new FrontFixture(language);
        front.Host.Scene.TextEngine = new TextLayoutEngine(Fonts.Value, null);
        ComfortSettings.TextSize = size;
        var settings = front.OpenPage<SettingsViewController>(PageNames.Settings);
        front.Settle();
        AssertInside(settings.Node);
        // Every row of the list, not only those in view at first.
        settings.list.Reveal(settings.list.Content.FindDeep("RemoveAdsRow")!);
        front.Settle();
        AssertInside(settings.Node);
        // Settings is closed before the loop, and each page in it is closed before the next opens,
        // so pages are measured one at a time.
        settings.CloseView();
        front.Settle();
        foreach (var name in new[]
        {
            PageNames.Pause, PageNames.Statistics, PageNames.Rate, PageNames.Language, PageNames.Shop, PageNames.DailyReward,
            PageNames.OnSale, PageNames.RewardVideo, PageNames.MainDictionary, PageNames.BonusWords,
        })
        {
            var node = front.Main.Overlay.OpenPage(new PageRequest(name))!;
            front.Settle();
            AssertInside(node);
            node.GetComponent<IPopupView>()!.CloseView();
            front.Settle();
        }
        AssertInside(front.Home.Node);
        foreach (var screen in new[] { SceneType.ChapterSelect, SceneType.Calendar, SceneType.Theme })
        {
            front.Main.Scenes.SwitchTo(screen);
            front.Settle();
            // Confirms that the switch has really been made, so that the node measured next
            // belongs to the screen now presented.
            Assert.Equal(screen, front.Current);
            // SceneObjects is indexed by the numeric value of the scene type.
            AssertInside(front.Main.Scenes.SceneObjects[(int)screen]!);
        }
    }

    private static void AssertInside(Node root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        // Without this, a node with no texts below it would pass, because the loop would have
        // nothing to check.
        Assert.NotEmpty(texts);
        // Empty texts are skipped, as they have no glyphs to measure.
        foreach (var text in texts.Where(t => t.Value.Length > 0))
        {
            var layout = text.Layout!;
            var box = text.Rect.Size;
            string what = $"{text.Node.Parent?.Name}/{text.Node.Name} \"{text.Value}\" at {layout.FontSize} in {box}: {layout.PreferredSize}";
            // The laid-out text may exceed its box by up to one unit in width or height.
            Assert.True(layout.PreferredSize.X <= box.X + 1f && layout.PreferredSize.Y <= box.Y + 1f, what);
            // Ink may overhang the advance a hair (an Arabic letter's tail), never by a visible part of a letter.
            float overhang = layout.FontSize * 0.05f;
            // Checks the drawn glyphs as well as the measured size, sideways only. At a font size
            // of 40 a glyph may reach 2 units past the left or right edge.
            Assert.True(layout.GlyphBounds.All(b => b.Min.X >= -overhang && b.Max.X <= box.X + overhang), what);
        }
    }
}
