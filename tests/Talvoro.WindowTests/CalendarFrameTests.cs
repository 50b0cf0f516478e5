/*
 * Runs the game once on its calendar page for 600 benchmark frames, records the figures it prints
 * and fails unless the allocation per frame is zero.
 */
namespace Talvoro.WindowTests;

/// <summary>The calendar's frame probe, alone so that no other window draws beside it.</summary>
[Collection(FrameTimingCollection.Name)]
public sealed class CalendarFrameTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("talvoro-calendar-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void TheCalendarIsMeasuredAndAllocatesNothing()
    {
        var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromSeconds(120), "--open", "calendar", "--bench-frames", "600", "--data-dir", data.FullName);
        Assert.True(code == 0, errors);
        var line = output.Split('\n').Last(l => l.StartsWith("frames=", StringComparison.Ordinal));
        var match = System.Text.RegularExpressions.Regex.Match(line, @"ratio_p99=([\d.]+) alloc_bytes_per_frame=(\d+)");
        Assert.True(match.Success, line);
        // Recorded before the allocation check, so a run that fails it still leaves its figures;
        // the p99 ratio must be present but its value is not asserted.
        BenchFigures.Record("calendar", line);
        Assert.Equal("0", match.Groups[2].Value);
    }
}
