/*
 * Builds the dialog that shows one word of the level at a time with its meaning. Build makes the
 * widgets once, sized by the word count, and subscribes ShowPage to the pager. Swipes and buttons
 * only ask the pager to move; it drops requests outside the list, stores the new index and then
 * raises the event that makes ShowPage redraw. The pager therefore holds the sole record of the
 * current page, and the widgets are repainted from it.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The main dictionary: the words of the level, one page each with its meanings grouped by part of speech.
/// A swipe or the previous and next buttons turn the page; the dots show where the page is. One word shows
/// no dots and no buttons; a game without words shows that there is nothing to look up yet.
/// </summary>
internal sealed class DictionaryViewController : MessageBoxPage<DictionaryViewController>
{
    /// <summary>
    /// Duration of the fade that brings in a new page's meaning; nothing moves sideways.
    /// </summary>
    public const float PageSlide = 0.25f;

    /// <summary>
    /// Dot i stands for page i, so the order of adding matters to ShowPage.
    /// </summary>
    private readonly List<Image> indicatorList = new();
    private DictionaryPager pager = null!;

    public Text curWordText { get; private set; } = null!;

    public ScrollingText meaning { get; private set; } = null!;

    public Node operatePanel { get; private set; } = null!;

    public KitButton previousButton { get; private set; } = null!;

    public KitButton nextButton { get; private set; } = null!;

    public DictionaryPager Pager => pager;

    public IReadOnlyList<Image> Indicators => indicatorList;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("Dictionary_Title", "Dictionary"), 1060f, request.Name);
        var game = shell.Game;
        var page = new DictionaryViewController
        {
            pager = new DictionaryPager(DictionaryPager.LevelWords(game?.GameCore ?? game?.GameStopCache)),
        };
        var size = frame.Content.Rect.SizeDelta;
        page.curWordText = ScreenKit.Label(frame.Content, "Word", "", TypeScale.Title, p => p.Accent, new Vector2(size.X, 100f), new Vector2(0f, size.Y / 2f - 50f));
        // The body's top edge stays 110 below the content's top. With the panel, 260 is taken off,
        // so the body ends 150 above the bottom, 30 clear of the 120-high panel; without it, the
        // body runs down to 10 above the bottom.
        float bodyHeight = page.pager.ShowsOperatePanel ? size.Y - 260f : size.Y - 120f;
        page.meaning = ScrollingText.Build(frame.Content, "Meaning", new Vector2(size.X, bodyHeight), new Vector2(0f, size.Y / 2f - 110f - bodyHeight / 2f), TypeScale.Body);
        // Reads curIdx when the swipe happens, so each step counts from the page then showing.
        page.meaning.Node.AddComponent<PageSwipe>().OnSwipe = step => page.OnScrollIndexChange(page.pager.curIdx + step);

        page.operatePanel = ScreenKit.Place(frame.Content, "Operate", new Vector2(size.X, 120f), new Vector2(0f, -size.Y / 2f + 60f));
        page.previousButton = kit.IconButton(page.operatePanel, "Previous", IconKind.Back, new Vector2(ScreenKit.X(-size.X / 2f + 60f), 0f), p => p.Secondary, p => p.CardText);
        page.nextButton = kit.IconButton(page.operatePanel, "Next", IconKind.Back, new Vector2(ScreenKit.X(size.X / 2f - 60f), 0f), p => p.Secondary, p => p.CardText);
        foreach (var button in new[] { page.previousButton, page.nextButton })
        {
            button.Node.Rect.SizeDelta = new Vector2(110f);
            button.Node.GetChild(0).Rect.SizeDelta = new Vector2(56f);
        }

        // The arrows point towards the page they turn to: back towards the reading start, next towards the end.
        page.previousButton.Node.GetChild(0).Rect.LocalScale = new Vector2(ScreenKit.RightToLeft ? -1f : 1f, 1f);
        // Both buttons use the Back icon, so exactly one of the two is mirrored in either reading
        // direction.
        page.nextButton.Node.GetChild(0).Rect.LocalScale = new Vector2(ScreenKit.RightToLeft ? 1f : -1f, 1f);
        page.previousButton.OnClick.AddListener(page.pager.Previous);
        page.nextButton.OnClick.AddListener(page.pager.Next);
        page.BuildDots(kit, Math.Min(page.pager.lookupWords.Count, 40), size.X - 300f);
        page.operatePanel.SetActive(page.pager.ShowsOperatePanel);
        page.pager.OnPageChange += page.ShowPage;

        var ok = kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        ok.OnClick.AddListener(page.CloseView);
        MessageBoxPage<DictionaryViewController>.Attach(frame, page);
        // Called directly because the pager ignores a request for the page it is already on and
        // would raise no event for page 0. The dots and buttons must exist by now.
        page.ShowPage(0);
        return frame.Root;
    }

    /// <summary>A drag ended on <paramref name="page"/>, or a button asked for it; pages outside the list are ignored.</summary>
    public void OnScrollIndexChange(int page) => pager.OnScrollIndexChange(page);

    protected internal override void OnDestroy()
    {
        pager.OnPageChange -= ShowPage;
        base.OnDestroy();
    }

    /// <summary>
    /// Spreads the dots evenly around the panel's centre: three dots sit at -44, 0 and 44. When the
    /// width forces a smaller step, the dots shrink too: 40 dots in 780 give a step of 20 and a
    /// size of 18 instead of 26. A count of one avoids dividing by zero.
    /// </summary>
    private void BuildDots(ScreenKit kit, int count, float width)
    {
        float step = count > 1 ? MathF.Min(44f, width / (count - 1)) : 0f;
        for (int i = 0; i < count; i++)
        {
            var dot = ScreenKit.Place(operatePanel, "Dot" + i, new Vector2(MathF.Min(26f, step * 0.7f + 4f)), new Vector2(ScreenKit.X((i - (count - 1) / 2f) * step), 0f));
            indicatorList.Add(ScreenKit.Paint(dot, kit.Art?.Circle(), p => p.Secondary, sliced: false));
        }
    }

    private void ShowPage(int index)
    {
        // The word comes from the pager, which has already stored the new index; the parameter
        // only picks the dot.
        var word = pager.CurrentWord;
        if (word is null)
        {
            curWordText.Value = "";
            meaning.SetText(Texts.Get("Dictionary_Empty", "No words to look up yet. Play a level first!"));
            // Dots and buttons can be left alone here, since an empty list keeps the whole panel
            // hidden.
            return;
        }

        curWordText.Value = LanguageCulture.ToUpper(word, CurrentLanguage.Value);
        meaning.SetText(MeaningBody.Of(word, ThemePalette.Current.Accent));
        var palette = ThemePalette.Current;
        for (int i = 0; i < indicatorList.Count; i++)
        {
            indicatorList[i].Color = i == index ? palette.Accent : palette.Secondary;
        }

        previousButton.Node.SetActive(pager.ShowsPrevious);
        nextButton.Node.SetActive(pager.ShowsNext);
        var group = meaning.Node.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0.3f;
        group.FadeTo(1f, PageSlide);
    }
}
