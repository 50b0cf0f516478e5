namespace Talvoro.WindowTests;

/// <summary>
/// The settings page's list and text size in the real window, used through the X server: the wheel scrolls the
/// list down and back, a click on the text size makes the page's texts larger at once, and the next start keeps it.
/// Points are canvas units from the top left (1080 x 1920); the captures are read with y upwards.
/// </summary>
[Collection(FrameTimingCollection.Name)]
public sealed class TextSizeWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "text-size");

    // The dialog's OK button is fixed under the list; its caption is measured, the accent around it is its background.
    private const float OkY = 1920f - 1635f;

    // The text size is the list's first row, the music switch's the second (its knob's track is accent while on).
    private const float TextSizeX = 754f, TextSizeY = 377f, MusicX = 810f, MusicY = 1920f - 505f;

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-text-size-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static void Expect(XWindowDriver game, string line) =>
        Assert.True(game.WaitFor(line, Patience), $"no \"{line}\" in:\n" + string.Join('\n', game.Seen));

    private static int CaptionInk(CapturedPage page)
    {
        var accent = page.At(180f, OkY);
        return page.InkIn(300f, OkY - 50f, 780f, OkY + 50f, accent);
    }

    [Fact]
    public void TheWheelScrollsTheListAndAClickOnTheTextSizeEnlargesThePageAtOnceAndForTheNextStart()
    {
        int normal, large;
        using (var game = XWindowDriver.Start("--open", "settings", "--data-dir", data, "--language", "English"))
        {
            Expect(game, "opened settings");
            Thread.Sleep(1200);
            using (var before = game.Capture(Path.Combine(Screens, "normal.png")))
            {
                normal = CaptionInk(before);
            }
            Assert.True(normal > 200, $"no OK caption found ({normal} pixels of ink)");

            using (var top = game.Capture(Path.Combine(Screens, "top.png")))
            {
                var accent = top.At(180f, OkY);
                Assert.True(top.IsNear(MusicX, MusicY, accent), "the music switch is not where the list starts");
                game.Wheel(540f, 900f, 20);
                Thread.Sleep(900);
                using (var down = game.Capture(Path.Combine(Screens, "scrolled.png")))
                {
                    Assert.False(down.IsNear(MusicX, MusicY, accent), "the wheel did not scroll the list");
                }
                game.Wheel(540f, 900f, -20);
                Thread.Sleep(900);
                using var back = game.Capture(Path.Combine(Screens, "back-up.png"));
                Assert.True(back.IsNear(MusicX, MusicY, accent), "the wheel did not scroll the list back up");
            }

            game.Click(TextSizeX, TextSizeY);
            Expect(game, "input: click Choice");
            Thread.Sleep(600);
            using (var after = game.Capture(Path.Combine(Screens, "large.png")))
            {
                large = CaptionInk(after);
            }
            // A quarter larger each way is about 1.56 times the ink.
            Assert.InRange(large / (double)normal, 1.35, 1.8);
            Thread.Sleep(800);
        }

        using var again = XWindowDriver.Start("--open", "settings", "--data-dir", data, "--language", "English");
        Expect(again, "opened settings");
        Thread.Sleep(1200);
        using var restarted = again.Capture(Path.Combine(Screens, "large-after-restart.png"));
        Assert.InRange(CaptionInk(restarted) / (double)large, 0.9, 1.1);
    }
}
