/*
 * Checks that theme colours stay readable, first for the colour arithmetic, then for the default
 * palette, then for each theme in the packaged configuration. Failures builds a theme's palette,
 * pairs each text colour with the surface behind it and yields a message for each pair below its
 * minimum. The test joins those messages, so one run reports all the failing pairs of all themes.
 * Reading the packaged configuration swaps the static ContentSettings.Current for a while, which
 * is why the class belongs to the content settings collection.
 */
using Kestrune.Tests.Content;
using Kestrune.Tools;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

[Collection(TestContentSettings.Collection)]
public sealed class ThemeContrastTests
{
    [Theory]
    [InlineData(0xffffff, 0x000000, 21.0)]
    [InlineData(0xffffff, 0xff8a3d, 2.35)] // white letters on the old orange pills
    [InlineData(0x777777, 0xffffff, 4.48)]
    public void ContrastRatiosMatchThePublishedMeasure(int a, int b, double expected)
    {
        Assert.Equal(expected, ColorContrast.Ratio(Rgb(a), Rgb(b)), 2);
    }

    [Fact]
    public void DeepeningAndChoosingTextColourKeepTheHueAndReachTheRatio()
    {
        var orange = Rgb(0xff8a3d);
        var deep = ColorContrast.DeepenUnder(orange, Color.White, 3f);
        // White on this orange starts at 2.35. The upper bound shows that deepening stops soon
        // after reaching 3 and does not simply go to black.
        Assert.InRange(ColorContrast.Ratio(deep, Color.White), 3.0, 3.3);
        // The channels keep their order, red over green over blue, so the colour is still an
        // orange.
        Assert.True(deep.R > deep.G && deep.G > deep.B);
        // White falls short of 4.5 here but the ink colour reaches it, so the surface comes back
        // unchanged with the second text colour.
        Assert.Equal((orange, ThemePalettes.InkText), ColorContrast.Readable(orange, Color.White, ThemePalettes.InkText, 4.5f));
        // Neither text reaches 4.5 on this purple, white giving about 4.2 and the dark grey about
        // 2.6, so white is kept and the surface is deepened.
        var (surface, text) = ColorContrast.Readable(Rgb(0x9c59e6), Color.White, new Color(60, 60, 60), 4.5f);
        Assert.Equal(Color.White, text);
        Assert.True(ColorContrast.Ratio(surface, Color.White) >= 4.5);
        // Alpha 128 is about half: over black, 255, 128 and 64 become 128, 64 and 32.
        Assert.Equal(new Color(128, 64, 32), ColorContrast.Over(new Color(255, 128, 64, 128), Color.Black));
    }

    [Fact]
    public void ThePaletteWithoutThemesKeepsTheSameContrasts()
    {
        var p = Palette.Default;
        // Board letters on a mark need 3; the smaller set of text on accents and badges below
        // needs 4.5.
        Assert.True(ColorContrast.Ratio(p.Letter, p.Mark) >= 3 && ColorContrast.Ratio(p.Letter, p.Hint) >= 3 && ColorContrast.Ratio(p.Letter, p.Tips) >= 3);
        Assert.True(ColorContrast.Ratio(p.AccentText, p.Accent) >= 4.5 && ColorContrast.Ratio(Color.White, p.Badge) >= 4.5);
    }

    [Fact]
    public void EveryPackagedThemeKeepsTextReadableAndLettersClearOfTheirMarks()
    {
        var themes = PackagedConfig().gameConfig.theme.themeInfos;
        Assert.Equal(5, themes.Count);
        // The list runs the lazy iterator to its end for each theme before anything is asserted.
        var failures = themes.SelectMany(Failures).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Yields one message for each broken rule and nothing for a good theme. A background without a
    /// look is reported, and the remaining checks still run with the look that For returns.
    /// </summary>
    private static IEnumerable<string> Failures(ThemeInfo info)
    {
        var background = info.backgroundName;
        if (!ThemeLooks.TryGet(background, out _))
        {
            yield return $"{background} has no look of its own";
        }
        var look = ThemeLooks.For(background);
        var c = ThemePalettes.Create(info);
        // The board is see-through, so its real colour depends on the sky behind it. It is laid
        // over the top, middle and bottom sky colours, and letters must be readable on all three.
        var board = (Top: ColorContrast.Over(c.Board, look.SkyTop), Middle: ColorContrast.Over(c.Board, look.SkyMiddle), Bottom: ColorContrast.Over(c.Board, look.SkyBottom));
        (string What, Color Text, Color Surface, float Minimum)[] pairs =
        [
            ("letters on the board (top)", c.Letter, board.Top, 4.5f),
            ("letters on the board (middle)", c.Letter, board.Middle, 4.5f),
            ("letters on the board (bottom)", c.Letter, board.Bottom, 4.5f),
            ("letters on the selection", c.Letter, c.Mark, 3f),
            ("letters on the magnifier mark", c.Letter, c.Hint, 3f),
            ("letters on the tips bar", c.Letter, c.Tips, 3f),
            ("word pill letters and counter", c.AccentText, c.Accent, 4.5f),
            ("title on the sky", c.OnBackground, look.SkyTop, 4.5f),
            ("clue on its glass pill", c.OnBackground, ColorContrast.Over(c.Glass, look.SkyTop), 4.5f),
            ("coins on their glass pill", c.OnBackground, ColorContrast.Over(c.Glass, look.SkyMiddle), 4.5f),
            ("dialog text on its card", c.CardText, c.Card, 4.5f),
            ("secondary button text", c.CardText, c.Secondary, 4.5f),
            ("badge count", Color.White, c.Badge, 4.5f),
            ("item price", c.ButtonIcon, c.Coin, 4.5f),
            ("button icon", c.ButtonIcon, c.Button, 3f),
        ];
        foreach (var (what, text, surface, minimum) in pairs)
        {
            var ratio = ColorContrast.Ratio(text, surface);
            // The comparison uses the full ratio, while the message rounds it: 4.496 fails and is
            // printed as 4.50.
            if (ratio < minimum)
            {
                yield return $"{background}: {what} {ratio:0.00} < {minimum}";
            }
        }
        // The selection stays the theme's colour: deepened at most, never another hue.
        if (Math.Abs(Hue(c.Mark) - Hue(ThemePalettes.ToColor(info.color))) >= 6)
        {
            yield return $"{background}: selection hue {Hue(c.Mark):0} is not the theme's {Hue(ThemePalettes.ToColor(info.color)):0}";
        }
    }

    /// <summary>The configuration the game ships, decrypted with the packaged key (without touching the process-wide settings).</summary>
    private static ConfigClass PackagedConfig()
    {
        var resources = Path.Combine(RepositoryRoot.Path, "resources", "Kestrune");
        // ContentSettings.Current is shared by the whole process. The packaged settings must be in
        // place while the configuration is parsed.
        ContentSettings.Current = ContentSettings.Load(Path.Combine(resources, "Settings", "content.json"));
        try
        {
            return GameConfig.Parse(File.ReadAllText(Path.Combine(resources, "Config", "config.txt")));
        }
        finally
        {
            // Runs even when reading or parsing throws, so later tests find the test settings
            // again.
            TestContentSettings.Use();
        }
    }

    /// <summary>
    /// Splits a 0xRRGGBB number into opaque channels: 0xff8a3d gives 255, 138, 61.
    /// </summary>
    private static Color Rgb(int rgb) => new((rgb >> 16) & 0xff, (rgb >> 8) & 0xff, rgb & 0xff);

    /// <summary>
    /// Hue in degrees from 0 up to 360, taken from the strongest channel and the gap between the
    /// other two. 255, 138, 61 gives (138 - 61) / 194 * 60, about 24. Greys have no hue and return
    /// 0, which also avoids dividing by zero.
    /// </summary>
    private static double Hue(Color c)
    {
        double r = c.R / 255.0, g = c.G / 255.0, b = c.B / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), d = max - min;
        if (d == 0) return 0;
        double h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        // With red strongest and more blue than green the value is negative, as the remainder
        // keeps its sign in C#. 255, 0, 128 gives about -30, which becomes 330 here.
        return (h * 60 + 360) % 360;
    }
}
