using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The bonus words found in the game in play, in the order found: each row shows the word and the start of
/// its first meaning, since most bonus words have one; a tap opens the word's detail. With none found yet
/// the list says how to find them.
/// </summary>
internal sealed class BonusDictionaryViewController : MessageBoxPage<BonusDictionaryViewController>
{
    public const float RowHeight = 160f;
    public const float RowGap = 24f;

    private ShellContext shell = null!;

    public IReadOnlyList<string> Words { get; private set; } = [];

    public RecyclingList list { get; private set; } = null!;

    /// <summary>The list of the bonus words found in the game in play.</summary>
    public static Node Build(ShellContext shell, Node parent, PageRequest request) =>
        Build(shell, parent, request, BonusWordList.Words(shell.Game?.GameCore));

    /// <summary>The list of <paramref name="words"/>.</summary>
    public static Node Build(ShellContext shell, Node parent, PageRequest request, IReadOnlyList<string> words)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("Dictionary_BonusWords", "Bonus Words"), 1000f, request.Name);
        var page = new BonusDictionaryViewController
        {
            shell = shell,
            Words = words,
        };
        var size = frame.Content.Rect.SizeDelta;
        if (page.Words.Count == 0)
        {
            ScreenKit.Label(frame.Content, "Empty", Texts.Get("Dictionary_NoBonusWords", "No bonus words yet. Find other words hidden in the rows!"),
                TypeScale.Body, p => p.CardText, new Vector2(size.X, 300f), Vector2.Zero);
        }
        else
        {
            ScreenKit.Label(frame.Content, "Hint", Texts.Get("Dictionary_TapForMeaning", "Tap a word to see what it means."),
                TypeScale.Caption, p => p.CardText, new Vector2(size.X, 60f), new Vector2(0f, size.Y / 2f - 30f));
            page.list = page.BuildList(frame.Content, new Vector2(size.X, size.Y - 80f), new Vector2(0f, -40f));
        }

        var ok = kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        ok.OnClick.AddListener(page.CloseView);
        MessageBoxPage<BonusDictionaryViewController>.Attach(frame, page);
        return frame.Root;
    }

    /// <summary>Opens the detail of the word in row <paramref name="index"/>.</summary>
    public void OnItemClick(int index)
    {
        if (!IsClosing && index >= 0 && index < Words.Count)
        {
            BonusDictionaryDetailViewController.checkingWord = Words[index];
            UIViewController.Instance?.OpenPage(new PageRequest(BonusDictionaryDetailViewController.PageName) { Word = Words[index] });
        }
    }

    private RecyclingList BuildList(Node parent, Vector2 size, Vector2 position)
    {
        var view = ScreenKit.Place(parent, "List", size, position);
        view.AddComponent<RectMask>();
        view.AddComponent<Image>().Color = Color.Transparent;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new Node("Content", view);
        scroll.Content = content.Rect;
        var list = view.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.Spacing = RowGap;
        list.ItemHeight = _ => RowHeight;
        list.CreateCell = cell => BuildRow(cell, size.X);
        list.BindCell = BindRow;
        list.Count = Words.Count;
        return list;
    }

    private Node BuildRow(Node parent, float width)
    {
        var row = new Node("Row", parent);
        var back = ScreenKit.Fill(row, "Back");
        ScreenKit.Paint(back, shell.Art?.RoundedRect(36f), p => p.Secondary, raycast: true);
        var button = back.AddComponent<Button>();
        back.AddComponent<UIViewButton>();
        // The row's parts exist before the row component wakes and listens to its button.
        row.AddComponent(new BonusDictionaryItem
        {
            button = button,
            WordText = ScreenKit.Label(back, "Word", "", TypeScale.Heading with { Alignment = TextAnchor.MiddleLeft }, p => p.CardText,
                new Vector2(width - 80f, 64f), new Vector2(0f, 30f)),
            MeaningText = ScreenKit.Label(back, "Meaning", "", TypeScale.Caption with { Alignment = TextAnchor.MiddleLeft, Wrap = false, BestFit = false },
                p => p.CardText * 0.7f, new Vector2(width - 80f, 50f), new Vector2(0f, -36f)),
            owner = this,
        });
        return row;
    }

    private void BindRow(Node cell, int index)
    {
        var item = cell.GetComponent<BonusDictionaryItem>()!;
        item.Bind(index, Words[index]);
    }
}
