using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The keyboard shortcuts help page: one row for each key the game answers, its key caps at the reading start
/// and what it does beside them; reached from the settings page and with <c>--open shortcuts</c>.
/// </summary>
internal sealed class ShortcutsPage : MessageBoxPage<ShortcutsPage>
{
    private const float RowHeight = 128f;
    private const float CapHeight = 76f;
    private const float KeyColumn = 270f;
    private const int TwoLineCap = 16;

    /// <summary>A row of the page: what the cap shows (a text key for words such as Space, else the key's own name, or the arrows) and what the key does.</summary>
    public sealed record Row(string Cap, string? CapKey, string TextKey, string English);

    /// <summary>The arrow keys' row shows four caps with arrows instead of a name.</summary>
    public const string ArrowsCap = "arrows";

    /// <summary>Every shortcut, in the order the page lists them.</summary>
    public static readonly Row[] Rows =
    [
        new(ArrowsCap, null, "Shortcuts_Arrows", "Move over the letters, or change a slider or a choice"),
        new("Space / Enter", "Shortcuts_SpaceEnter", "Shortcuts_Select", "Pick a word's first and last letter, or press the focused button"),
        new("Tab / Shift+Tab", "Shortcuts_TabKeys", "Shortcuts_Tab", "Next or previous button"),
        new("Esc", null, "Shortcuts_Escape", "Back, or cancel a word begun"),
        new("PgUp / PgDn / Home / End", "Shortcuts_PageKeys", "Shortcuts_Scroll", "Scroll a long page"),
        new("H", null, "Shortcuts_Hint", "Hint: show a letter of a word"),
        new("M", null, "Shortcuts_Magnifier", "Magnifier: mark a letter on the board"),
        new("F", null, "Shortcuts_Faster", "Faster scrolling (challenge)"),
        new("S", null, "Shortcuts_Slower", "Slower scrolling (challenge)"),
        new("P", null, "Shortcuts_Pause", "Pause"),
        new("F11", null, "Shortcuts_FullScreen", "Full screen"),
    ];

    // One size for every description, so the rows read alike; a long one still shrinks to fit its row.
    private static readonly Engine.Text.TextStyle Description =
        TypeScale.Caption with { FontSize = 36f, BestFitMax = 36f, Alignment = Engine.Text.TextAnchor.MiddleLeft, LineSpacing = 0.9f };

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("Shortcuts_Title", "Keyboard shortcuts"), Rows.Length * RowHeight + 2 * Spacing.S);
        frame.Root.Name = "Page:" + request.Name;
        // The rows grow with the text size; where they no longer fit, the list scrolls.
        var list = SettingsList.Build(shell, frame.Content);
        var content = list.Content;
        float width = content.Rect.SizeDelta.X;
        float textWidth = width - KeyColumn - Spacing.M;
        foreach (var row in Rows)
        {
            var line = ScreenKit.Place(content, row.TextKey, new Vector2(width, RowHeight), Vector2.Zero);
            var caps = ScreenKit.Place(line, "Keys", new Vector2(KeyColumn, CapHeight), new Vector2(ScreenKit.X(-width / 2f + KeyColumn / 2f), 0f));
            if (row.Cap == ArrowsCap)
            {
                Arrows(kit, caps);
            }
            else
            {
                Cap(kit, caps, row.CapKey != null ? Texts.Get(row.CapKey, row.Cap) : row.Cap);
            }
            var text = ScreenKit.Label(line, "Label", Texts.Get(row.TextKey, row.English), Description,
                p => p.CardText, new Vector2(textWidth, RowHeight), new Vector2(ScreenKit.X(width / 2f - textWidth / 2f), 0f));
            SettingRows.StretchVertically(text.Rect, textWidth, Spacing.XS);
            list.Add(line);
        }

        var close = kit.PrimaryButton(frame.ButtonRow, "Close", Texts.Get("BACK", "BACK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [close]);
        var page = Attach(frame, new ShortcutsPage());
        close.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    // A key cap at the reading start of the key column, as wide as its name needs (a letter gets a square cap);
    // a name too long for one line at a readable size (several keys) takes two lines in a taller cap.
    private static void Cap(ScreenKit kit, Node caps, string name)
    {
        bool twoLines = name.Length > TwoLineCap;
        float capWidth = name.Length <= 1 ? CapHeight : twoLines ? KeyColumn : MathF.Min(KeyColumn, 60f + 30f * name.Length);
        float capHeight = twoLines ? 2 * CapHeight - 2 * Spacing.S : CapHeight;
        var cap = ScreenKit.Place(caps, "Cap", new Vector2(capWidth, capHeight), new Vector2(ScreenKit.X(-KeyColumn / 2f + capWidth / 2f), 0f));
        ScreenKit.Paint(cap, kit.Art?.RoundedRect(16f), p => p.Secondary);
        var style = twoLines ? TypeScale.Badge with { Wrap = true, LineSpacing = 0.9f } : TypeScale.Badge;
        ScreenKit.Label(cap, "Name", name, style, p => p.CardText, new Vector2(capWidth - Spacing.S, capHeight - Spacing.S), Vector2.Zero);
    }

    // Four caps with the arrows left, up, down and right (the back arrow turned), from the reading start.
    private static void Arrows(ScreenKit kit, Node caps)
    {
        float[] turns = [0f, -90f, 90f, 180f];
        string[] names = ["Left", "Up", "Down", "Right"];
        // Four caps share the key column.
        float side = MathF.Min(CapHeight, (KeyColumn - 3 * Spacing.XS) / 4f);
        for (int i = 0; i < turns.Length; i++)
        {
            var cap = ScreenKit.Place(caps, names[i], new Vector2(side), new Vector2(ScreenKit.X(-KeyColumn / 2f + side / 2f + i * (side + Spacing.XS)), 0f));
            ScreenKit.Paint(cap, kit.Art?.RoundedRect(16f), p => p.Secondary);
            var arrow = ScreenKit.Place(cap, "Arrow", new Vector2(48f), Vector2.Zero);
            arrow.Rect.LocalRotation = turns[i];
            ScreenKit.Paint(arrow, kit.Art?.Icon(IconKind.Back), p => p.CardText, sliced: false);
        }
    }
}
