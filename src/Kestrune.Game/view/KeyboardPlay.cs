using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Microsoft.Xna.Framework.Input;

namespace Kestrune.Scroll.Game;

/// <summary>
/// Plays the board by keyboard: the arrow keys move a visible focus over the letters (it rides with its row
/// as the board scrolls, and moves to the top row in view when its row leaves), Enter or Space taps the
/// focused letter (a first tap arms it, a second one on the same row selects the run, as with clicks), and
/// the items have keys of their own: H hint, M magnifier, F faster, S slower, P pause. While Tab has put the
/// keyboard focus on a button, Enter and Space press that button; an arrow key hands the keyboard back to the board.
/// </summary>
internal sealed class KeyboardPlay : Component
{
    private readonly List<int> rows = new();
    private Vector2Int? focus;

    /// <summary>The focused cell, or null before the first arrow key.</summary>
    public Vector2Int? Focus => focus;

    protected internal override void OnEnable()
    {
        if (Scene != null)
        {
            Scene.KeyPressed += OnKey;
        }
    }

    protected internal override void OnDisable()
    {
        if (Scene != null)
        {
            Scene.KeyPressed -= OnKey;
        }
        focus = null;
    }

    protected internal override void LateUpdate()
    {
        var panel = GameController.Instance?.GetLetterPanel();
        if (focus == null || panel == null)
        {
            return;
        }
        if (GameController.Instance is not { IsGameStart: true })
        {
            focus = null;
            panel.SetFocus(null);
            return;
        }
        panel.FillShowRows(true, rows);
        if (rows.Count > 0 && !rows.Contains(focus.Value.x))
        {
            // The focused row scrolled away: the focus takes the top row in view, in the same column.
            focus = new Vector2Int(rows[0], focus.Value.y);
        }
        panel.SetFocus(focus);
    }

    private void OnKey(Keys key)
    {
        var controller = GameController.Instance;
        // Keys play only while the level runs: not under a page, a guide or the input gate.
        if (controller is not { IsGameStart: true, timeProgressBar.IsStart: true } || controller.GetLetterPanel() is not { } panel || !InputController.InputEnable)
        {
            return;
        }
        var buttons = KeyboardFocus.Instance is { } tabbing && ReferenceEquals(tabbing.Scene, Scene) ? tabbing : null;
        if (key is Keys.Enter or Keys.Space && buttons?.Focused != null)
        {
            // Tab put the focus on a button: Enter and Space press it, not the board.
            return;
        }
        if (key is Keys.Up or Keys.Down or Keys.Left or Keys.Right)
        {
            // The arrows take the keyboard back to the board.
            buttons?.Release();
        }
        switch (key)
        {
            case Keys.Up: Move(panel, -1, 0); break;
            case Keys.Down: Move(panel, 1, 0); break;
            case Keys.Left: Move(panel, 0, controller.IsHorizontalReverse ? 1 : -1); break;
            case Keys.Right: Move(panel, 0, controller.IsHorizontalReverse ? -1 : 1); break;
            case Keys.Enter or Keys.Space:
                if (focus is { } cell)
                {
                    controller.TapCell(cell);
                }
                else
                {
                    Move(panel, 0, 0);
                }
                break;
            case Keys.H: controller.TryUseItem(GameItemType.Hint); break;
            case Keys.M: controller.TryUseItem(GameItemType.Magnifier); break;
            case Keys.F when controller.IsChallengeMode: controller.TryUseItem(GameItemType.AccelerateScroll); break;
            case Keys.S when controller.IsChallengeMode: controller.TryUseItem(GameItemType.DecelerateScroll); break;
            case Keys.P: UIViewController.Instance?.OnClickPauseButton(); break;
        }
    }

    // Moves the focus by rows (in the order shown) and columns, staying on the rows in view; the first key
    // puts it on the top row in view.
    private void Move(LetterPanel panel, int down, int right)
    {
        panel.FillShowRows(true, rows);
        if (rows.Count == 0 || GameController.Instance?.GameCore is not { } game)
        {
            return;
        }
        int columns = game.dataWidth;
        if (focus is not { } at || !rows.Contains(at.x))
        {
            focus = new Vector2Int(rows[0], Math.Clamp(focus?.y ?? 0, 0, columns - 1));
        }
        else
        {
            int row = Math.Clamp(rows.IndexOf(at.x) + down, 0, rows.Count - 1);
            focus = new Vector2Int(rows[row], Math.Clamp(at.y + right, 0, columns - 1));
        }
        panel.SetFocus(focus);
    }
}
