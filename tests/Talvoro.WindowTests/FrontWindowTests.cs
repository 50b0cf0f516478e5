using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvoro.WindowTests;

/// <summary>
/// The language dialog, home and the settings page in the real window, used through the X server. Points
/// are canvas units from the top left (1080 x 1920); the player's store is a throw-away folder, so the
/// language chosen in one run is the one the next run starts in.
/// </summary>
[Collection(FrameTimingCollection.Name)]
public sealed partial class FrontWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "front");

    // The language dialog: two columns of buttons (configuration order), the OK button under them. The dialog is
    // centred and grows by a row step per row: sixteen languages make eight rows.
    private const int Rows = 8;
    private const float RowStep = 136f, FirstRowY = 463f - (Rows - 7) * RowStep / 2f, ReadingStartX = 332f, ReadingEndX = 748f, OkY = 1541f + (Rows - 7) * RowStep / 2f;

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-front-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static void Expect(XWindowDriver game, string line) =>
        Assert.True(game.WaitFor(line, Patience), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    [Fact]
    public void KoreanHomeAndDialogOpenAndJapaneseIsPickedFromTheLastRow()
    {
        using (var home = XWindowDriver.Start("--open", "home", "--data-dir", data, "--language", "Korean"))
        {
            Expect(home, "opened home");
            Thread.Sleep(1200);
            home.Capture(Path.Combine(Screens, "home-korean.png"));
        }

        using var game = XWindowDriver.Start("--open", "language", "--data-dir", data, "--language", "Korean");
        Expect(game, "opened language");
        Thread.Sleep(1200);
        game.Capture(Path.Combine(Screens, "language-korean.png"));
        // 日本語 is the sixteenth language: the reading end of the eighth row.
        game.Click(ReadingEndX, FirstRowY + 7 * RowStep);
        Expect(game, "input: click Language:Japanese");
        game.Click(540, OkY);
        Expect(game, "language switch to Japanese: worst frame");
        Thread.Sleep(1500);
        game.Capture(Path.Combine(Screens, "home-after-switch-japanese.png"));
    }

    [Fact]
    public void SwitchingThroughTheDialogEnglishArabicPolishEnglishReportsTheWorstFrameOfEachSwitch()
    {
        // (language to pick, its dialog position, whether the dialog it is picked in reads right to left)
        (string Language, int Position, bool FromRightToLeft)[] steps =
        [
            ("Arabic", 12, false),
            ("Polish", 8, true),
            ("English", 0, false),
        ];
        var worst = new List<string>();
        for (int i = 0; i < steps.Length; i++)
        {
            var (language, position, rightToLeft) = steps[i];
            using var game = XWindowDriver.Start("--open", "language", "--data-dir", data);
            Expect(game, "opened language");
            Thread.Sleep(1200);
            float x = (position % 2 == 0) != rightToLeft ? ReadingStartX : ReadingEndX;
            game.Click(x, FirstRowY + position / 2 * RowStep);
            Expect(game, "input: click Language:" + language);
            game.Click(540, OkY);
            Expect(game, "input: click Ok");
            Expect(game, $"language switch to {language}: worst frame");
            var line = game.Seen.Last(l => l.Contains("language switch to", StringComparison.Ordinal));
            worst.Add(line);
            Thread.Sleep(1500);
            game.Capture(Path.Combine(Screens, $"home-after-switch-{i + 1}-{language.ToLowerInvariant()}.png"));
            Assert.True(FrameMilliseconds(line) > 0, line);
            BenchFigures.Record("language switch", line);
        }

        Console.WriteLine(string.Join('\n', worst));
    }

    [Fact]
    public void TheSettingsPageTakesRealClicksOnItsSwitchesAndSlider()
    {
        using var game = XWindowDriver.Start("--open", "settings", "--data-dir", data, "--language", "English");
        Expect(game, "opened settings");
        Thread.Sleep(1200);
        // The theme's accent fills a switch that is on and the slider up to its value (captures read y upwards).
        using var before = game.Capture(Path.Combine(Screens, "settings-before-input.png"));
        var accent = before.At(250, 1920 - 1147);
        Assert.True(before.IsNear(450, 1920 - 1147, accent), "the speed slider is not filled to the middle at first");
        Assert.True(before.IsNear(810, 1920 - 505, accent), "the music switch is not on at first");

        // The music switch at the reading end of its row, then the slider dragged to a quarter of its track.
        game.Click(869, 505);
        Expect(game, "input: click Switch");
        game.Drag((540, 1147), (420, 1147), (353, 1147));
        Expect(game, "input: drag Track");
        Thread.Sleep(400);
        using var after = game.Capture(Path.Combine(Screens, "settings-after-input.png"));
        Assert.False(after.IsNear(810, 1920 - 505, accent), "the music switch did not turn off");
        Assert.False(after.IsNear(450, 1920 - 1147, accent), "the speed slider did not move down");
        Assert.True(after.IsNear(250, 1920 - 1147, accent), "the speed slider lost its fill");
    }

    [Fact]
    public void PlayOnHomeClickedThroughTheXServerGoesThroughPrePlayToTheLevel()
    {
        using var game = XWindowDriver.Start("--open", "home", "--data-dir", data, "--language", "English");
        Expect(game, "opened home");
        Thread.Sleep(1200);
        game.Click(540, 1020);
        Expect(game, "input: click Play");
        Expect(game, "playing level 1");
    }

    private static double FrameMilliseconds(string line) =>
        double.Parse(WorstFrame().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"worst frame ([0-9.]+) ms")]
    private static partial Regex WorstFrame();
}

/// <summary>Tests that measure frame times run alone, with no other game window drawing beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameTimingCollection
{
    public const string Name = "frame timing";
}
