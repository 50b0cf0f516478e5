/*
 * Runs the game as a child process with a given command line and checks its exit code, its printed
 * lines and its screenshots. Play is the usual path: it starts the program through Start, waits
 * for it to end by itself and returns the joined output, after which AssertShots opens the
 * pictures that the run saved under the same name. Two tests call Start directly, one because it
 * stops the game in the middle of a run, the other because it needs standard error by itself.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvoro.WindowTests;

/// <summary>
/// Plays levels in the real window with the scripted player (or none, to lose on time) and keeps the
/// screenshots of the notable moments under artifacts/screens/.
/// </summary>
public class PlayWindowTests
{
    private static readonly string Screens = Path.Combine(RepoRoot(), "artifacts", "screens");

    [Theory]
    [InlineData("level1-english", "--play 1 --autoplay --levels 1", "level 1 won")]
    [InlineData("level8-english-wide", "--play 8 --autoplay --levels 1 --size 900x1000", "level 8 won")]
    [InlineData("level2-arabic", "--play 2 --language Arabic --autoplay --levels 1 --size 720x1100", "level 2 won")]
    [InlineData("level1-korean", "--play 1 --language Korean --autoplay --levels 1", "level 1 won")]
    [InlineData("level5-japanese", "--play 5 --language Japanese --autoplay --levels 1 --size 720x1100", "level 5 won")]
    public void TheScriptedPlayerWinsALevelThroughThePointer(string name, string arguments, string expected)
    {
        // The name is also the screenshot folder, so two rows with the same name would delete each
        // other's pictures.
        var (code, output) = Play(name, arguments, TimeSpan.FromSeconds(150));

        Assert.Equal(0, code);
        Assert.Contains(expected, output);
        AssertShots(name, "board", "word-found", "level-won");
    }

    [Fact]
    public void ALevelIsLostWhenTheTimeRunsOut()
    {
        // Level 12 has no tutorial of its own, which would stop the clock while it shows.
        var (code, output) = Play("level12-timeout", "--play 12 --game-time 12 --levels 1", TimeSpan.FromSeconds(60));

        // Losing is a normal end of the run, so the exit code is 0 here as well.
        Assert.Equal(0, code);
        Assert.Contains("level 12 lost", output);
        AssertShots("level12-timeout", "board", "low-time", "level-lost");
    }

    [Fact]
    public void TheFrameProbeAllocatesNothingAndStaysInItsMemoryWhileTheBoardScrolls()
    {
        // No pictures are taken, so that saving them does not disturb the measured frames.
        var (code, output) = Play("probe", "--play 1 --bench-frames 600", TimeSpan.FromSeconds(90), capture: false);

        Assert.Equal(0, code);
        // The last line of figures counts, and the pattern below accepts it only if exactly 600
        // frames were measured.
        var line = output.Split('\n').Last(l => l.StartsWith("frames=", StringComparison.Ordinal));
        var match = Regex.Match(line, @"^frames=600 engine_p99_ms=([\d.]+) bare_p99_ms=([\d.]+) ratio_p99=([\d.]+) alloc_bytes_per_frame=(\d+) rss_mb=(\d+)");
        Assert.True(match.Success, line);
        // The frame times are only recorded; what is asserted is the allocation, group 4, and the
        // memory, group 5, where 299 passes and 300 fails.
        BenchFigures.Record("play", line);
        Assert.Equal("0", match.Groups[4].Value);
        Assert.True(int.Parse(match.Groups[5].Value, CultureInfo.InvariantCulture) < 300, line);
    }

    [Fact]
    public void ProgressIsSavedOnlyWithSaveAndPlayFromHomeGoesOnFromTheUnlockedLevel()
    {
        // Two stores, so that the run without --save can be shown to leave no file and the run
        // with it starts from nothing.
        var memory = Directory.CreateTempSubdirectory("talvoro-memory-").FullName;
        var saved = Directory.CreateTempSubdirectory("talvoro-saved-").FullName;
        try
        {
            var (code, output) = Play("unsaved", $"--play 1 --autoplay --levels 1 --data-dir {memory}", TimeSpan.FromSeconds(150), capture: false);
            Assert.True(code == 0 && output.Contains("level 1 won"), output);
            Assert.Empty(Directory.GetFiles(memory));

            (code, output) = Play("saved", $"--play 1 --autoplay --levels 1 --save --data-dir {saved}", TimeSpan.FromSeconds(150), capture: false);
            Assert.True(code == 0 && output.Contains("level 1 won"), output);

            // The player's game starts on home; the scripted player taps Play there.
            using var game = Start(["--data-dir", saved, "--autoplay"]);
            // ReadLine below has no time limit of its own. After 60 seconds the timer kills the
            // game, which closes its output, so the loop ends with a null line and the assertion
            // fails instead of the test hanging.
            using var patience = new Timer(_ => game.Kill(entireProcessTree: true), null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);
            string? line;
            var lines = new List<string>();
            // Stops at the first level started, whichever it is. That line is not added to the
            // list, so the message below appends it.
            while ((line = game.StandardOutput.ReadLine()) != null && !line.StartsWith("playing level", StringComparison.Ordinal))
            {
                lines.Add(line);
            }
            game.Kill(entireProcessTree: true);
            // Level 2 can only come from the store: the saved run won level 1, and no --play
            // option is given here.
            Assert.True(line == "playing level 2", string.Join('\n', lines) + line);
        }
        finally
        {
            Directory.Delete(memory, recursive: true);
            Directory.Delete(saved, recursive: true);
        }
    }

    [Theory]
    [InlineData("--play 0", "a level number from 1")]
    [InlineData("--play 50000", "level 50000 does not exist")]
    [InlineData("--play 1 --mode Daily", "--mode is Normal, DailyChallenge or Challenge")]
    [InlineData("--play 1 --language Klingon", "unknown language 'Klingon'")]
    public async Task BadPlayOptionsAreRefusedWithAMessage(string arguments, string message)
    {
        using var process = Start(arguments.Split(' '));
        var error = process.StandardError.ReadToEndAsync();
        // An accepted option would leave the game running, so a process still alive after 20
        // seconds counts as not refused.
        if (!process.WaitForExit(20000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"'{arguments}' was not refused");
        }
        // Refused options end with code 2 and a message on standard error, which is read apart
        // from the normal output.
        Assert.Equal(2, process.ExitCode);
        Assert.Contains(message, await error);
    }

    private static (int Code, string Output) Play(string name, string arguments, TimeSpan limit, bool capture = true)
    {
        // Split at each space, so no single argument, a data folder's path included, may contain
        // one.
        var args = arguments.Split(' ').ToList();
        if (capture)
        {
            string dir = Path.Combine(Screens, name);
            if (Directory.Exists(dir))
            {
                // AssertShots expects one picture per moment, so those of an earlier run have to
                // go first.
                Directory.Delete(dir, recursive: true);
            }
            args.AddRange(["--capture", dir]);
        }
        using var process = Start(args);
        // Reading starts before the wait, since the game would block on a full pipe and never
        // exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // The kill has to come first: the two results are complete only once the game's ends
            // of the pipes are closed.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{name} did not finish in {limit}: {output.Result}{error.Result}");
        }
        // Standard error follows standard output, so callers find a text in whichever stream it
        // was printed.
        return (process.ExitCode, output.Result + error.Result);
    }

    private static Process Start(IEnumerable<string> args)
    {
        // Redirecting the streams and setting the environment both need UseShellExecute to be off.
        var info = new ProcessStartInfo(ProgramPath.Find())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        // The game's data folder of the test run is a throw-away one.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "talvoro-window-tests");
        // The caller owns the process and has to dispose it, and kill it if it does not end by
        // itself.
        return Process.Start(info)!;
    }

    private static void AssertShots(string name, params string[] moments)
    {
        var files = Directory.GetFiles(Path.Combine(Screens, name), "*.png").Select(Path.GetFileName).ToList();
        var shots = new Dictionary<string, CapturedPage>();
        try
        {
            foreach (var moment in moments)
            {
                // A picture is known by its ending: "level-won" matches a name such as
                // "04-level-won.png". None gives null and a clear message, while two make
                // SingleOrDefault throw.
                var file = files.SingleOrDefault(f => f!.EndsWith("-" + moment + ".png", StringComparison.Ordinal));
                Assert.True(file != null, $"no picture of {moment} in {name}");
                shots[moment] = new CapturedPage(Path.Combine(Screens, name, file));
            }
            // The moments are handed over together, so the pictures stay open until the checks
            // have ended.
            ScreenChecks.PlayMoments(shots);
        }
        finally
        {
            // Also releases the pictures already opened when a later one is missing.
            foreach (var shot in shots.Values)
            {
                shot.Dispose();
            }
        }
    }

    /// <summary>
    /// Five steps up from the output folder: from root/tests/project/bin/configuration/framework
    /// the steps pass configuration, bin, project and tests and end at root. A different output
    /// layout would need another count.
    /// </summary>
    private static string RepoRoot() => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));
}
