using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// Picking out a word without dragging: a tap (or the keyboard's Enter) on a letter arms it; a tap on another
/// letter of the same row selects the run between the two and has it judged exactly as a released drag; a tap
/// on the armed letter, Escape, or a drag disarms. While a letter is armed the board can be held still.
/// </summary>
internal sealed partial class GameController
{
    /// <summary>The armed first letter, or null.</summary>
    public Vector2Int? ArmedCell { get; private set; }

    /// <summary>Raised when a letter is armed (its cell) or disarmed (null).</summary>
    public event Action<Vector2Int?>? OnArmedCellChange;

    /// <summary>A tap on the letter at <paramref name="cell"/>: arms it, completes the selection, or disarms.</summary>
    public void TapCell(Vector2Int cell)
    {
        if (!IsGameStart)
        {
            return;
        }
        if (ArmedCell is { } armed && armed.x == cell.x && armed.y != cell.y)
        {
            var (from, to) = armed.y < cell.y ? (armed, cell) : (cell, armed);
            SetArmed(null);
            SetTouchPoint(from, to);
            CheckTouchEnd();
            return;
        }
        if (ArmedCell == cell)
        {
            Disarm();
            return;
        }
        SetTouchPoint(cell, cell);
        SetArmed(cell);
    }

    /// <summary>Drops an armed letter and its one-letter selection; false when none was armed.</summary>
    public bool Disarm()
    {
        if (ArmedCell == null)
        {
            return false;
        }
        SetArmed(null);
        ClearTouchPoint();
        return true;
    }

    /// <summary>Whether the board stands still now: a letter armed, or (when asked) a drag under way.</summary>
    private void UpdateBoardHold(bool dragging)
    {
        var hold = ComfortSettings.Hold switch
        {
            HoldBoard.Always => ArmedCell != null || dragging,
            HoldBoard.ClicksAndKeys => ArmedCell != null,
            _ => false,
        };
        letterPanel?.HoldScroll(hold);
    }

    private void SetArmed(Vector2Int? cell)
    {
        if (ArmedCell == cell)
        {
            return;
        }
        ArmedCell = cell;
        UpdateBoardHold(dragging: false);
        OnArmedCellChange?.Invoke(cell);
    }
}
