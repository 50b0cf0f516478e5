/*
 * Exercises ThemeController without a screen: saved state, unlocking by level, previews, buying
 * and the pictures that belong to a theme. The constructor fills the shared configuration with
 * four themes and a duplicate, and each test then calls Start to build a controller from it. State
 * passes between controllers only through the store, so a second Start stands for a restart of the
 * game. Level changes and coins go through GameData, which the tests alter directly to see how the
 * controller reacts.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Scroll.Data;
using Kestrune.Tests.Data;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

public sealed class ThemeControllerTests : GameStateTest
{
    /// <summary>
    /// Created before the constructor body, so it exists before any controller. It begins with 200
    /// coins, on which the purchase tests rely.
    /// </summary>
    private readonly GameData profile = new();

    public ThemeControllerTests()
    {
        var theme = Config.gameConfig.theme;
        // The list is emptied and refilled in place, so the configuration object stays the one the
        // controller is given.
        theme.themeInfos.Clear();
        theme.themeInfos.AddRange(
        [
            Theme(0, price: 0, unlockLevel: 0),
            Theme(1, price: 300, unlockLevel: 20),
            Theme(2, price: 150, unlockLevel: 40),
            Theme(3, price: 500, unlockLevel: 60),
            new ThemeInfo { index = 1, themeName = "duplicate", unlockLevel = 0 },
        ]);
        theme.defaultTheme = 0;
    }

    /// <summary>
    /// The numbered sprite name ties a theme to its picture set: theme 1 uses the pictures named
    /// card1 and card1_1.
    /// </summary>
    private static ThemeInfo Theme(int index, int price, int unlockLevel) => new()
    {
        index = index,
        themeName = $"Theme_{index}",
        price = price,
        unlockLevel = unlockLevel,
        backgroundName = $"bg{index}",
        levelSpriteName = $"card{index}",
    };

    /// <summary>
    /// Initialize reads the saved record, so anything a test wants to find there must be stored
    /// before this call.
    /// </summary>
    private ThemeController Start()
    {
        var controller = new ThemeController();
        controller.Initialize(Config.gameConfig.theme);
        return controller;
    }

    /// <summary>
    /// Reads the record back from the store rather than from a controller. The -1 cannot be
    /// mistaken for a real theme, as the configured indexes start at 0.
    /// </summary>
    private static UserThemeData Saved() => DataManager.LoadUserThemeData(new UserThemeData(-1));

    [Fact]
    public void NewPlayerShowsTheDefaultThemeAndASavedStateComesBackAfterARestart()
    {
        var first = Start();
        Assert.Equal(0, first.CurrentTheme.index);
        Assert.Equal([0], first.UserThemeData.unlockThemes);
        Assert.Equal([0, 1, 2, 3], first.Themes.Select(t => t.index));
        Assert.Equal("Theme_1", first.Themes.ElementAt(1).themeName); // a duplicate index keeps the first

        // Owning and showing are separate steps: the theme is unlocked first, then made current,
        // and both must survive the restart.
        first.UnlockTheme(first.Themes.ElementAt(2));
        first.ChangeTheme(first.Themes.ElementAt(2));
        var again = Start();
        Assert.Equal(2, again.CurrentTheme.index);
        Assert.True(again.IsThemeUnlock(2) && again.IsThemeUnlock(0) && !again.IsThemeUnlock(1));
    }

    [Theory]
    [InlineData("""{"currentTheme":9,"unlockThemes":[9,2]}""", 0)]   // no longer configured
    [InlineData("""{"currentTheme":2,"unlockThemes":[2]}""", 2)]     // the default missing from the owned ones
    [InlineData("""not a record""", 0)]                               // damaged
    public void ASavedStateThatNoLongerFitsFallsBackWithoutLosingOwnedThemes(string saved, int shown)
    {
        // Written as raw text before the controller starts, so broken and outdated records can be
        // tried. In each case theme 0 must end up among the owned ones.
        Store.SetString("kestrune_theme_data", saved);
        var controller = Start();
        Assert.Equal(shown, controller.CurrentTheme.index);
        Assert.Contains(0, controller.UserThemeData.unlockThemes);
    }

    [Fact]
    public void ReachingUnlockLevelsUnlocksAndAppliesThemesTheLastOneStayingCurrent()
    {
        var controller = Start();
        var shown = new List<int>();
        controller.OnThemeChange += t => shown.Add(t.index);

        // One level short of theme 1, which needs 20.
        profile.UnlockLevel = 19;
        Assert.Empty(shown);
        // The jump passes 20 and 40 but not 60. Themes 1 and 2 are applied in that order, so theme
        // 2 is the one left showing and saved.
        profile.UnlockLevel = 45;
        Assert.Equal([1, 2], shown);
        Assert.Equal(2, Saved().currentTheme);
        Assert.Equal([0, 1, 2], Saved().unlockThemes.Order());

        // Themes already owned are not applied again when the level moves on.
        controller.ChangeTheme(controller.Themes.First());
        // The change back to theme 0 raised the event too, so the list is emptied before the next
        // level.
        shown.Clear();
        profile.UnlockLevel = 50;
        Assert.Empty(shown);
        Assert.Equal(0, Saved().currentTheme);
    }

    [Fact]
    public void TheUnlockLevelRaisedThroughAnotherProfileObjectUnlocksToo()
    {
        var screens = new GameData(); // the scene's own profile object, made after the store's
        var controller = Start();
        Assert.Same(screens, GameData.Instance);
        // Level 25 passes only the 20 of theme 1. The controller must hear of it although
        // GameData.Instance is by now the other object.
        profile.RaiseUnlockLevel(25); // the store raises it on its own, older object
        Assert.Equal(1, controller.CurrentTheme.index);
    }

    [Fact]
    public void AThemeBoughtDuringItsPreviewIsPaidOwnedAndKeptAndTooFewCoinsLeaveThePreviewOpen()
    {
        var controller = Start();
        var expensive = controller.Themes.ElementAt(3);
        var cheap = controller.Themes.ElementAt(2);
        controller.StartPreview(expensive);
        Assert.Equal(3, controller.CurrentTheme.index);
        // The preview shows the theme but writes no record, so the lookup still returns its
        // fallback.
        Assert.Equal(string.Empty, Store.GetString("kestrune_theme_data", string.Empty));

        Assert.False(controller.TryBuyTheme(expensive)); // 200 coins for 500
        // The refused purchase takes no coins and leaves theme 3 on show.
        Assert.Equal((3, 200f), (controller.CurrentTheme.index, profile.CoinBalance));
        Assert.False(controller.IsThemeUnlock(3));

        controller.StartPreview(cheap);                  // a second preview still returns to the theme before both
        Assert.True(controller.TryBuyTheme(cheap));
        // 200 coins less the price of 150 leave 50.
        Assert.Equal((2, 50f), (controller.CurrentTheme.index, profile.CoinBalance));
        Assert.Equal((2, true), (Saved().currentTheme, Saved().unlockThemes.Contains(2)));
        // Buying has ended the preview, so stopping it now must not bring back theme 0.
        controller.StopPreview();
        Assert.Equal(2, controller.CurrentTheme.index);
    }

    [Fact]
    public void LeavingAPreviewRestoresTheThemeBeforeItAndSavesNothing()
    {
        var controller = Start();
        var changes = 0;
        // Counts changes of the saved user data, which a preview must not cause.
        controller.OnUserThemeDataChange += _ => changes++;
        controller.StartPreview(controller.Themes.ElementAt(1));
        controller.StartPreview(controller.Themes.ElementAt(3));
        controller.StopPreview();
        Assert.Equal((0, 0), (controller.CurrentTheme.index, changes));
        Assert.Equal(string.Empty, Store.GetString("kestrune_theme_data", string.Empty));
        // With no preview open, a second stop changes nothing.
        controller.StopPreview();
        Assert.Equal(0, controller.CurrentTheme.index);
    }

    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3, 2, 1, 0, 1 })]
    [InlineData(3, new[] { 0, 1, 2, 1, 0, 1 })]
    [InlineData(2, new[] { 0, 1, 0, 1 })]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(0, new[] { -1, -1 })]
    public void ChapterCardsRunBackAndForthThroughThePictures(int pictures, int[] expected)
    {
        // The index climbs to the last picture and walks back without showing either end twice, so
        // it repeats every 2 * (pictures - 1) chapters. With 4 pictures that is 6: chapter 4 gives
        // 6 - 4 = 2 and chapter 6 gives 0 again. One picture always gives 0, and none gives -1.
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(c => ThemeController.ChapterPictureIndex(c, pictures)));
    }

    [Fact]
    public void ChapterCardPicturesAndNamedPicturesFollowTheThemeShown()
    {
        var controller = Start();
        Sprite Picture() => new(null, new Rectangle(0, 0, 4, 4));
        var sets = Enumerable.Range(0, 4).ToDictionary(i => i, i => (IReadOnlyList<NamedPicture>)
            [new NamedPicture($"card{i}", Picture()), new NamedPicture($"card{i}_1", Picture())]);
        // Passes four button backgrounds and, under each theme index, a set of two card pictures.
        controller.SetPictures(Enumerable.Range(0, 4).Select(_ => Picture()), sets);

        // With two pictures the index alternates, so 3 gives the second picture of theme 0 and 2,
        // further down, the first picture of the theme then shown.
        Assert.True(controller.TryGetLevelSprite(3, out var third));
        Assert.Same(sets[0][1].Sprite, third);
        controller.StartPreview(controller.Themes.ElementAt(1));
        Assert.True(controller.TryGetLevelSprite(2, out var second));
        Assert.Same(sets[1][0].Sprite, second);
        // A lookup by name searches beyond the theme on show: card3 is found while theme 1 is
        // previewed.
        Assert.True(controller.TryGetLevelSprite("card3", out var named));
        Assert.Same(sets[3][0].Sprite, named);
        Assert.False(controller.TryGetLevelSprite("card9", out _));
        // Four backgrounds make 0 to 3 valid; 4 and -1 are refused without throwing.
        Assert.True(controller.TryGetButtonBackground(3, out _));
        Assert.False(controller.TryGetButtonBackground(4, out _));
        Assert.False(controller.TryGetButtonBackground(-1, out _));
    }
}
