using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>The real window draws the outline that tells a hinted word's pill from a found one.</summary>
[Collection(XServerInputCollection.Name)]
public sealed class MarkShapeWindowTests : IDisposable
{
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "marks");
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The first pill stands alone in the middle of the word area (canvas units, y up as the captured page reads).
    private const float PillCentreX = 540f;
    private const float PillCentreY = 1920f - 395f;
    private const float PillHeight = 96f;

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-marks-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// How many separate dark runs lie along the pill's ring, 6 units inside its top edge, across its middle:
    /// several for the hinted word's dashes, one for a found word's unbroken ring.
    /// </summary>
    private static int DarkRunsAlongTheRing(CapturedPage page)
    {
        float y = PillCentreY + PillHeight / 2f - 6f;
        var light = new List<float>();
        for (float x = PillCentreX - 60f; x <= PillCentreX + 60f; x += 0.5f)
        {
            // The darkest of three neighbouring rows, so a ring a few pixels thick is not missed between rows.
            light.Add(new[] { y - 1.5f, y, y + 1.5f }.Min(row => Luminance(page.At(x, row))));
        }
        float threshold = (light.Min() + light.Max()) / 2f;
        if (light.Max() - light.Min() < 40f)
        {
            return light.Min() < 100f ? 1 : 0;
        }
        int runs = 0;
        for (int i = 0; i < light.Count; i++)
        {
            if (light[i] < threshold && (i == 0 || light[i - 1] >= threshold))
            {
                runs++;
            }
        }
        return runs;
    }

    private static float Luminance(SKColor c) => 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue;

    [Fact]
    public void AHintedWordsPillShowsADashedRing()
    {
        // Level 12 has no tutorial of its own; the player starts with a hint in stock.
        using var game = XWindowDriver.Start("--play", "12", "--data-dir", data, "--game-time", "120");
        Assert.True(game.WaitFor("screen GamePlay", Patience), string.Join('\n', game.Seen));
        Thread.Sleep(3000);
        game.Key("h");
        Assert.True(game.WaitFor("input: key H", TimeSpan.FromSeconds(10)), string.Join('\n', game.Seen));
        // The pill fades in and its first letter appears (0.75 s) and pops (0.5 s).
        Thread.Sleep(2000);
        using var page = game.Capture(Path.Combine(Screens, "hinted-pill.png"));

        int runs = DarkRunsAlongTheRing(page);
        Assert.True(runs >= 3, $"{runs} dark runs along the hinted pill's ring; see {Screens}/hinted-pill.png");
    }
}
