/*
 * Starts the built game and checks it by the lines it prints and, for single screens, by the
 * pictures it captures. The cold start test keeps the game running through XWindowDriver and
 * clicks in it, while the others let TalvoroProcess run it to its end and then read the exit code
 * and output. Every test gives the game a fresh temporary data folder and deletes it in a finally
 * block, so no saved progress passes between tests. Line formats shared by the tests are held in
 * the generated patterns at the end, which must change together with what the game prints.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvoro.WindowTests;

/// <summary>The game's start and screen flow in the real window: loading, home, and any screen opened directly.</summary>
[Collection(XServerInputCollection.Name)]
public partial class ShellWindowTests
{
    /// <summary>
    /// Pictures stay here after a run, unlike the temporary data folders.
    /// </summary>
    private static readonly string Screens = Path.Combine(RepoRoot(), "artifacts", "screens", "shell");

    [Fact]
    public void AColdStartLoadsWithoutWaitingAndReachesAHomeThatAnswersARealClick()
    {
        // An empty folder means a player without progress, which is why Play must lead to level 1
        // below.
        var data = Directory.CreateTempSubdirectory("talvoro-cold-").FullName;
        try
        {
            var clock = Stopwatch.StartNew();
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it uses.
            using var game = XWindowDriver.Start("--data-dir", data);
            Assert.True(game.WaitFor("screen Home", TimeSpan.FromSeconds(60)), string.Join('\n', game.Seen));
            var home = clock.Elapsed;
            // Single also fails the test when the loading line is missing or printed twice.
            var loading = game.Seen.Single(l => l.StartsWith("loading_ms=", StringComparison.Ordinal));
            // The loading time may be any whole number, but the time waited must be exactly 0.
            Assert.Matches(@"^loading_ms=\d+ waited_ms=0$", loading);
            var play = PlayAt().Match(game.Seen.Last(l => l.StartsWith("screen Home", StringComparison.Ordinal)));
            Assert.True(play.Success, "home shows no Play button");

            // The click goes where the game says the button is, so a moved button does not break
            // the test.
            game.Click(float.Parse(play.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(play.Groups[2].Value, CultureInfo.InvariantCulture));

            Assert.True(game.WaitFor("playing level 1", TimeSpan.FromSeconds(10)), string.Join('\n', game.Seen));
            Assert.True(game.WaitFor("screen GamePlay", TimeSpan.FromSeconds(30)), string.Join('\n', game.Seen));
            Console.WriteLine($"start to interactive home: {home.TotalSeconds:0.0} s");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void FromHomeTheScriptedPlayerPlaysALevelThroughPrePlayAndPlayAndGoesOnToTheNext()
    {
        var data = Directory.CreateTempSubdirectory("talvoro-home-").FullName;
        try
        {
            var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromMinutes(3), "--autoplay", "--levels", "2", "--data-dir", data);
            Assert.True(code == 0, output + errors);
            // Keeps only lines that begin with these words, so "playing level 1" is left out; Trim
            // lets the rest be compared whole.
            var order = output.Split('\n').Select(l => l.Trim())
                .Where(l => l.StartsWith("screen ", StringComparison.Ordinal) || l.StartsWith("level ", StringComparison.Ordinal)).ToList();
            // The home line goes on with details such as the Play position, so only its first two
            // words are compared.
            Assert.Equal("screen Home", order[0].Split(' ')[0] + " " + order[0].Split(' ')[1]);
            // Seven lines cover both levels up to the second win; whatever is printed after it is
            // not checked.
            Assert.Equal(["screen PrePlay", "screen GamePlay", "level 1 won", "screen GameComplete", "screen PrePlay", "screen GamePlay", "level 2 won"],
                order.Skip(1).Take(7));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData("home", "540x960", "English")]
    [InlineData("home", "1000x700", "Arabic")]
    [InlineData("calendar", "540x960", "English")]
    [InlineData("settings", "540x960", "Arabic")]
    [InlineData("pause", "1000x700", "English")]
    [InlineData("pause", "540x960", "Arabic")]
    public void AScreenOrPageOpensDirectlyAndIsPictured(string name, string size, string language)
    {
        var dir = Path.Combine(Screens, $"{name}-{language}-{size}");
        // Pictures left by an earlier run could give two files with the same ending, and Single
        // below would throw.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
        var data = Directory.CreateTempSubdirectory("talvoro-open-").FullName;
        try
        {
            // A new player's first level shows its tutorial over every page: pages over play are pictured as a
            // player who has seen it meets them.
            PlayerStore.TutorialsSeen(data);
            var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromMinutes(2), "--open", name, "--size", size, "--language", language,
                "--capture", dir, "--data-dir", data);
            Assert.True(code == 0, output + errors);
            Assert.Contains("opened " + name, output);
            var files = Directory.GetFiles(dir, "*.png").Select(Path.GetFileName).ToList();
            using (var loading = new CapturedPage(Path.Combine(dir, files.Single(f => f!.EndsWith("-loading.png", StringComparison.Ordinal))!)))
            {
                ScreenChecks.Loading(loading);
            }
            using var page = new CapturedPage(Path.Combine(dir, files.Single(f => f!.EndsWith($"-open-{name}.png", StringComparison.Ordinal))!));
            bool rightToLeft = language == "Arabic";
            switch (name)
            {
                case "home":
                    // Without a play position the groups are empty and float.Parse throws, failing
                    // the test.
                    var play = PlayAt().Match(output.Split('\n').Last(l => l.StartsWith("screen Home", StringComparison.Ordinal)));
                    ScreenChecks.Home(page, (float.Parse(play.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(play.Groups[2].Value, CultureInfo.InvariantCulture)), rightToLeft);
                    break;
                case "calendar":
                    ScreenChecks.Calendar(page, DateTime.Now);
                    break;
                case "settings":
                    ScreenChecks.Settings(page, rightToLeft);
                    break;
                case "pause":
                    ScreenChecks.Pause(page, rightToLeft);
                    break;
                default:
                    // A new name in the inline data needs its own case above, or it ends here.
                    Assert.Fail("no check for the picture of " + name);
                    break;
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void HomeIsMeasuredAndAllocatesNothing()
    {
        var data = Directory.CreateTempSubdirectory("talvoro-bench-").FullName;
        try
        {
            // The frame count must equal the 600 written in ProbeLine.
            var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromMinutes(2), "--open", "home", "--bench-frames", "600", "--data-dir", data);
            Assert.True(code == 0, errors);
            var line = output.Split('\n').Last(l => l.StartsWith("frames=", StringComparison.Ordinal));
            var m = ProbeLine().Match(line);
            Assert.True(m.Success, line);
            // Group 2 is the bytes allocated per frame; the frame times are recorded but have no
            // limit here.
            Assert.Equal("0", m.Groups[2].Value);
            BenchFigures.Record("home", line);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Reads whole numbers: "play=540,1200" gives 540 and 1200.
    /// </summary>
    [GeneratedRegex(@"play=(\d+),(\d+)")]
    private static partial Regex PlayAt();

    [GeneratedRegex(@"^frames=600 engine_p99_ms=[\d.]+ bare_p99_ms=[\d.]+ ratio_p99=([\d.]+) alloc_bytes_per_frame=(\d+) rss_mb=\d+")]
    private static partial Regex ProbeLine();

    /// <summary>
    /// Five steps up from tests/Talvoro.WindowTests/bin/&lt;Config&gt;/net10.0/ reach the root.
    /// </summary>
    private static string RepoRoot() => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));
}
