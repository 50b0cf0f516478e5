using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>
/// A level played to its win through the X server without a single drag: once with the keyboard only (arrow
/// keys move the focus cell, Space on the first and on the last letter of each word), once with clicks only
/// (a click on the first letter, a click on the last). The words are found where the game says they are.
/// Pictures of the focus and the armed letter go to artifacts/screens/without-dragging/.
/// </summary>
[Collection(XServerInputCollection.Name)]
public class WinWithoutDraggingTests
{
    // Level 12 has no tutorial of its own, which would take the keys and the clicks while it shows; the long
    // time bar keeps a slow machine from losing the level on time.
    private const int Level = 12;

    /// <summary>The width of a board cell on the canvas (eight columns across the board).</summary>
    private const float Cell = 112f;

    /// <summary>A mark covers at least this many of the 31 heights sampled across its cell (a third of it).</summary>
    private const int MarkedEnough = 10;

    // Brightness (red + green + blue) on the default theme: the board is about 115, the focus mark about 390,
    // the selection mark about 230, the letters above 700.
    private const int FocusLit = 250;
    private const int ArmedLit = 180;
    private const int LetterBrightness = 600;

    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "without-dragging");

    [Theory]
    [InlineData("English", "540x960")]
    [InlineData("Arabic", "450x800")]
    public void ALevelIsWonWithTheKeyboardOnly(string language, string size)
    {
        using var game = Start(language, size);
        var player = new BoardPlayer(game, Level);
        string focusShot = Path.Combine(Screens, $"keys-{language}-focus.png");
        (int Focused, int Beside, (float X, float Y) At)? marked = null;
        player.FocusShown = (_, at) =>
        {
            using var page = game.Capture(focusShot);
            // The cell beside it, compared with the one beyond, does not stand out: the check tells them apart.
            marked = (MarkedHeight(page, at, FocusLit), MarkedHeight(page, (Beside(at.X), at.Y), FocusLit), at);
        };
        player.FirstArmed = board => AssertArmedShows(game, board, Path.Combine(Screens, $"keys-{language}-armed.png"));

        Assert.True(player.PlayByKeys(TimeSpan.FromSeconds(180)), string.Join('\n', game.Seen.TakeLast(40)));

        AssertWon(game, player);
        Assert.True(marked is { Focused: >= MarkedEnough, Beside: < MarkedEnough }, $"the focus cell does not stand out from its row in {focusShot}: {marked}");
        // The first arrow puts the focus on the first column of the top row: at the left in English, at the
        // right in Arabic, whose rows read from the right.
        var first = BoardLine.ParseFocus(game.Seen.First(line => line.StartsWith("play: focus ", StringComparison.Ordinal)));
        Assert.Equal(0, first.Cell.Column);
        Assert.True(language == "Arabic" ? first.At.X > 540 : first.At.X < 540, $"column 0 of {language} at x {first.At.X}");
        AssertBoardHeldWhileArmed(game.Seen);
    }

    [Fact]
    public void ALevelIsWonWithClicksOnly()
    {
        using var game = Start("English", "540x960");
        var player = new BoardPlayer(game, Level);
        player.FirstArmed = board => AssertArmedShows(game, board, Path.Combine(Screens, "clicks-English-armed.png"));

        Assert.True(player.PlayByClicks(TimeSpan.FromSeconds(180)), string.Join('\n', game.Seen.TakeLast(40)));

        AssertWon(game, player);
        Assert.DoesNotContain(game.Seen, line => line.StartsWith("input: drag", StringComparison.Ordinal));
    }

    private static XWindowDriver Start(string language, string size) =>
        XWindowDriver.Start("--play", $"{Level}", "--language", language, "--size", size, "--game-time", "900");

    // The game says the level was won once its completion has played, after the player found every word, and
    // the completion screen follows.
    private static void AssertWon(XWindowDriver game, BoardPlayer player)
    {
        Assert.True(game.WaitFor($"level {Level} won", TimeSpan.FromSeconds(20)), string.Join('\n', game.Seen.TakeLast(40)));
        Assert.True(game.WaitFor("screen GameComplete", TimeSpan.FromSeconds(10)), string.Join('\n', game.Seen.TakeLast(40)));
        Assert.True(player.Found > 0, "no word was found by this player");
    }

    // While a first letter is armed the board holds still (the default for keys and clicks): the focus, moved
    // along the row to the last letter, stays at one height however long that takes.
    private static void AssertBoardHeldWhileArmed(IReadOnlyList<string> lines)
    {
        bool armed = false;
        var heights = new List<float>();
        int spans = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith(BoardLine.Prefix, StringComparison.Ordinal))
            {
                bool now = BoardLine.Parse(line).Armed != null;
                if (armed && !now && heights.Count >= 2)
                {
                    spans++;
                    Assert.True(heights.Max() - heights.Min() <= 1, $"the board moved while a letter was armed: focus at heights {string.Join(", ", heights)}");
                }
                if (now != armed)
                {
                    heights.Clear();
                }
                armed = now;
            }
            else if (armed && line.StartsWith("play: focus ", StringComparison.Ordinal))
            {
                heights.Add(BoardLine.ParseFocus(line).At.Y);
            }
        }
        Assert.True(spans > 0, "no word was picked with the focus moving along an armed row");
    }

    // The armed letter is marked while the board holds still for the second pick.
    private static void AssertArmedShows(XWindowDriver game, BoardLine board, string path)
    {
        var armed = board.Targets.Single(t => t.First == board.Armed);
        // The board holds still while a letter is armed; its mark fades in first.
        Thread.Sleep(500);
        using var page = game.Capture(path);
        int height = MarkedHeight(page, armed.FirstAt, ArmedLit);
        Assert.True(height >= MarkedEnough, $"the armed letter at {armed.FirstAt} does not stand out in {path}: {height}");
    }

    // The cell next to one, towards the middle of the board.
    private static float Beside(float x) => x > 540 ? x - Cell : x + Cell;

    // A focus or selection mark lights its cell up from the dark board, less than a letter: beside the letter,
    // this counts how many of the sampled heights (every 4 canvas units) are lit in the cell and not in the cell
    // next to it. The row may have moved a little since it was reported, so the whole height around it is looked
    // at; the letters, white, are left out by the upper bound.
    private static int MarkedHeight(CapturedPage page, (float X, float Y) at, int lit)
    {
        const float besideLetter = 35f;
        float neighbour = Beside(at.X);
        bool Marked(SKColor c) => Brightness(c) > lit && Brightness(c) < LetterBrightness;
        int marked = 0;
        for (float y = at.Y - 60; y <= at.Y + 60; y += 4)
        {
            if (Marked(page.At(at.X - besideLetter, 1920 - y)) && !Marked(page.At(neighbour - besideLetter, 1920 - y)))
            {
                marked++;
            }
        }
        return marked;
    }

    private static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;
}
