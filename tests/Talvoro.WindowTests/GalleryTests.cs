using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>The gallery captured once for all checks; each check looks at known shapes on one page.</summary>
public sealed class GalleryCapture : IDisposable
{
    public GalleryCapture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "talvoro-gallery-" + Guid.NewGuid().ToString("N"));
        Result = TalvoroProcess.Run(TimeSpan.FromMinutes(2), "--gallery", "--capture", Directory);
    }

    public string Directory { get; }
    public (int ExitCode, string Output, string Errors) Result { get; }

    internal CapturedPage Page(string file) => new(Path.Combine(Directory, file));

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder; nothing depends on it.
        }
    }
}

public class GalleryTests(GalleryCapture capture) : IClassFixture<GalleryCapture>
{
    private static readonly SKColor Accent = new(0xff, 0x9f, 0x43);
    private static readonly SKColor Card = new(0x34, 0x45, 0x7a);
    private static readonly SKColor Letterbox = new(0x1d, 0x26, 0x44);

    [Fact]
    public void CaptureSavesOnePngPerPageAndExits()
    {
        Assert.True(capture.Result.ExitCode == 0, capture.Result.Errors);
        var files = Directory.GetFiles(capture.Directory, "*.png").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "01-widgets.png", "02-text.png", "03-icons.png", "04-easing.png", "05-motion.png", "06-particles.png", "07-bench.png" }, files);
    }

    [Fact]
    public void WidgetsPageShowsTheButtonsBarAndToggle()
    {
        using var page = capture.Page("01-widgets.png");
        // The Play pill (centre 250,600 inside the card at 60..1020 x 800..1560), sampled off its caption.
        Assert.True(page.IsNear(60 + 250 - 150, 800 + 600, Accent), $"Play pill at {page.At(160, 1400)}");
        // The time bar is filled to 70 %: green at a quarter, the dark track at nine tenths.
        Assert.True(page.IsNear(60 + 80 + 200, 800 + 220, new SKColor(0x4c, 0xd1, 0x37)), $"bar fill {page.At(340, 1020)}");
        Assert.True(page.IsNear(60 + 80 + 720, 800 + 220, new SKColor(0x23, 0x2e, 0x52)), $"bar track {page.At(860, 1020)}");
        // The toggle's knob is white.
        Assert.True(page.IsNear(60 + 90 + 45, 800 + 460, SKColors.White, 30), $"knob {page.At(195, 1260)}");
    }

    [Fact]
    public void IconsPageDrawsDiscsInAlternatingColours()
    {
        using var page = capture.Page("03-icons.png");
        // First row: discs at x 165 and 415, y 1620, radius 85; sampled inside the rim, below the icon.
        Assert.True(page.IsNear(165, 1620 - 72, Accent), $"first disc {page.At(165, 1548)}");
        Assert.True(page.IsNear(415, 1620 - 72, Card), $"second disc {page.At(415, 1548)}");
        Assert.True(page.InkIn(165 - 40, 1620 - 40, 165 + 40, 1620 + 40, Accent) > 50, "the magnifier is drawn on its disc");
    }

    [Fact]
    public void TextPageDrawsRightToLeftLinesFromTheRight()
    {
        using var page = capture.Page("02-text.png");
        // The card spans y 155..1775; the Arabic sample is the fourth line of samples.
        float lineY = 155 + (1550 - 246 - 20 - 3 * 132 - 52);
        Assert.True(page.InkIn(700, lineY - 20, 1000, lineY + 20, Card) > 100, "Arabic ink at the right");
        Assert.Equal(0, page.InkIn(80, lineY - 20, 300, lineY + 20, Card));
    }

    [Fact]
    public void MirroredAndTurnedShapesLandWhereTheirTransformsSay()
    {
        using var page = capture.Page("05-motion.png");
        var green = new SKColor(0x4c, 0xd1, 0x37);
        // The bar spans x 140..940; mirrored, its 30 % fill sits at the right end.
        Assert.True(page.IsNear(900, 330, green), $"mirrored fill {page.At(900, 330)}");
        Assert.False(page.IsNear(180, 330, green), $"no fill at the left {page.At(180, 330)}");
        // The square turned 45 degrees: its centre and its corners' new places are white, its old corners are not.
        Assert.True(page.IsNear(540, 190, SKColors.White, 10));
        Assert.True(page.IsNear(540, 190 + 75, SKColors.White, 40), $"top point {page.At(540, 265)}");
        Assert.False(page.IsNear(540 + 55, 190 + 55, SKColors.White, 60), $"old corner {page.At(595, 245)}");
    }

    [Fact]
    public void BenchPageClipsToTheInnerMask()
    {
        using var page = capture.Page("07-bench.png");
        // Between the outer mask (60..1020) and the inner one (100..980) only the backdrop shows, the same as
        // outside both masks on that row; inside the inner mask the sprites are drawn.
        for (float y = 300; y < 1500; y += 25)
        {
            var outside = page.At(30, y);
            Assert.True(page.IsNear(80, y, outside, 6), $"drawn between the masks at y {y}: {page.At(80, y)}");
        }
        Assert.True(page.InkIn(100, 400, 300, 1400, page.At(30, 800)) > 1000, "sprites inside the inner mask");
    }

    [Fact]
    public void ParticlesPageShowsParticles()
    {
        using var page = capture.Page("06-particles.png");
        var background = page.At(40, 300);
        Assert.True(page.InkIn(150, 500, 400, 1400, background) > 50, "fountain particles");
    }
}

public class FrameProbeTests
{
    private static readonly Regex Line = new(@"^frames=(\d+) engine_p99_ms=([\d.]+) bare_p99_ms=([\d.]+) ratio_p99=([\d.]+) alloc_bytes_per_frame=(\d+) rss_mb=(\d+)$");

    [Fact]
    public void TheGalleryFrameProbeReportsItsFiguresAndAllocatesNothing()
    {
        // Frame times under a software GL driver vary with the machine's load: they are recorded, and only the
        // allocation, which does not, is asserted.
        var (code, output, errors) = TalvoroProcess.Run(TimeSpan.FromMinutes(2), "--gallery", "--bench-frames", "600");
        Assert.True(code == 0, errors);
        var last = output.TrimEnd().Split('\n')[^1].Trim();
        var m = Line.Match(last);
        Assert.True(m.Success, "unexpected last line: " + last);
        Assert.Equal("600", m.Groups[1].Value);
        Assert.Equal("0", m.Groups[5].Value);
        BenchFigures.Record("gallery", last);
    }
}
