/*
 * Turns found and hinted word indexes into pills and keeps them laid out. Init stores the word
 * list and replays earlier hints through ShowHintLetter; later calls to it or to ShowWord create a
 * pill the first time an index is used and reuse it after that. Every new pill goes through
 * GenerateButton, which lays out all pills again, so one new word can move and shrink those
 * already shown. Positions and sizes handed to callers therefore hold only until the next pill is
 * added. The factory, fader and content node must be set before Init.
 */
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The panel above the board where found and hinted words appear as pills. Pills wrap into centred rows and
/// all shrink by one factor (<see cref="ElementScale"/>) when they do not fit; right-to-left languages fill
/// the rows from the right.
/// </summary>
internal sealed class WordArea : Component
{
    public const float Spacing = 18f;

    private readonly Dictionary<int, WordAreaButton> normalWordButtons = new();
    /// <summary>
    /// Holds the same pills as the dictionary, in order of creation, which is the order the layout
    /// wraps them in.
    /// </summary>
    private readonly List<WordAreaButton> order = new();
    private List<WordData> wordDatas = new();
    private bool buttonEnable;
    private bool enableInput = true;

    public Func<Node?, WordAreaButton> preNormalWordButton { get; set; } = null!;

    public PanelFader groupItem { get; set; } = null!;

    /// <summary>The node the pills are laid out in.</summary>
    public Node content { get; set; } = null!;

    public bool HorizontalReverse { get; set; }

    public float ElementScale { get; private set; } = 1f;

    public IReadOnlyDictionary<int, WordAreaButton> Buttons => normalWordButtons;

    public bool EnableInput
    {
        get => enableInput;
        set
        {
            enableInput = value;
            groupItem.group.BlocksRaycasts = value;
        }
    }

    public void Init(List<WordData> words, bool enable, IReadOnlyDictionary<int, int> wordShowDatas, bool reverse)
    {
        wordDatas = words;
        buttonEnable = enable;
        HorizontalReverse = reverse;
        foreach (var (index, count) in wordShowDatas)
        {
            // The first pass creates the pill and each further pass reveals another letter, so a
            // count of 0 leaves the word without one.
            for (int i = 0; i < count; i++)
            {
                ShowHintLetter(false, index, out _, out _);
            }
        }
        groupItem.OnHideComplete = () => Node.Destroy();
    }

    public void Show() => groupItem.Show();

    public void Hide() => groupItem.Hide();

    /// <summary>
    /// Returns null for an index that is not in the word list. Callers first check that the index
    /// has no pill, since a second one would replace the dictionary entry while both stayed in the
    /// layout order.
    /// </summary>
    private WordAreaButton? GenerateButton(int index)
    {
        var data = wordDatas.Find(w => w.index == index);
        if (data == null)
        {
            return null;
        }
        var button = preNormalWordButton(content);
        button.Index = index;
        button.Init(data.content, buttonEnable, HorizontalReverse);
        normalWordButtons[index] = button;
        order.Add(button);
        // Runs after the pill's Init and its entry in the order list, because the layout reads
        // each listed pill's width.
        UpdateLayoutImmediate();
        return button;
    }

    /// <summary>Reveals one more letter of word <paramref name="index"/>; true when the word is now complete.</summary>
    public bool ShowHintLetter(bool anim, int index, out Vector2 position, out float size)
    {
        position = Vector2.Zero;
        size = 0f;
        if (!normalWordButtons.TryGetValue(index, out var button))
        {
            button = GenerateButton(index);
            if (button == null)
            {
                return false;
            }
        }
        bool complete = button.ShowHintLetter(anim, out position, out size);
        // The layout shrinks pills through their local scale, so the pill's own letter size is
        // multiplied by the same factor.
        size *= ElementScale;
        return complete;
    }

    public void ShowWord(int index, float delay)
    {
        if (normalWordButtons.TryGetValue(index, out var button))
        {
            // A pill that already exists ignores the caller's delay; only a newly made one waits.
            button.ShowWord(0f);
            return;
        }
        GenerateButton(index)?.ShowWord(delay);
    }

    /// <summary>Where the letters of word <paramref name="index"/> land and their size; 0 and none when it has no pill.</summary>
    public float GetCharPositionAndScale(int index, out List<Vector2>? positions)
    {
        positions = null;
        if (!normalWordButtons.TryGetValue(index, out var button))
        {
            return 0f;
        }
        button.GetLetterPositionAndSize(out var letters, out float size);
        int length = TextElements.Count(button.Word);
        // When the pill reports a different number of positions than the word has letters, they
        // are spread evenly from the first to the last: 5 letters between x = 0 and x = 40 land at
        // 0, 10, 20, 30 and 40. Fewer than two positions give no line to spread along and are
        // returned as they are.
        if (letters.Count == length || letters.Count < 2)
        {
            positions = letters;
        }
        else
        {
            positions = new List<Vector2>(length);
            for (int i = 0; i < length; i++)
            {
                float t = length == 1 ? 0f : i / (float)(length - 1);
                positions.Add(Vector2.Lerp(letters[0], letters[^1], t));
            }
        }
        return size * ElementScale;
    }

    /// <summary>Lights the border of every pill whose word is complete or lies in the rows on screen.</summary>
    public void UpdateWordButtons(IReadOnlyCollection<int> allShowIndex)
    {
        foreach (var (index, button) in normalWordButtons)
        {
            if (button.IsComplete || allShowIndex.Contains(index))
            {
                button.ShowHintBorder();
            }
            else
            {
                button.HideHintBorder();
            }
        }
    }

    /// <summary>Places the pills in centred rows, shrinking them all until every row fits the area.</summary>
    public void UpdateLayoutImmediate()
    {
        var size = content.Rect.Size;
        float scale = 1f;
        // Tries 1, 0.95, 0.9 and so on. Once the scale is no longer above 0.35 the loop ends
        // without testing the fit, and the pills are placed at that scale.
        while (scale > 0.35f && !Fits(size, scale))
        {
            scale -= 0.05f;
        }
        ElementScale = scale;
        Place(size, scale);
    }

    /// <summary>
    /// Compares in unscaled pill units by dividing the area by the scale: at 0.5, an area 600 wide
    /// offers 1200. Only the height is tested, with 0.01 of slack for rounding.
    /// </summary>
    private bool Fits(Vector2 size, float scale)
    {
        int rows = CountRows(size.X / scale);
        return rows * WordAreaButton.Height + (rows - 1) * Spacing <= size.Y / scale + 0.01f;
    }

    private int CountRows(float width)
    {
        int rows = order.Count > 0 ? 1 : 0;
        float x = 0f;
        foreach (var button in order)
        {
            float w = button.Width;
            // The x > 0 test keeps a pill wider than the area from opening an extra row when it is
            // first. With width 300, pills of 120, 150 and 100 fill 120, then 288, and the third
            // wraps because 406 is too wide.
            if (x > 0f && x + Spacing + w > width)
            {
                rows++;
                x = w;
            }
            else
            {
                x += (x > 0f ? Spacing : 0f) + w;
            }
        }
        return rows;
    }

    private void Place(Vector2 size, float scale)
    {
        float width = size.X / scale;
        var rows = new List<List<WordAreaButton>>();
        float x = 0f;
        foreach (var button in order)
        {
            float w = button.Width;
            // Must wrap by the same rule as CountRows, or the rows placed would differ from those
            // whose height was tested.
            if (rows.Count == 0 || (x > 0f && x + Spacing + w > width))
            {
                rows.Add(new List<WordAreaButton>());
                x = 0f;
            }
            rows[^1].Add(button);
            x += (x > 0f ? Spacing : 0f) + w;
        }
        float total = rows.Count * WordAreaButton.Height + Math.Max(0, rows.Count - 1) * Spacing;
        // Centre of the top row, measured up from the middle of the area; each later row steps
        // down by one pill height plus the spacing.
        float y = total / 2f - WordAreaButton.Height / 2f;
        foreach (var row in rows)
        {
            float rowWidth = row.Sum(b => b.Width) + (row.Count - 1) * Spacing;
            float left = -rowWidth / 2f;
            for (int i = 0; i < row.Count; i++)
            {
                // Reversing reads the row from its end, so its first pill sits rightmost; which
                // pills share a row does not change.
                var button = row[HorizontalReverse ? row.Count - 1 - i : i];
                // The position is multiplied by the scale as well, because a pill's local scale
                // shrinks the pill but not its offset.
                button.Rect.AnchoredPosition = new Vector2((left + button.Width / 2f) * scale, y * scale);
                button.Rect.LocalScale = new Vector2(scale);
                left += button.Width + Spacing;
            }
            y -= WordAreaButton.Height + Spacing;
        }
    }
}
