/*
 * Runs the real game program and checks what it draws and prints. The theory lets the program
 * capture its own page through TalvoroProcess and compares one pixel near the top with SkyTops.
 * The two facts steer a live window through XWindowDriver, and after each input they wait for the
 * printed line that confirms it before going on. Each run gets its own temporary data directory,
 * deleted at the end, so coins and progress from one run cannot change the next. Pictures are kept
 * under Screens, which RepoRoot locates.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>
/// The themes and the tutorials in the real window: every theme on home and on play, the theme screen and its
/// preview by input through the X server, and a new player's first level played along the tutorial's hand.
/// Pictures go to artifacts/screens/themes/.
/// </summary>
[Collection(XServerInputCollection.Name)]
public class ThemeWindowTests
{
    private static readonly string Screens = Path.Combine(RepoRoot(), "artifacts", "screens", "themes");

    /// <summary>Sky-top colours of the five looks, in theme order (classic, forest, sunset, ocean, night).</summary>
    private static readonly SKColor[] SkyTops =
    [
        new(0x2c, 0x27, 0x6c), new(0x10, 0x33, 0x2e), new(0x2a, 0x15, 0x4e), new(0x09, 0x2c, 0x58), new(0x07, 0x09, 0x22),
    ];

    [Theory]
    [InlineData("home")]
    [InlineData("play")]
    public void EachThemeShowsItsBackgroundOnTheScreen(string screen)
    {
        for (int theme = 0; theme < SkyTops.Length; theme++)
        {
            var dir = Path.Combine(Screens, $"{screen}-theme{theme}");
            var data = Directory.CreateTempSubdirectory("talvoro-theme-").FullName;
            try
            {
                Directory.CreateDirectory(dir);
                // A capture left by an earlier run would make the Single below throw, so old
                // pictures go first. The directory is created before this because listing a
                // missing one throws.
                foreach (var old in Directory.GetFiles(dir, "*.png"))
                {
                    File.Delete(old);
                }
                var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromSeconds(90),
                    "--open", screen, "--theme", theme.ToString(CultureInfo.InvariantCulture), "--capture", dir, "--size", "540x960", "--data-dir", data);
                Assert.True(code == 0, output + errors);
                var png = Directory.GetFiles(dir, "*open-*.png").Single();
                using var page = new CapturedPage(png);
                // The very top of the canvas is sky, whatever the screen puts lower down; on play a new player's
                // first tutorial dims it (black at 150 of 255).
                var sky = SkyTops[theme];
                // 105 is 255 - 150, the share of light left under the dimming. The product is
                // taken before the integer division, since 105 / 255 alone would be 0. Classic sky
                // (44, 39, 108) becomes (18, 16, 44).
                var expected = screen == "play" ? new SKColor((byte)(sky.Red * 105 / 255), (byte)(sky.Green * 105 / 255), (byte)(sky.Blue * 105 / 255)) : sky;
                // Heights in a captured page grow upwards, while Click and Drag count from the
                // top, so 1915 of 1920 is five units below the top edge.
                Assert.True(page.IsNear(540, 1915, expected, 10), $"theme {theme} on {screen}: {page.At(540, 1915)}, expected {expected}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    [Fact]
    public void TheThemeScreenAnswersInputThroughTheXServerAndPreviewsALockedTheme()
    {
        var data = Directory.CreateTempSubdirectory("talvoro-themes-").FullName;
        try
        {
            // Declared inside the try so that it is disposed, and the game process ended, before
            // the finally block deletes the data directory the game was given.
            using var game = XWindowDriver.Start("--open", "themes", "--size", "540x960", "--data-dir", data);
            Assert.True(game.WaitFor("opened themes", TimeSpan.FromSeconds(30)), string.Join('\n', game.Seen));
            Thread.Sleep(1200);
            game.Capture(Path.Combine(Screens, "theme-screen.png")).Dispose();
            // The second tile (the forest theme, locked) sits at the reading end of the first row.
            game.Click(780, 580);
            Assert.True(game.WaitFor("input: click ThemeItem", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
            Thread.Sleep(1500);
            using (var preview = game.Capture(Path.Combine(Screens, "theme-preview.png")))
            {
                Assert.True(preview.IsNear(540, 1915, SkyTops[1], 14), $"the preview shows the forest sky: {preview.At(540, 1915)}");
            }
            // Too few coins for it: the unlock button offers the shop.
            game.Click(540, 1480);
            Assert.True(game.WaitFor("input: click Unlock", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
            Thread.Sleep(800);
            game.Capture(Path.Combine(Screens, "theme-preview-shop.png")).Dispose();
            game.Key("Escape");
            Assert.True(game.WaitFor("input: key Escape", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ANewPlayerCompletesTheFirstLevelTutorialByFollowingTheHand()
    {
        var data = Directory.CreateTempSubdirectory("talvoro-tutorial-").FullName;
        try
        {
            using var game = XWindowDriver.Start("--play", "1", "--save", "--size", "540x960", "--data-dir", data);
            Assert.True(game.WaitFor("guide: show FirstEnterGame_New", TimeSpan.FromSeconds(40)), string.Join('\n', game.Seen));
            Assert.True(game.WaitFor("guide: hand", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
            // Seen holds just the lines that WaitFor has read from the queue. If several hand
            // lines are among them, the latest one counts.
            var line = game.Seen.Last(l => l.StartsWith("guide: hand", StringComparison.Ordinal));
            // Groups 1 and 2 are the start of the hand's path, 3 and 4 its end, with negative
            // numbers allowed. "guide: hand 200,700 -> 500,700" gives a drag from (200, 700) to
            // (500, 700).
            var m = Regex.Match(line, @"guide: hand (-?\d+),(-?\d+) -> (-?\d+),(-?\d+)");
            Assert.True(m.Success, line);
            float F(int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            Thread.Sleep(800);
            game.Capture(Path.Combine(Screens, "guide-first-game.png")).Dispose();

            // The printed points go in unchanged, so they must be canvas units from the top left,
            // which is what Drag maps into the window.
            game.Drag((F(1), F(2)), (F(3), F(4)));
            Assert.True(game.WaitFor("guide: show CluesGuide", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
            Thread.Sleep(800);
            game.Capture(Path.Combine(Screens, "guide-clue.png")).Dispose();
            game.Click(540, 1300);
            Assert.True(game.WaitFor("guide: show TimeProgressGuide", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
            Thread.Sleep(800);
            game.Capture(Path.Combine(Screens, "guide-time.png")).Dispose();
            game.Click(540, 1300);
            Assert.True(game.WaitFor("guide: complete First_Play_Level_1", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries' directory to the first ancestor that holds the solution
        // file. Parent is null above the drive's root, which ends the loop and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Talvoro.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("repository root");
    }
}
