namespace Talvoro.WindowTests;

/// <summary>
/// Plays a level through the X server as a person without a drag would: with the arrow keys and Space, or
/// with a click on the first and a click on the last letter of each target word. It reads where the words and
/// the focus are from the game's trace lines and re-reads them after every step, as the board scrolls.
/// </summary>
internal sealed class BoardPlayer(XWindowDriver game, int level)
{
    private static readonly TimeSpan StepWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan FreshFocus = TimeSpan.FromMilliseconds(250);

    /// <summary>Called once with the first target armed, before its last letter is chosen: the moment to take a picture.</summary>
    public Action<BoardLine>? FirstArmed { get; set; }

    /// <summary>Called once with the focus on a letter, before any is armed, the board settled: its cell and where it is now.</summary>
    public Action<(int Row, int Column), (float X, float Y)>? FocusShown { get; set; }

    /// <summary>Words found by this player.</summary>
    public int Found { get; private set; }

    private string Ended => $"level {level} ";

    /// <summary>Finds every target word by keys until the level ends; false when it did not end in time.</summary>
    public bool PlayByKeys(TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        WaitReady();
        ShowFocus();
        while (DateTime.UtcNow < end && !HasEnded())
        {
            var board = Board();
            var focus = FocusLine();
            var target = Choose(board);
            if (target == null || focus == null)
            {
                WaitForChange();
                continue;
            }
            var (cell, at) = focus.Value;
            if (board.Armed is { } armed && armed != target.First)
            {
                // A letter is armed that starts no word in view: Escape lets it go.
                Step("Escape", line => line.StartsWith(BoardLine.Prefix, StringComparison.Ordinal));
                continue;
            }
            var goal = board.Armed == null ? target.First : target.Last;
            var goalAt = board.Armed == null ? target.FirstAt : target.LastAt;
            int rowSteps = board.Rows.ToList().IndexOf(goal.Row) - board.Rows.ToList().IndexOf(cell.Row);
            if (!board.Rows.Contains(cell.Row))
            {
                Step("Down", IsFocus);
            }
            else if (rowSteps != 0)
            {
                Step(rowSteps > 0 ? "Down" : "Up", IsFocus);
            }
            else if (cell.Column != goal.Column)
            {
                // The arrows move on the screen: Right goes right, whichever way the row reads.
                Step(goalAt.X > at.X ? "Right" : "Left", IsFocus);
            }
            else
            {
                Select(board, target);
            }
        }
        return HasEnded();
    }

    /// <summary>Finds every target word by clicks until the level ends; false when it did not end in time.</summary>
    public bool PlayByClicks(TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        WaitReady();
        while (DateTime.UtcNow < end && !HasEnded())
        {
            var latest = game.LastLine(IsBoard)!.Value;
            var board = BoardLine.Parse(latest.Text);
            var target = Choose(board);
            if (target == null)
            {
                WaitForChange();
                continue;
            }
            if (board.Armed == target.First)
            {
                FirstArmed?.Invoke(board);
                FirstArmed = null;
                int mark = game.Mark;
                game.Click(target.LastAt.X, target.LastAt.Y);
                if (game.NextLine(mark, line => IsBoard(line) && Gone(line, target), StepWait) != null)
                {
                    Found++;
                }
                continue;
            }
            // The board moves until a letter is armed: aim where the first letter is now. Once a letter is
            // armed the board stands still, and a click on another row arms that instead.
            float y = target.FirstAt.Y + board.Moving * (float)latest.Age.TotalSeconds;
            int before = game.Mark;
            game.Click(target.FirstAt.X, y);
            game.NextLine(before, line => IsBoard(line) && !line.Contains(" armed=none ", StringComparison.Ordinal), StepWait);
        }
        return HasEnded();
    }

    // The first arrow puts the focus on the top row in view, the next one a row lower. Once the play screen has
    // settled (the board has come in), the focus is shown just after it moved, while where it was printed is
    // where it is, and below the top row, which could leave the view (and take the focus down a row) meanwhile.
    private void ShowFocus()
    {
        game.NextLine(0, line => line == "screen GamePlay", TimeSpan.FromSeconds(10));
        for (int tries = 0; tries < 5; tries++)
        {
            Step("Down", IsFocus);
            var board = Board();
            if (game.LastLine(IsFocus) is not { } line || line.Age > FreshFocus)
            {
                continue;
            }
            var (cell, at) = BoardLine.ParseFocus(line.Text);
            if (board.Armed == null && board.Rows.ToList().IndexOf(cell.Row) >= 1)
            {
                FocusShown?.Invoke(cell, (at.X, at.Y + board.Moving * (float)line.Age.TotalSeconds));
                return;
            }
        }
    }

    // Space on the first letter arms it (the board holds still); on the last it selects the word.
    private void Select(BoardLine board, TargetWord target)
    {
        if (board.Armed == null)
        {
            Step("space", line => IsBoard(line) && BoardLine.Parse(line).Armed == target.First);
            if (BoardLine.Parse(game.LastLine(IsBoard)!.Value.Text) is { Armed: not null } armed)
            {
                FirstArmed?.Invoke(armed);
                FirstArmed = null;
            }
            return;
        }
        if (Step("space", line => IsBoard(line) && Gone(line, target)))
        {
            Found++;
        }
    }

    // The target in view furthest from the top: the board moves up, so it stays longest. The armed one first.
    private static TargetWord? Choose(BoardLine board)
    {
        if (!board.Ready)
        {
            return null;
        }
        var armed = board.Targets.FirstOrDefault(t => t.First == board.Armed);
        return armed ?? board.Targets.OrderByDescending(t => board.Rows.ToList().IndexOf(t.First.Row)).FirstOrDefault();
    }

    private static bool Gone(string line, TargetWord target)
    {
        var board = BoardLine.Parse(line);
        return board.Armed == null && board.Targets.All(t => t.Index != target.Index);
    }

    private bool Step(string key, Func<string, bool> answered)
    {
        int mark = game.Mark;
        game.Key(key);
        return game.NextLine(mark, answered, StepWait) != null;
    }

    private void WaitReady()
    {
        if (game.NextLine(0, line => IsBoard(line) && BoardLine.Parse(line).Ready, TimeSpan.FromSeconds(60)) == null)
        {
            throw new TimeoutException("the board never took input: " + string.Join('\n', game.Seen));
        }
    }

    private void WaitForChange() => game.NextLine(game.Mark, line => IsBoard(line) || line.StartsWith(Ended, StringComparison.Ordinal), StepWait);

    private BoardLine Board() => BoardLine.Parse(game.LastLine(IsBoard)!.Value.Text);

    private ((int Row, int Column) Cell, (float X, float Y) At)? FocusLine() =>
        game.LastLine(IsFocus) is { } line ? BoardLine.ParseFocus(line.Text) : null;

    private bool HasEnded() => game.LastLine(line => line.StartsWith(Ended, StringComparison.Ordinal)) != null;

    private static bool IsBoard(string line) => line.StartsWith(BoardLine.Prefix, StringComparison.Ordinal);

    private static bool IsFocus(string line) => line.StartsWith("play: focus ", StringComparison.Ordinal);
}
