/*
 * Runs the theme screen on a headless host, from the grid of tiles through the live preview to
 * buying or applying a theme. The constructor builds three themes, a controller and a
 * ThemeViewManager, connects the callbacks for leaving and for the shop to counters, and makes the
 * screen appear. Tests then click tiles or call the manager, and check the controller, the saved
 * record and the counters together. The last test stands apart and covers only the animated unlock
 * word.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Meta;

public sealed class ThemeScreenTests : GameStateTest
{
    private readonly GameData profile = new();
    private readonly HeadlessHost host = new();
    private readonly ThemeController themes;
    private readonly ThemeViewManager manager;
    /// <summary>
    /// Raised by the manager's GoHome and OpenShop callbacks, so a test can tell how often the
    /// screen asked to leave or to open the shop.
    /// </summary>
    private int homes, shops;

    public ThemeScreenTests()
    {
        var config = Config.gameConfig.theme;
        config.themeInfos.Clear();
        // Prices come to 0, 150 and 300 and unlock levels to 0, 50 and 100. The colours differ in
        // red, so a preview visibly changes the palette.
        config.themeInfos.AddRange(Enumerable.Range(0, 3).Select(i => new ThemeInfo
        {
            index = i,
            themeName = $"Theme_{i}",
            backgroundName = ThemeLooks.All[i].Name,
            levelSpriteName = $"card{i}",
            price = 150 * i,
            unlockLevel = 50 * i,
            color = new ThemeColor { r = 0.2f * i, g = 0.5f, b = 0.9f },
        }));
        themes = new Node("Themes", host.Scene.Root).AddComponent<ThemeController>();
        themes.Initialize(config);
        ThemePictures.Apply(themes, art: null);
        var screen = ScreenKit.Fill(host.Scene.Root, "Screen");
        screen.AddComponent<Kestrune.Engine.UI.Canvas>();
        manager = screen.AddComponent<ThemeViewManager>();
        // The kit, both groups and both callbacks are set before ViewWillAppear, which brings up
        // the grid the tests use.
        manager.kit = new ScreenKit(null);
        manager.selectGroup = ScreenKit.Fill(screen, "Select");
        manager.previewGroup = ScreenKit.Fill(screen, "Preview");
        manager.GoHome = () => homes++;
        manager.OpenShop = () => shops++;
        manager.ViewWillAppear();
        // Lets the screen settle for a second, so that clicks land on tiles in their final places.
        host.Run(1f);
    }

    /// <summary>
    /// Tiles follow the order of the themes; index 3 is the extra slot behind the three real ones.
    /// </summary>
    private ThemeItem Item(int index) => manager.Select!.items[index];

    [Fact]
    public void TheGridShowsEveryThemeAndOneSlotForThemesToCome()
    {
        // Three themes plus the slot for those to come.
        Assert.Equal(4, manager.Select!.items.Count);
        Assert.True(Item(3).coming.ActiveSelf);
        Assert.False(Item(3).theme.ActiveSelf);
        Assert.True(Item(0).current.ActiveSelf && !Item(0).IsLocked);
        Assert.True(Item(2).IsLocked && !Item(2).current.ActiveSelf);
        Assert.Equal("300", Item(2).priceText.Value);

        // Buying elsewhere updates the tiles at once.
        themes.UnlockTheme(themes.Themes.ElementAt(2));
        Assert.False(Item(2).IsLocked);
    }

    [Fact]
    public void ALockedThemeIsPreviewedLiveAndGoingBackRestoresTheThemeBeforeUnsaved()
    {
        var before = ThemePalette.Current;
        // A locked tile opens the preview instead of applying the theme for good.
        host.Click(Item(1).Rect.Position);
        Assert.True(manager.IsPreviewShown);
        Assert.Equal(1, themes.CurrentTheme.index);
        Assert.NotEqual(before.Mark, ThemePalette.Current.Mark);
        Assert.False(manager.selectGroup.ActiveSelf);

        manager.GoBack();
        Assert.False(manager.IsPreviewShown);
        Assert.Equal(0, themes.CurrentTheme.index);
        Assert.Equal(before.Mark, ThemePalette.Current.Mark);
        // Nothing was saved at any point of the preview.
        Assert.Equal(string.Empty, Store.GetString("kestrune_theme_data", string.Empty));
        Assert.Equal(0, homes);
        // Going back works in two steps: the first call only closed the preview, this one leaves
        // the screen.
        manager.GoBack();
        Assert.Equal(1, homes);
    }

    [Fact]
    public void BuyingNeedsTheCoinsThenOwnsAppliesAndClosesPreviewAndScreen()
    {
        // Replaces the wallet with one holding 200 coins, enough for theme 1 but not for theme 2.
        themes.Wallet = new Kestrune.Control.MemoryPlayerStore(coins: 200);
        manager.ShowPreview(themes.Themes.ElementAt(2)); // 300 coins
        manager.Preview!.OnClick();
        // Too few coins open the shop and leave the preview of theme 2 standing, so the player can
        // come back to it.
        Assert.Equal((1, true, 2), (shops, manager.IsPreviewShown, themes.CurrentTheme.index));
        Assert.False(themes.IsThemeUnlock(2));

        manager.GoBack();
        manager.ShowPreview(themes.Themes.ElementAt(1)); // 150 coins
        manager.Preview!.OnClick();
        // 200 less 150 leaves 50; the refused purchase before had cost nothing.
        Assert.Equal(50, themes.Wallet.CoinBalance);
        Assert.True(themes.IsThemeUnlock(1));
        Assert.Equal(1, DataManager.LoadUserThemeData(new(-1)).currentTheme);
        // A purchase closes the preview and the screen in one go. The single count also shows that
        // the GoBack above only closed the preview.
        Assert.Equal((false, 1), (manager.IsPreviewShown, homes));
    }

    [Fact]
    public void TappingAnOwnedThemeAppliesItAndGoesHome()
    {
        // Unlocked first, so that the click takes the path of an owned theme: applied, saved and
        // left without a preview.
        themes.UnlockTheme(themes.Themes.ElementAt(2));
        host.Click(Item(2).Rect.Position);
        Assert.Equal(2, themes.CurrentTheme.index);
        Assert.Equal(2, DataManager.LoadUserThemeData(new(-1)).currentTheme);
        Assert.Equal(1, homes);
    }

    [Theory]
    [InlineData("UNLOCK", false, 6)]
    [InlineData("افتح", true, 1)]   // a joining script stays one word
    [InlineData("ปลดล็อก", false, 6)]   // a Thai letter keeps its marks
    public void TheUnlockWordAnimatesLetterByLetterExceptJoiningScripts(string word, bool rightToLeft, int texts)
    {
        var animation = UnlockAnimation.Build(host.Scene.Root, null, word, rightToLeft);
        // The Thai word has seven characters but six letters, as one of them is a mark that sits
        // on its base letter.
        Assert.Equal(texts, animation.letters.Count);
        // Joined in list order the pieces must give the word back, so no character is lost or
        // repeated.
        Assert.Equal(string.Concat(animation.letters.Select(l => l.Value)), word);
        if (texts > 1)
        {
            // The list keeps reading order, so positions must rise from left to right, or fall for
            // a right-to-left word. A single text has no neighbour to compare.
            var xs = animation.letters.Select(l => l.Rect.AnchoredPosition.X).ToArray();
            Assert.True(rightToLeft ? xs.Zip(xs.Skip(1)).All(p => p.First > p.Second) : xs.Zip(xs.Skip(1)).All(p => p.First < p.Second));
        }
        host.Run(1.2f);
        Assert.True(animation.mark.Rect.SizeDelta.X > UnlockAnimation.Height, "the bar widens over the word");
    }
}
