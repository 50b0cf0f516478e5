/*
 * Starts the game as a separate process and judges it by the lines it prints. Scripted runs go
 * through Run, which gathers the output until the game closes it or an awaited line appears;
 * AssertInOrder then checks that the events came in sequence. The tests with real input start an
 * XWindowDriver instead and alternate clicks with Expect, so that input is sent only once the
 * screen it is meant for has been reported open. Clicks go to fixed points, so the pauses before
 * them matter as much as their order.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvoro.WindowTests;

/// <summary>
/// The level loop in the real window: the scripted player going on from the win and fail panels, the last level
/// of a language leading to the chapter list, and the chapter list and the panels used through the X server.
/// Points are canvas units from the top left; each player's store is a throw-away folder.
/// </summary>
public sealed class LevelLoopWindowTests : IDisposable
{
    /// <summary>
    /// The longest wait for one expected line in the driven tests; scripted runs pass their own
    /// limit to Run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "loop");

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so progress stored by
    /// one case cannot change what another finds.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("talvoro-loop-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its driver has already been disposed, so the
    /// folder is deleted after the game's use of it.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The message is put together after the wait has ended, so it lists what was seen up to the
    /// failure.
    /// </summary>
    private static void Expect(XWindowDriver game, string line) =>
        Assert.True(game.WaitFor(line, Patience), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    [Fact]
    public void TheScriptedPlayerWinsALevelAndGoesOnThroughTheWinPanelToTheNext()
    {
        var lines = Run("win", TimeSpan.FromSeconds(240), "--play", "1", "--autoplay", "--levels", "2");
        AssertInOrder(lines, "playing level 1", "level 1 won", "playing level 2");
        // Single demands exactly one such picture. Run empties the folder first, so a picture of
        // an earlier run can neither stand in for a missing one nor make a second match.
        using var completion = new CapturedPage(Directory.GetFiles(Path.Combine(Screens, "win")).Single(f => f.EndsWith("level1-completion.png", StringComparison.Ordinal)));
        ScreenChecks.Completion(completion);
    }

    [Fact]
    public void ALevelLostOnTimeIsTriedAgainFromTheFailPanel()
    {
        var lines = Run("retry", TimeSpan.FromSeconds(120), "--play", "3", "--autoplay", "--game-time", "1", "--levels", "2");
        // The same pair is expected twice. The search goes on behind each match, so the second
        // pair has to come from a second attempt at level 3.
        AssertInOrder(lines, "playing level 3", "level 3 lost", "playing level 3", "level 3 lost");
    }

    [Fact]
    public void WinningTheLastLevelOfALanguageLeadsToTheChapterList()
    {
        // Taken from the game's own report, so the test still starts at the last level when the
        // packaged content grows or shrinks.
        int last = LevelCount("Indonesian");
        // Run keeps --until for itself: reading ends at the chapter list line and the game, still
        // open there, is killed.
        var lines = Run("last-level", TimeSpan.FromSeconds(280), "--play", last.ToString(), "--language", "Indonesian", "--autoplay", "--game-time", "300",
            "--levels", "2", "--until", "showing the chapter list");
        AssertInOrder(lines, $"playing level {last}", $"level {last} won", "showing the chapter list");
        // Compares whole lines, unlike AssertInOrder, which looks for a text inside a line.
        Assert.DoesNotContain($"playing level {last + 1}", lines);
    }

    // The number of packaged levels of a language, as the game's own content report counts them.
    private static int LevelCount(string language)
    {
        var report = Run("report-" + language, TimeSpan.FromSeconds(60), "--content-report", "--language", language);
        // A line starting "language=Indonesian levels=40 " would give 40. Without a matching line
        // FirstOrDefault returns null, and the assertion below shows the whole report.
        var counted = report.Select(line => Regex.Match(line, $@"^language={language} levels=(\d+) ")).FirstOrDefault(match => match.Success);
        Assert.True(counted != null, "no level count in:\n" + string.Join('\n', report));
        return int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheChapterListExpandsACardAndStartsAnOpenLevelThroughTheXServer()
    {
        using var game = XWindowDriver.Start("--open", "chapters", "--data-dir", data);
        Expect(game, "opened chapters");
        // The points below are fixed, so the list is given time to come to rest before each click.
        Thread.Sleep(1500);
        game.Click(300, 1530);
        Expect(game, "input: click Header");
        Thread.Sleep(1200);
        // The expanded card has come to the top of the list, the first card above it collapsed.
        game.Capture(Path.Combine(Screens, "xdo-chapter2-expanded.png"));
        // The header of the expanded card now lies at the top, so this click collapses it. The
        // drag down then brings the start of the list back, and the same point hits the first
        // card, whose level 1 is clicked last.
        game.Click(300, 269);
        Thread.Sleep(1200);
        game.Drag((540, 500), (540, 1000), (540, 1600));
        Expect(game, "input: drag");
        Thread.Sleep(2000);
        game.Capture(Path.Combine(Screens, "xdo-all-collapsed.png"));
        game.Click(300, 269);
        Thread.Sleep(1200);
        game.Click(316, 442);
        Expect(game, "input: click Level1");
        Expect(game, "playing level 1");
    }

    [Theory]
    [InlineData("complete-win", "Next", "playing level 1")]
    [InlineData("complete-fail", "TryAgain", "playing level 1")]
    [InlineData("complete-challenge", "TryAgain", "playing level 1")]
    public void ThePanelsButtonGoesOnThroughTheXServer(string panel, string button, string next)
    {
        using var game = XWindowDriver.Start("--open", panel, "--data-dir", data);
        Expect(game, "opened " + panel);
        // One point serves the three panels; the line awaited next names the button that was
        // really hit.
        game.Click(540, 1403);
        Expect(game, "input: click " + button);
        Expect(game, next);
    }

    // Frame times on a shared machine are figures to read (recorded); nothing may be allocated per frame.
    [Theory]
    [InlineData("chapters-scroll")]
    [InlineData("complete-celebration")]
    public void TheChapterListScrollingAndTheCelebrationAreMeasuredAndAllocateNothing(string target)
    {
        var lines = Run("probe-" + target, TimeSpan.FromSeconds(150), "--open", target, "--bench-frames", "600", "--data-dir", Path.Combine(Path.GetTempPath(), "talvoro-loop-probe"));
        // The last line of figures counts; a run that printed none fails here with an exception.
        var line = lines.Last(l => l.StartsWith("frames=", StringComparison.Ordinal));
        var match = System.Text.RegularExpressions.Regex.Match(line, @"ratio_p99=([\d.]+) alloc_bytes_per_frame=(\d+)");
        Assert.True(match.Success, line);
        // Recorded before the allocation is checked, so the figures are kept even when that check
        // fails.
        BenchFigures.Record(target, line);
        Assert.Equal("0", match.Groups[2].Value);
    }

    /// <summary>Runs the game (with screenshots into its own folder, unless it measures frames) and returns what it printed, line by line, up to the line awaited.</summary>
    private static List<string> Run(string name, TimeSpan limit, params string[] args)
    {
        // --until belongs to this method, not to the game, so the flag and the text that must
        // follow it are taken out: "--levels 2 --until X" reaches the game as "--levels 2".
        var list = args.ToList();
        string? until = null;
        int untilAt = list.IndexOf("--until");
        if (untilAt >= 0)
        {
            until = list[untilAt + 1];
            list.RemoveRange(untilAt, 2);
        }

        string shots = Path.Combine(Screens, name);
        // Pictures of an earlier run would otherwise mix with those of this one.
        if (Directory.Exists(shots))
        {
            Directory.Delete(shots, recursive: true);
        }

        // The frame probe measures alone, without pictures; the content report opens no window.
        if (!list.Contains("--bench-frames") && !list.Contains("--content-report"))
        {
            list.AddRange(["--capture", shots]);
        }
        var info = new ProcessStartInfo(ProgramPath.Find()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        list.ForEach(info.ArgumentList.Add);
        // Keeps runs without a --data-dir away from the user's own data folder.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "talvoro-window-tests");
        using var process = Process.Start(info)!;
        // Filled from two threads, the error handler and the reading task, so it is touched only
        // under its lock once they run.
        var lines = new List<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            // Data is null at the end of the stream. The prefix keeps error output from passing
            // for a line of figures or of the content report, which are recognised by how they
            // start.
            if (e.Data is { } line && !line.StartsWith("ALSA", StringComparison.Ordinal))
            {
                lock (lines)
                {
                    lines.Add("stderr: " + line);
                }
            }
        };
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        // ReadLine blocks for as long as the game is silent, so it runs in a task whose wait can
        // be limited.
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                lock (lines)
                {
                    lines.Add(line);
                }

                // Checked after the line is added, so the awaited line is the last one read from
                // standard output.
                if (until != null && line.Contains(until, StringComparison.Ordinal))
                {
                    return;
                }
            }
        });
        bool finished = reading.Wait(limit);
        // The game may still be running because the awaited line came early or because the limit
        // passed. It is killed before the assertion, so a failed run leaves no window behind.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        lock (lines)
        {
            Assert.True(finished, $"{name} did not finish in {limit}:\n" + string.Join('\n', lines));
            // A copy, since late error lines may still be added to the shared list.
            return [.. lines];
        }
    }

    /// <summary>
    /// Other lines may lie between the expected ones. With matches at indexes 4 and 9, the second
    /// search starts at 5 and a third would start at 10, so one line never serves two expectations.
    /// </summary>
    private static void AssertInOrder(List<string> lines, params string[] expected)
    {
        int at = 0;
        foreach (var text in expected)
        {
            int found = lines.FindIndex(at, l => l.Contains(text, StringComparison.Ordinal));
            Assert.True(found >= 0, $"no \"{text}\" after line {at} in:\n" + string.Join('\n', lines));
            at = found + 1;
        }
    }
}
