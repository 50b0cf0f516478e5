/*
 * Builds a card of working widgets in the upper part of the page and a long scrolling list below
 * it. The buttons, toggle and slider react through listeners added in Build; the Play button and
 * the slider both write to the same status label, so it shows whichever was used last. BuildList
 * sets up the list by giving it callbacks that create and fill cells, along with an item count.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>Every widget once: panels, buttons, a toggle, a slider, a filled bar, a scroll view with a recycling list, layouts.</summary>
internal sealed class WidgetsPage : GalleryPage
{
    public override string Title => "Widgets";

    public override void Build(Node root, GalleryKit kit)
    {
        var card = kit.Panel(root, "Card", new(540, 1180), new(960, 760), GalleryKit.Card, shadow: true).Node;

        var status = GalleryKit.Label(card, "Tap a button", new(480, 700), new(900, 60), 40);
        var play = kit.PillButton(card, "Play", new(250, 600), new(360, 110), GalleryKit.Accent);
        play.OnClick.AddListener(() => status.Value = "Play pressed");
        var off = kit.PillButton(card, "Disabled", new(710, 600), new(360, 110), new Color(0x6c, 0x7a, 0xa8));
        // No listener is attached to this button, as it is there to show the disabled look.
        off.Interactable = false;

        // Toggle: a track with a knob that slides.
        var track = kit.Panel(card, "Toggle", new(180, 460), new(180, 90), new Color(0x23, 0x2e, 0x52), radius: 45).Node;
        var knob = kit.Panel(track, "Knob", new(45, 45), new(80, 80), Color.White, radius: 40);
        // The knob lies over the track, so it must not catch the pointer; the Toggle sits on the
        // track and has to receive the tap.
        knob.RaycastTarget = false;
        var toggle = track.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(on =>
        {
            // The track is 180 wide and the knob 80, so centres at 45 and 135 leave 5 units at
            // either end. The knob is created at 45, the position for off.
            knob.Rect.AnchorPosXTo(on ? 135 : 45, 0.25f).SetEase(Ease.InOutSine);
            knob.ColorTo(on ? GalleryKit.Accent : Color.White, 0.25f);
        });
        GalleryKit.Label(card, "Sound", new(400, 460), new(200, 60), 40, alignment: TextAnchor.MiddleLeft);

        // Slider with a fill and a handle.
        var sliderNode = kit.Panel(card, "Slider", new(480, 340), new(800, 24), new Color(0x23, 0x2e, 0x52), radius: 12).Node;
        var fill = kit.Panel(sliderNode, "Fill", Vector2.Zero, Vector2.Zero, GalleryKit.Accent, radius: 12);
        // With SizeDelta at zero the fill's size comes from its anchors alone: full height, and a
        // width that is a share of the track. Changing the anchors therefore resizes it.
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0.5f, 1f);
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.Rect.AnchoredPosition = Vector2.Zero;
        fill.RaycastTarget = false;
        var handle = new Node("Handle", sliderNode);
        handle.Rect.SizeDelta = new Vector2(64, 64);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = kit.Art.Circle();
        var slider = sliderNode.AddComponent<Slider>();
        // Both rects are assigned before Value, so they are known when the starting value is set.
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Value = 0.6f;
        // Added after Value is set, so the starting 0.6 does not replace the "Tap a button" text.
        slider.OnValueChanged.AddListener(v => status.Value = $"Speed {v:0.00}");

        // Time bar: a horizontally filled image.
        var barBack = kit.Panel(card, "TimeBack", new(480, 220), new(800, 40), new Color(0x23, 0x2e, 0x52), radius: 16).Node;
        var bar = GalleryKit.Box(barBack, "Time", new(400, 20), new(800, 40)).AddComponent<Image>();
        bar.Color = new Color(0x4c, 0xd1, 0x37);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.7f;
        bar.RaycastTarget = false;

        // Wrapping layout: word pills that scale down together when they do not fit.
        var wrapNode = GalleryKit.Box(card, "Words", new(480, 90), new(880, 120));
        var wrap = wrapNode.AddComponent<WrapLayoutGroup>();
        wrap.Spacing = new Vector2(16, 12);
        wrap.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var word in new[] { "OCEAN", "RIVER", "LAKE", "STREAM", "POND", "BAY", "SEA", "DELTA" })
        {
            var pill = kit.Panel(wrapNode, word, Vector2.Zero, new(60 + word.Length * 34, 72), GalleryKit.Accent, radius: 36);
            var e = pill.Node.AddComponent<LayoutElement>();
            // Repeats the panel's own width for the layout group; the two formulas must stay
            // equal. "OCEAN" gives 60 + 5 * 34 = 230. The label below is centred from this value.
            e.PreferredWidth = 60 + word.Length * 34;
            e.PreferredHeight = 72;
            GalleryKit.Label(pill.Node, word, new(e.PreferredWidth / 2, 36), new(e.PreferredWidth, 72), 38, Color.White, bold: true);
        }

        BuildList(root, kit);
    }

    private static void BuildList(Node root, GalleryKit kit)
    {
        var view = kit.Panel(root, "List", new(540, 430), new(960, 640), GalleryKit.Card, shadow: true).Node;
        // Clips the cells to the view, since the content is far taller than its 640 units.
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        var content = new Node("Content", view);
        scroll.Content = content.Rect;
        var list = view.AddComponent<RecyclingList>();
        list.Spacing = 12;
        list.PaddingTop = 20;
        list.PaddingBottom = 20;
        // Every row has the same height, so with the spacing a row takes 122 units and about five
        // are in view at once.
        list.ItemHeight = _ => 110;
        // Builds an empty cell only. Anything that depends on the index belongs in BindCell,
        // because a cell may be used again for another row.
        list.CreateCell = parent =>
        {
            var cell = new Node("Cell", parent);
            var inner = kit.Panel(cell, "Back", Vector2.Zero, Vector2.Zero, new Color(0x45, 0x58, 0x96), radius: 28);
            inner.Rect.AnchorMin = Vector2.Zero;
            inner.Rect.AnchorMax = Vector2.One;
            // The back is stretched to the cell, and -40 makes it 40 narrower in total, which is
            // 20 on each side.
            inner.Rect.SizeDelta = new Vector2(-40, 0);
            var label = GalleryKit.Label(inner.Node, "", Vector2.Zero, Vector2.Zero, 42, alignment: TextAnchor.MiddleLeft);
            label.Rect.Stretch();
            // Moves only the left edge in, giving the text a 40-unit indent after Stretch has
            // matched it to the back.
            label.Rect.OffsetMin = new Vector2(40, 0);
            return cell;
        };
        // Indexes start at zero, so rows read Level 1 to Level 500. The lookup relies on
        // CreateCell having put a Text somewhere in the cell.
        list.BindCell = (cell, i) => cell.GetComponentInChildren<Text>()!.Value = $"Level {i + 1}";
        // Set last, when the callbacks for height, creation and binding are all in place.
        list.Count = 500;
    }
}
