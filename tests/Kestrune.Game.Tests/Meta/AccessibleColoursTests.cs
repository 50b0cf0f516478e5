/*
 * Measures the accessible palettes by calculation and checks that choosing one recolours the
 * current theme. For colour blindness, Simulate turns a colour into what the viewer sees, in
 * CIELAB, and DeltaE gives the distance between two such results, which has to reach Distinct. For
 * high contrast, text and surface pairs are compared by contrast ratio, with translucent surfaces
 * first laid over the sky behind them. The last test changes static settings and the static
 * palette, so it restores them when done.
 */
using Kestrune.Engine.Storage;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

/// <summary>
/// The colour-blind-safe and high-contrast colourings: the marks stay apart under simulated colour blindness,
/// text reads at 7:1, and the choice recolours the theme shown at once.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class AccessibleColoursTests
{
    // Machado, Oliveira and Fernandes (2009), severity 1.0, applied to linear RGB.
    public static TheoryData<string, double[]> Deficiencies => new()
    {
        { "protanopia", [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998] },
        { "deuteranopia", [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881] },
        { "tritanopia", [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900] },
    };

    // Two marks closer than this (CIE 1976 colour difference) are easily confused at a glance.
    private const double Distinct = 20.0;

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void TheColourBlindSafeMarksStayApartFromEachOtherAndTheBoardUnderSimulation(string deficiency, double[] matrix)
    {
        var p = AccessiblePalettes.ColourBlindSafe(Palette.Default);
        // The board is laid over the sky before it is compared, because what matters is the colour
        // finally seen, not the board's own translucent one.
        var board = ColorContrast.Over(p.Board, ThemeLooks.For("forest").SkyMiddle);
        (string Name, Color Colour)[] marks = [("selection", p.Mark), ("magnifier", p.Hint), ("tips", p.Tips), ("board", board)];
        var failures = new List<string>();
        for (int i = 0; i < marks.Length; i++)
        {
            // Starting j at i + 1 compares each pair once: four entries make six comparisons.
            // Failures are gathered so that one run reports them all with their distances.
            for (int j = i + 1; j < marks.Length; j++)
            {
                double distance = DeltaE(Simulate(marks[i].Colour, matrix), Simulate(marks[j].Colour, matrix));
                if (distance < Distinct)
                {
                    failures.Add($"{deficiency}: {marks[i].Name} and {marks[j].Name} {distance:0.0}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // This uses the unsimulated colours: letters also have to stay readable on the marks, at
        // 3:1 or better.
        Assert.All(new[] { p.Mark, p.Hint, p.Tips }, mark => Assert.True(ColorContrast.Ratio(p.Letter, mark) >= 3));
    }

    [Fact]
    public void TheStandardThemeMarksWouldFailTheSameCheck()
    {
        // The check is strict enough to matter: the default selection and tips bars run together without red-green vision.
        var p = Palette.Default;
        // The same numbers as the deuteranopia row in Deficiencies; change both together, or this
        // test no longer speaks for the check above.
        double[] deuteranopia = [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881];
        Assert.True(DeltaE(Simulate(p.Mark, deuteranopia), Simulate(p.Tips, deuteranopia)) < Distinct);
    }

    [Theory]
    [InlineData("forest")]
    [InlineData("night")]
    [InlineData("sunset")]
    [InlineData("ocean")]
    [InlineData("classic")]
    public void HighContrastTextReadsAtSevenToOneOnEverySurface(string background)
    {
        // The background affects just the three pairs laid over the sky: the board over its
        // middle, the clue over its top and the coins over its bottom. The other pairs give the
        // same ratio for all five names.
        var look = ThemeLooks.For(background);
        var p = AccessiblePalettes.HighContrast(Palette.Default);
        (string What, Color Text, Color Surface)[] pairs =
        [
            ("letters on the board", p.Letter, ColorContrast.Over(p.Board, look.SkyMiddle)),
            ("letters on the selection", p.Letter, p.Mark),
            ("letters on the magnifier mark", p.Letter, p.Hint),
            ("letters on the tips bar", p.Letter, p.Tips),
            ("word pills", p.AccentText, p.Accent),
            ("clue on its glass pill", p.OnBackground, ColorContrast.Over(p.Glass, look.SkyTop)),
            ("coins on their glass pill", p.OnBackground, ColorContrast.Over(p.Glass, look.SkyBottom)),
            ("dialog text", p.CardText, p.Card),
            ("secondary buttons", p.CardText, p.Secondary),
            ("badge count", Color.White, p.Badge),
            ("item price", p.ButtonIcon, p.Coin),
            ("button icon", p.ButtonIcon, p.Button),
        ];
        var failures = pairs.Where(x => ColorContrast.Ratio(x.Text, x.Surface) < 7).Select(x => $"{x.What} {ColorContrast.Ratio(x.Text, x.Surface):0.00}");
        Assert.Empty(failures);
    }

    [Fact]
    public void TheChoiceRecoloursTheThemeShownAndOffBringsBackItsOwnPalette()
    {
        // An empty store keeps earlier saved choices out of this test, and the one set in the
        // finally block keeps this test's choice away from later ones.
        PreferenceStore.Current = new InMemoryPreferenceStore();
        var themes = new ThemeController();
        themes.Initialize(new ThemeConfig { defaultTheme = 0, themeInfos = [new ThemeInfo { index = 0, backgroundName = "forest" }] });
        try
        {
            var own = ThemePalette.Current;
            ComfortSettings.Colours = AccessibleColours.HighContrast;
            Assert.Equal(Color.Black, ThemePalette.Current.CardText);
            ComfortSettings.Colours = AccessibleColours.ColourBlindSafe;
            // Comparing with a palette made from own proves that the new choice starts from the
            // theme's palette and not from the high-contrast one shown just before.
            Assert.Equal(AccessiblePalettes.ColourBlindSafe(own), ThemePalette.Current);
            ComfortSettings.Colours = AccessibleColours.Off;
            Assert.Equal(own, ThemePalette.Current);
        }
        finally
        {
            themes.OnDestroy();
            PreferenceStore.Current = new InMemoryPreferenceStore();
        }
    }

    /// <summary>
    /// Undoes the sRGB curve, since the matrices apply to linear light. Channel 10 (0.039) still
    /// falls on the straight part and gives about 0.0030; from 11 (0.043) the power curve takes
    /// over.
    /// </summary>
    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    // The colour as a person with the deficiency sees it, in CIELAB (D65).
    private static (double L, double A, double B) Simulate(Color c, double[] m)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        // The matrix is stored row by row. Its negative entries can push a strong colour below 0
        // or above 1, so the result is clamped to what a screen can show.
        double sr = Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1);
        double sg = Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1);
        double sb = Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1);
        // Dividing by the D65 white point makes white come out near L 100 with A and B near 0;
        // black gives L 0.
        double x = (0.4124 * sr + 0.3576 * sg + 0.1805 * sb) / 0.95047;
        double y = 0.2126 * sr + 0.7152 * sg + 0.0722 * sb;
        double z = (0.0193 * sr + 0.1192 * sg + 0.9505 * sb) / 1.08883;
        // The cube root is too steep near zero, so a straight line replaces it there. Both
        // branches give 24/116, about 0.207, at the limit, so there is no jump.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>
    /// Plain straight-line distance in CIELAB; equal colours give 0.
    /// </summary>
    private static double DeltaE((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));
}
