using System.Globalization;
using System.Text;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;

namespace Kestrune;

/// <summary>
/// For tests that play a level through the X server: prints where the board stands whenever that changes, read
/// from the game's own state. A board line tells whether keys and taps are taken now, the rows fully in view
/// (top first), how fast the letters move (canvas units a second, downwards positive, 0 while the board is
/// held), the armed letter and, for each target word still to find on a row in view, its first and last cells
/// and their centres; a focus line tells where the keyboard's focus cell is. Positions are canvas units from
/// the top left.
/// </summary>
internal sealed class PlayTrace : Component
{
    private readonly List<int> rows = new();
    private readonly StringBuilder line = new();
    private readonly StringBuilder state = new();
    private string printed = "";
    private Vector2Int? printedFocus;
    private int trackedRow = -1;
    private float trackedY;
    private float trackedAt;
    private float moving;

    public GameController Controller { get; set; } = null!;

    /// <summary>The keyboard's focus, found once the play view is built.</summary>
    private KeyboardPlay? keyboard;

    protected internal override void LateUpdate()
    {
        var panel = Controller.GetLetterPanel();
        var game = Controller.GameCore;
        if (panel == null || game == null || !Controller.IsGameStart)
        {
            trackedRow = -1;
            return;
        }
        panel.FillShowRows(true, rows);
        Measure(panel);
        bool ready = Controller.timeProgressBar is { IsStart: true } && InputController.InputEnable;
        Describe(panel, game, ready);
        // Positions and speed change every frame while the board scrolls: a line is printed when the rest changes.
        var now = state.ToString();
        if (now != printed)
        {
            printed = now;
            float speed = panel.IsHeld || !ready ? 0f : moving;
            Console.WriteLine(line.Append(FormattableString.Invariant($" moving={speed:0.0}")).ToString());
        }
        keyboard ??= Scene?.Root.GetComponentInChildren<KeyboardPlay>(includeInactive: true);
        var focus = keyboard?.Focus;
        if (focus != printedFocus)
        {
            printedFocus = focus;
            if (focus is { } cell)
            {
                var (x, y) = Canvas(panel, cell);
                Console.WriteLine(FormattableString.Invariant($"play: focus {cell.x},{cell.y} at {x:0},{y:0}"));
            }
        }
    }

    // The letters' speed, from how far one row in view moved since the last frame.
    private void Measure(LetterPanel panel)
    {
        float now = Time.UnscaledTimeSinceStart;
        if (rows.Count == 0)
        {
            trackedRow = -1;
            return;
        }
        float y = Canvas(panel, new Vector2Int(rows[0], 0)).Y;
        if (trackedRow == rows[0] && now > trackedAt)
        {
            moving = (y - trackedY) / (now - trackedAt);
        }
        trackedRow = rows[0];
        trackedY = y;
        trackedAt = now;
    }

    // The board line without the speed into line, and the same without the positions into state.
    private void Describe(LetterPanel panel, GameCore game, bool ready)
    {
        line.Clear();
        line.Append("play: board ready=").Append(ready ? 1 : 0);
        line.Append(" rows=").AppendJoin(',', rows);
        line.Append(" armed=");
        line.Append(Controller.ArmedCell is { } armed ? FormattableString.Invariant($"{armed.x},{armed.y}") : "none");
        line.Append(" targets=");
        state.Clear().Append(line);
        bool first = true;
        foreach (var word in game.GetWordExists())
        {
            var points = game.GetWordPoints(word.index);
            if (points.Count == 0 || !rows.Contains(points[0].x))
            {
                continue;
            }
            var (x0, y0) = Canvas(panel, points[0]);
            var (x1, y1) = Canvas(panel, points[^1]);
            string cells = FormattableString.Invariant($"{(first ? "" : "|")}{word.index}:{points[0].x},{points[0].y}>{points[^1].x},{points[^1].y}");
            line.Append(cells).Append(CultureInfo.InvariantCulture, $"@{x0:0},{y0:0}>{x1:0},{y1:0}");
            state.Append(cells);
            first = false;
        }
    }

    private static (float X, float Y) Canvas(LetterPanel panel, Vector2Int cell)
    {
        var at = panel.GetLetterPosition(cell);
        return (at.X, Engine.Scene.Scene.ReferenceResolution.Y - at.Y);
    }
}
