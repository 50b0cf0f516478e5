using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>
/// What the pictures of the game's screens must show, read at known places of the canvas on the default theme:
/// the sky at its own colour or dimmed by a page over the screen, buttons in the accent colour where they stand
/// (mirrored in Arabic), the board with its letters, the pills of found words, the low-time light. Places are
/// canvas units from the top left, as the game prints them.
/// </summary>
internal static class ScreenChecks
{
    public static readonly SKColor SkyTop = new(0x2c, 0x27, 0x6c);
    public static readonly SKColor Accent = new(0x38, 0x8e, 0xf2);
    public static readonly SKColor Card = new(0xfb, 0xf8, 0xff);
    private static readonly SKColor Board = new(0x15, 0x1f, 0x44);

    public static bool IsAccent(SKColor c) => Near(c, Accent, 24);

    public static bool IsGold(SKColor c) => c.Red > 200 && c.Green > 150 && c.Blue < 120;

    // The low-time light pulses: at its dimmest it is about (164, 71, 105), at its brightest (243, 76, 80).
    private static bool IsRed(SKColor c) => c.Red > 140 && c.Red > c.Green * 1.8 && c.Red > c.Blue * 1.3;

    private static bool IsLetter(SKColor c) => c.Red > 220 && c.Green > 220 && c.Blue > 220;

    /// <summary>The very top of the canvas is sky: at its own colour, or dimmed well below it by a page over the screen.</summary>
    public static void SkyShows(CapturedPage page, bool dimmed)
    {
        var sky = page.At(540, Up(5));
        if (dimmed)
        {
            Assert.True(Brightness(sky) < Brightness(SkyTop) * 0.6, $"the screen is not dimmed under the page: sky {sky}");
        }
        else
        {
            Assert.True(Near(sky, SkyTop, 10), $"the sky is {sky}, not {SkyTop}");
        }
    }

    /// <summary>Loading: the progress bar under the title, filled in orange from its start.</summary>
    public static void Loading(CapturedPage page)
    {
        var start = page.At(200, Up(1480));
        Assert.True(Near(start, new SKColor(0xff, 0x8a, 0x3d), 24), $"the loading bar does not start filled: {start}");
    }

    /// <summary>Home: the Play button where the game says it is, and the coins at the reading end of the top bar.</summary>
    public static void Home(CapturedPage page, (float X, float Y) play, bool rightToLeft)
    {
        SkyShows(page, dimmed: false);
        // Sampled off the caption; the sky beside the button at the same height is not the accent.
        Assert.True(IsAccent(page.At(play.X - 200, Up(play.Y))), $"no Play button at {play}: {page.At(play.X - 200, Up(play.Y))}");
        Assert.False(IsAccent(page.At(40, Up(play.Y))), "the accent colour reaches the edge of the screen");
        int right = page.CountIn(760, Up(140), 860, Up(60), IsGold);
        int left = page.CountIn(220, Up(140), 320, Up(60), IsGold);
        Assert.True(rightToLeft ? left > 10 && right == 0 : right > 10 && left == 0, $"coin gold: {left} at the left, {right} at the right");
    }

    /// <summary>The calendar: today's cell in the accent colour, the next cell of the week not.</summary>
    public static void Calendar(CapturedPage page, DateTime today)
    {
        SkyShows(page, dimmed: false);
        // Seven columns of 130 from Sunday, rows of 138 centred on the grid; sampled beside the day's number.
        int first = (int)new DateTime(today.Year, today.Month, 1).DayOfWeek;
        int index = today.Day - 1 + first;
        int lastRow = (first + DateTime.DaysInMonth(today.Year, today.Month) - 1) / 7;
        float x = 540 + (index % 7 - 3) * 130 - 40;
        float y = Up(960 + 155 + lastRow * 69 - index / 7 * 138) - 30;
        float other = index % 7 == 6 ? x - 130 : x + 130;
        Assert.True(IsAccent(page.At(x, Up(y))), $"today's cell at ({x}, {y}) is {page.At(x, Up(y))}");
        Assert.False(IsAccent(page.At(other, Up(y))), $"the cell beside today's at ({other}, {y}) is marked too");
    }

    /// <summary>The settings page: a card over the dimmed home, its switches and sliders at the reading end.</summary>
    public static void Settings(CapturedPage page, bool rightToLeft)
    {
        SkyShows(page, dimmed: true);
        Assert.True(Near(page.At(540, Up(300)), Card, 10), $"no settings card: {page.At(540, Up(300))}");
        int left = page.CountIn(60, Up(1300), 360, Up(400), IsAccent);
        int right = page.CountIn(720, Up(1300), 1020, Up(400), IsAccent);
        Assert.True(rightToLeft ? left > 2 * right : right > 2 * left, $"accent (switches, sliders): {left} at the left, {right} at the right");
    }

    /// <summary>The pause page: a card over the dimmed play screen, Resume at the reading end of its last row.</summary>
    public static void Pause(CapturedPage page, bool rightToLeft)
    {
        SkyShows(page, dimmed: true);
        Assert.True(Near(page.At(540, Up(1230)), Card, 10), $"no pause card: {page.At(540, Up(1230))}");
        float resume = rightToLeft ? 500 : 580, quit = rightToLeft ? 580 : 500;
        Assert.True(IsAccent(page.At(resume, Up(1314))), $"Resume is not at {resume}: {page.At(resume, Up(1314))}");
        Assert.False(IsAccent(page.At(quit, Up(1314))), $"Quit at {quit} is in the accent colour");
    }

    /// <summary>The completion of a won level: its card with the star, and the button that goes on.</summary>
    public static void Completion(CapturedPage page)
    {
        Assert.True(Near(page.At(132, Up(1237)), Card, 10), $"no completion card: {page.At(132, Up(1237))}");
        Assert.True(IsAccent(page.At(287, Up(1400))), $"no button to go on: {page.At(287, Up(1400))}");
        Assert.True(page.CountIn(380, Up(880), 480, Up(800), IsGold) > 10, "no star on the card");
    }

    /// <summary>
    /// The moments of a level: the board with its letters; a found word's pill over the board (none before, more
    /// at the win); the red light of low time, and at a loss.
    /// </summary>
    public static void PlayMoments(IReadOnlyDictionary<string, CapturedPage> shots)
    {
        var board = shots["board"];
        int total = board.CountIn(100, Up(1300), 980, Up(600), _ => true);
        int boardColour = board.CountIn(100, Up(1300), 980, Up(600), c => Near(c, Board, 16));
        int letters = board.CountIn(100, Up(1300), 980, Up(600), IsLetter);
        Assert.True(boardColour > total * 4 / 10 && letters > total / 100, $"the board: {boardColour} board and {letters} letter pixels of {total}");
        int Pills(CapturedPage page) => page.CountIn(60, Up(440), 1020, Up(320), IsAccent);
        int Red(CapturedPage page) => page.CountIn(40, Up(1450), 1040, Up(480), IsRed);
        Assert.Equal(0, Red(board));
        if (shots.TryGetValue("word-found", out var found))
        {
            Assert.True(Pills(found) > Pills(board), $"no pill for the found word: {Pills(found)} against {Pills(board)} before");
            if (shots.TryGetValue("level-won", out var won))
            {
                Assert.True(Pills(won) > Pills(found), $"the win shows no more pills than one word: {Pills(won)} against {Pills(found)}");
            }
        }
        foreach (var moment in new[] { "low-time", "level-lost" })
        {
            if (shots.TryGetValue(moment, out var lit))
            {
                Assert.True(Red(lit) > 200, $"no red light at {moment}: {Red(lit)}");
            }
        }
    }

    private static float Up(float top) => 1920 - top;

    private static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;

    private static bool Near(SKColor c, SKColor expected, int tolerance) =>
        Math.Abs(c.Red - expected.Red) <= tolerance && Math.Abs(c.Green - expected.Green) <= tolerance && Math.Abs(c.Blue - expected.Blue) <= tolerance;
}
