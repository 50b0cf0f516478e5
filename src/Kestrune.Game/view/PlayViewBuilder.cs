/*
 * Assembles the play screen's node tree in code and hands the game controller what it needs to
 * make the play-field panels later. Build creates the canvas, its layers, the header and the
 * button row at once, then stores panel factories and an item-burst template on the controller.
 * Those factories call down to smaller builders, so a board brings its row template, and a row
 * brings factories for letters and marks. The small helpers at the end are shared by these
 * builders. With a null sprite factory the same tree is built, only with images that have no
 * sprite.
 */
using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// Builds the play screen and the templates of its play-field views (what a scene editor would hold): the
/// canvas with its background, title, coin counter and button row, the containers, and the factories of the
/// board, its rows, letters and marks, the time bar, the word area and its pills, the clue banner and the
/// item burst. Positions are in canvas units around the canvas centre.
/// </summary>
internal sealed class PlayViewBuilder(SpriteFactory? art)
{
    /// <summary>
    /// The bands are stacked by hand, so moving one means checking its neighbours. With centred
    /// rects the board spans y -500 to 440, the word area 450 to 680 and the clue banner 690 to
    /// 800, which leaves 10 units between them.
    /// </summary>
    public static readonly Vector2 BoardSize = new(960f, 940f);
    public static readonly Vector2 BoardPosition = new(0f, -30f);
    public static readonly Vector2 WordAreaSize = new(1000f, 230f);
    public static readonly Vector2 WordAreaPosition = new(0f, 565f);
    public static readonly Vector2 CluePosition = new(0f, 745f);
    /// <summary>
    /// The row is 190 high, so it covers y -870 to -680 and stays 180 units clear of the board's
    /// lower edge at -500.
    /// </summary>
    public static readonly Vector2 ButtonRowPosition = new(0f, -775f);

    /// <summary>The screen's controller; its view, button row and bonus button are built with it.</summary>
    public PlayGameViewController Build(Node sceneRoot, GameController controller)
    {
        var canvasNode = new Node("PlayCanvas", sceneRoot);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvasNode.Rect.Stretch();
        // The group on the root is the one the controller fades, so its alpha covers the whole
        // screen at once.
        var group = canvasNode.AddComponent<CanvasGroup>();

        // The background fills the screen, so it is taken out of hit testing and cannot catch
        // touches meant for the controls.
        new ScreenKit(art).Background(canvasNode).RaycastTarget = false;

        // The pool container is inactive, so rows parked under it stay out of sight until they are
        // moved back to an active parent.
        var pool = new Node("PoolContainer", canvasNode);
        pool.SetActive(false);
        var gameArea = Stretch(new Node("GameArea", canvasNode));
        var hud = Stretch(new Node("Hud", canvasNode));
        var animLayer = Stretch(new Node("LetterAnimLayer", canvasNode));

        // The controller sits on the canvas node itself and gets its references here, after the
        // layers exist. Its ViewWillAppear uses canvas and ViewCanvasGroup without null checks, so
        // both must be set before the first appearance.
        var view = canvasNode.AddComponent<PlayGameViewController>();
        canvasNode.AddComponent<KeyboardPlay>();
        view.canvas = canvas;
        view.ViewCanvasGroup = group;
        view.poolContainer = pool;
        view.gameArea = gameArea;
        view.letterAnimLayer = animLayer;
        view.Art = art;

        BuildHeader(hud);
        var buttons = BuildButtonRow(hud);
        buttons.Node.Name = "GameButtonView";

        // From here the controller receives delegates, and nothing is built until it calls them
        // with a parent. The pool container is passed as a function, so it is read from the view
        // at the time of use.
        controller.preLetterPanel = parent => BuildLetterPanel(parent, () => view.poolContainer);
        controller.preTimeProgressBar = BuildTimeBar;
        controller.preWordArea = BuildWordArea;
        controller.preGameCluesText = BuildClue;
        // Unlike the four panel factories above, this is a finished template without a parent;
        // copies come from its own Factory.
        controller.preItemAnimation = BuildItemAnimation(null, () => view.letterAnimLayer);
        return view;
    }

    /// <summary>
    /// Builds the title and the coin counter and connects both to a PlayGameView on the HUD node.
    /// The title spans x -260 to 260 and the coin pill 280 to 510, so a wider title box would run
    /// into the counter.
    /// </summary>
    private void BuildHeader(Node hud)
    {
        var title = new Node("LevelText", hud);
        Place(title, new Vector2(520f, 100f), new Vector2(0f, 880f));
        // The title may shrink from its normal 64 to 30 to fit its 520-unit box, which helps with
        // long translations. The with expression makes a changed copy and leaves the shared
        // TitleStyle as it was.
        var titleText = Follow(AddText(title, PlayTheme.TitleStyle with { BestFit = true, BestFitMin = 30f, BestFitMax = PlayTheme.TitleStyle.FontSize }, PlayTheme.Letter), p => p.OnBackground);

        var coins = new Node("Coins", hud);
        Place(coins, new Vector2(230f, 84f), new Vector2(395f, 880f));
        Follow(AddImage(coins, art?.Pill(), PlayTheme.Card, true), p => p.Glass).RaycastTarget = false;
        var coinIcon = new Node("Icon", coins);
        Place(coinIcon, new Vector2(64f, 64f), new Vector2(-72f, 0f));
        AddImage(coinIcon, art?.Icon(IconKind.Coin), PlayTheme.Coin, false);
        var coinTextNode = new Node("Text", coins);
        Place(coinTextNode, new Vector2(140f, 84f), new Vector2(28f, 0f));
        var coinText = AddText(coinTextNode, PlayTheme.CounterStyle, PlayTheme.Letter);

        // PlayGameView writes the balance into coinText from its Start and the title from Prepare,
        // so these references have to be in place before either runs. Coins fly to the icon's
        // rect, not to the middle of the pill.
        var view = hud.AddComponent<PlayGameView>();
        view.LevelText = titleText;
        view.coinText = coinText;
        view.coinTarget = coinIcon.Rect;
    }

    /// <summary>
    /// Creates the bonus, pause and video buttons one by one and the four item buttons from a
    /// table, and registers each with GameButtonView under its ButtonType. The first three get
    /// their click action here, while an item button's Button is handed to its GameItemButton.
    /// </summary>
    private GameButtonView BuildButtonRow(Node hud)
    {
        var row = new Node("Buttons", hud);
        Place(row, new Vector2(GameButtonView.RowWidth, 190f), ButtonRowPosition);
        var buttons = row.AddComponent<GameButtonView>();

        var bonus = RoundButton(row, "Bonus", IconKind.Star);
        var bonusCount = Badge(bonus, new Vector2(52f, 52f), PlayTheme.Badge);
        var bonusButton = bonus.AddComponent<BonusWordBtn>();
        bonusButton.bonusWordNumberText = bonusCount.Text;
        bonusButton.badge = bonusCount.Group;
        // The count starts empty and its badge transparent, so no empty disc shows on the star.
        // BonusWordBtn holds both references and can bring them up later.
        bonusCount.Text.Value = "";
        bonusCount.Group.Alpha = 0f;
        buttons.AddButton(ButtonType.Bonus, bonus);
        bonus.GetComponent<Button>()!.OnClick.AddListener(() => WhenButtonsRespond(screens => screens.ShowBonusWords()));

        var pause = RoundButton(row, "Pause", IconKind.Pause);
        pause.GetComponent<Button>()!.OnClick.AddListener(() => WhenButtonsRespond(screens => screens.ShowPause()));
        buttons.AddButton(ButtonType.Pause, pause);

        var video = RoundButton(row, "Video", IconKind.Play);
        video.GetComponent<Button>()!.OnClick.AddListener(() => WhenButtonsRespond(screens => screens.ShowRewardVideo()));
        buttons.AddButton(ButtonType.Video, video);

        (ButtonType Button, GameItemType Item, IconKind Icon)[] items =
        [
            (ButtonType.Hint, GameItemType.Hint, IconKind.Hint),
            (ButtonType.Magnifier, GameItemType.Magnifier, IconKind.Magnifier),
            (ButtonType.Accelerate, GameItemType.AccelerateScroll, IconKind.Fast),
            (ButtonType.Decelerate, GameItemType.DecelerateScroll, IconKind.Slow),
        ];
        // Each item node is registered twice, by ButtonType as a button of the row and by
        // GameItemType as an item. The enum's name also becomes the node's name. A new item needs
        // a row in the table with both values and an icon.
        foreach (var (type, item, icon) in items)
        {
            var node = ItemButton(row, type.ToString(), icon);
            buttons.AddButton(type, node);
            buttons.AddItemButton(item, node.GetComponent<GameItemButton>()!);
        }
        return buttons;
    }

    /// <summary>Runs a button's screen call unless the screen's buttons are locked (a level ending, a tutorial).</summary>
    private static void WhenButtonsRespond(Action<IPlayScreens> call)
    {
        // Both checks run at the tap, not when the button is built, so a lock set later still
        // counts. Without a view controller the tap is allowed, but without a game controller,
        // services or screens it does nothing.
        if ((PlayGameViewController.Instance?.ButtonCanResponse ?? true) && GameController.Instance?.Services?.Screens is { } screens)
        {
            call(screens);
        }
    }

    /// <summary>
    /// The Button goes on the outer node and the visible face on a child. The position is left at
    /// zero, since the node is passed on to GameButtonView afterwards.
    /// </summary>
    private Node RoundButton(Node parent, string name, IconKind icon)
    {
        var node = new Node(name, parent);
        Place(node, new Vector2(150f, 150f), Vector2.Zero);
        RoundFace(node, "Face", icon);
        AddButton(node);
        return node;
    }

    /// <summary>A round button's face: the theme's button colour with the icon in the middle, following the theme.</summary>
    private Node RoundFace(Node parent, string name, IconKind icon)
    {
        var face = new Node(name, parent);
        Place(face, new Vector2(150f, 150f), Vector2.Zero);
        Follow(AddImage(face, art?.Circle(), PlayTheme.Button, false), p => p.Button);
        var iconNode = new Node("Icon", face);
        Place(iconNode, new Vector2(84f, 84f), Vector2.Zero);
        Follow(AddImage(iconNode, art?.Icon(icon), PlayTheme.ButtonIcon, false), p => p.ButtonIcon).RaycastTarget = false;
        return face;
    }

    /// <summary>
    /// Builds an item button from a highlight star, the round face, a count badge and a price pill,
    /// then gives the parts to GameItemButton. Count and price each have their own group, so either
    /// can be hidden without touching the other or the whole button.
    /// </summary>
    private Node ItemButton(Node parent, string name, IconKind icon)
    {
        var node = new Node(name, parent);
        Place(node, new Vector2(150f, 150f), Vector2.Zero);
        var group = node.AddComponent<CanvasGroup>();
        var light = new Node("Light", node);
        // At 190 units the star reaches 20 units past the 150-unit face on every side. It starts
        // transparent and takes no touches, so it is unseen until its alpha is raised.
        Place(light, new Vector2(190f, 190f), Vector2.Zero);
        var lightImage = AddImage(light, art?.Icon(IconKind.Star), PlayTheme.Tips, false);
        lightImage.RaycastTarget = false;
        lightImage.Alpha = 0f;
        var item = RoundFace(node, "Item", icon);
        var count = Badge(node, new Vector2(54f, 54f), PlayTheme.Badge);
        var price = new Node("Price", node);
        // The pill spans y -92 to -40, so it overlaps the lower part of the face, whose edge is at
        // -75, and hangs 17 units below it.
        Place(price, new Vector2(124f, 52f), new Vector2(0f, -66f));
        var priceGroup = price.AddComponent<CanvasGroup>();
        AddImage(price, art?.Pill(), PlayTheme.Coin, true).RaycastTarget = false;
        var priceText = new Node("Text", price);
        Place(priceText, new Vector2(120f, 52f), Vector2.Zero);
        var priceLabel = Follow(AddText(priceText, PlayTheme.BadgeStyle, PlayTheme.ButtonIcon), p => p.ButtonIcon);
        var tap = AddButton(node);
        var button = node.AddComponent<GameItemButton>();
        button.button = tap;
        button.item = item;
        button.group = group;
        button.groupCount = count.Group;
        button.groupPrice = priceGroup;
        button.textCount = count.Text;
        button.textPrice = priceLabel;
        button.imageLight = lightImage;
        return node;
    }

    /// <summary>
    /// Makes a count disc at the upper right of a 150-unit button: a 54-unit badge centred on 52
    /// reaches from 25 to 79, just past the face's edge at 75. The group is returned with the text
    /// so that the owner can hide disc and number together.
    /// </summary>
    private (CanvasGroup Group, Text Text) Badge(Node parent, Vector2 size, Color color)
    {
        var badge = new Node("Count", parent);
        Place(badge, size, new Vector2(52f, 52f));
        var group = badge.AddComponent<CanvasGroup>();
        Follow(AddImage(badge, art?.Circle(), color, false), p => p.Badge).RaycastTarget = false;
        var textNode = Stretch(new Node("Text", badge));
        var text = AddText(textNode, PlayTheme.BadgeStyle, Color.White);
        return (group, text);
    }

    /// <summary>The board: a deep card with its low-time halo, the scaled letter area and the scroller inside it.</summary>
    public LetterPanel BuildLetterPanel(Node parent, Func<Node?> poolContainer)
    {
        var (node, fader) = FadingPanel(parent, "LetterPanel", BoardSize, BoardPosition);
        // Prepare makes the board transparent until its fader is shown. It writes to the group, so
        // it can only be called after FadingPanel has set that.
        fader.Prepare();

        var light = new Node("Light", node);
        light.Rect.Stretch();
        // On a stretched rect, SizeDelta is added to the parent's size. The halo is thus 18 units
        // wider than the board on each side, 996 × 976 in all, and shows only as a rim around the
        // card.
        light.Rect.SizeDelta = new Vector2(36f, 36f);
        var lightImage = AddImage(light, art?.RoundedRect(52f), PlayTheme.Light, true);
        lightImage.RaycastTarget = false;
        lightImage.Alpha = 0f;

        var frame = new Node("Background", node);
        frame.Rect.Stretch();
        // Growing the frame by one shadow margin per side leaves room for the sprite's shadow, so
        // the card itself keeps the board's size.
        frame.Rect.SizeDelta = new Vector2(2 * SpriteFactory.ShadowMargin, 2 * SpriteFactory.ShadowMargin);
        var background = AddImage(frame, art?.RoundedRect(36f, shadow: true), PlayTheme.Board, true);

        var area = new Node("Area", node);
        // The letter area is 30 units inside the board on each side, which makes it 900 × 880. The
        // mask on the scroll node below clips rows that move past this area.
        Place(area, BoardSize - new Vector2(60f, 60f), Vector2.Zero);
        var scroll = Stretch(new Node("Scroll", area));
        scroll.AddComponent<RectMask>();
        var content = new Node("Content", scroll);
        var scroller = scroll.AddComponent<ScrollPanel>();
        scroller.viewport = scroll;
        scroller.content = content;
        scroller.origin = RowTemplate(poolContainer);

        var panel = node.AddComponent<LetterPanel>();
        panel.background = background;
        panel.imageLight = lightImage;
        panel.area = area;
        panel.letterArea = area;
        panel.scrollPanel = scroller;
        panel.groupItem = fader;
        // This is the same CanvasGroup the fader animates, so changes made through inputGroup and
        // through the fader land on one object.
        panel.inputGroup = fader.group;
        return panel;
    }

    /// <summary>The row template: a detached row whose factory builds rows under the pool container.</summary>
    public LetterLineItem RowTemplate(Func<Node?> poolContainer)
    {
        // The pool container can be set after the row is built because the row's Factory reads it
        // only when it is called.
        var origin = BuildRow(null);
        origin.PoolContainer = poolContainer;
        return origin;
    }

    /// <summary>
    /// Builds one row with separate full-size layers for tips, marks and letters, created in that
    /// order so that the letters come last. The width is left at 0 here and only the height is
    /// fixed.
    /// </summary>
    private LetterLineItem BuildRow(Node? parent)
    {
        var (node, group) = Grouped(parent, "item", new Vector2(0f, LetterLineItem.RowHeight));
        // The transparent image draws nothing visible but gives the whole row a surface for
        // touches, also between the letters.
        var hit = node.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var tips = Stretch(new Node("Tips", node));
        var marks = Stretch(new Node("Marks", node));
        var letters = Stretch(new Node("Letters", node));
        var row = node.AddComponent<LetterLineItem>();
        row.canvasGroup = group;
        row.tipsArea = tips;
        row.markArea = marks;
        row.letterArea = letters;
        row.preLetter = BuildLetter;
        row.preLetterMark = BuildMark;
        // A copy is built anew instead of cloned, so any part added to BuildRow reaches every row.
        // The pool container is handed on each time; without that, a row made from a copy would
        // not know where its pool is.
        row.Factory = p =>
        {
            var made = BuildRow(p);
            made.PoolContainer = row.PoolContainer;
            return made;
        };
        return row;
    }

    /// <summary>
    /// Anchoring to the parent's upper left corner means that a letter's position is counted from
    /// there, whatever the row's width.
    /// </summary>
    private Letter BuildLetter(Node? parent)
    {
        var (node, group) = Grouped(parent, "Letter", new Vector2(Letter.size, Letter.size));
        node.Rect.AnchorMin = node.Rect.AnchorMax = new Vector2(0f, 1f);
        var textNode = Stretch(new Node("Text", node));
        var text = AddText(textNode, PlayTheme.LetterStyle, PlayTheme.Letter);
        var letter = node.AddComponent<Letter>();
        letter.text = text;
        letter.canvasGroup = group;
        return letter;
    }

    /// <summary>
    /// Builds a selection or hint mark: a tintable bar with an outline image over it, anchored like
    /// the letters so that both share one origin. The 112 × 104 size is only the starting size.
    /// </summary>
    private LetterMark BuildMark(Node? parent)
    {
        var (node, group) = Grouped(parent, "Mark", new Vector2(112f, 104f));
        node.Rect.AnchorMin = node.Rect.AnchorMax = new Vector2(0f, 1f);
        var imageNode = Stretch(new Node("Image", node));
        var image = AddImage(imageNode, art?.RoundedRect(44f), Color.White, true);
        image.RaycastTarget = false;
        var outline = AddImage(Stretch(new Node("Outline", node)), null, Color.White, false);
        // The outset must equal the margin the outline is painted with, or the rings would be
        // scaled and miss the bar's edge. For a 112 × 104 bar both picture and image measure 136 ×
        // 128 units. The outline starts disabled and without a sprite.
        outline.Outset = MarkOutlinePainting.Margin;
        outline.RaycastTarget = false;
        outline.Enabled = false;
        var mark = node.AddComponent<LetterMark>();
        mark.group = group;
        mark.image = image;
        mark.outline = outline;
        mark.Art = art;
        // This repeats the corner radius of the bar's sprite above; change the two together, or
        // the outline's corners no longer follow the bar's.
        mark.Radius = 44f;
        return mark;
    }

    /// <summary>
    /// The fill is inset 5 units per side in the 920 × 34 track, which leaves 910 × 24. Its corner
    /// radius of 12 is half that height, so its ends are fully round; a new track height needs a
    /// new radius.
    /// </summary>
    private TimeProgressBar BuildTimeBar(Node parent)
    {
        var (node, fader) = FadingPanel(parent, "TimeProgressBar", new Vector2(BoardSize.X - 40f, 64f), Vector2.Zero);
        var track = new Node("Track", node);
        Place(track, new Vector2(BoardSize.X - 40f, 34f), Vector2.Zero);
        var board = AddImage(track, art?.Pill(), PlayTheme.Board, true);
        var fillNode = new Node("Fill", track);
        fillNode.Rect.Stretch();
        fillNode.Rect.SizeDelta = new Vector2(-10f, -10f);
        var fill = AddImage(fillNode, art?.RoundedRect(12f), PlayTheme.TimeFill, false);
        // AddImage has set the type to Simple, so it is replaced here. A filled image is cut off
        // rather than squeezed, and with its origin at the left it empties from the right.
        fill.Type = ImageType.Filled;
        fill.FillOrigin = FillOrigin.Left;
        var bar = node.AddComponent<TimeProgressBar>();
        bar.content = fill;
        bar.imageBorad = board;
        bar.groupItem = fader;
        return bar;
    }

    /// <summary>
    /// The area starts transparent and without any pills. It gets BuildWordButton as a factory and
    /// makes the pills under its content node itself.
    /// </summary>
    private WordArea BuildWordArea(Node parent)
    {
        var (node, fader) = FadingPanel(parent, "WordArea", WordAreaSize, WordAreaPosition);
        fader.Prepare();
        var content = Stretch(new Node("Content", node));
        var area = node.AddComponent<WordArea>();
        area.groupItem = fader;
        area.content = content;
        area.preNormalWordButton = BuildWordButton;
        return area;
    }

    /// <summary>
    /// Builds one word pill in layers from the shadow up to the touch surface. The shadow and the
    /// border stretch with the node, so the pill can change its width without either being resized
    /// by hand.
    /// </summary>
    private WordAreaButton BuildWordButton(Node? parent)
    {
        var (node, group) = Grouped(parent, "WordAreaButton", new Vector2(200f, WordAreaButton.Height));
        var shadow = Stretch(new Node("Shadow", node));
        shadow.Rect.SizeDelta = new Vector2(4f, 0f);
        // The shadow is 2 units wider than the pill on each side and 6 units lower, so it shows
        // mainly along the bottom.
        shadow.Rect.AnchoredPosition = new Vector2(0f, -6f);
        var shadowImage = AddImage(shadow, art?.Pill(), new Color(0, 0, 0, 70), true);
        var border = Stretch(new Node("Border", node));
        border.Rect.SizeDelta = new Vector2(12f, 12f);
        var borderImage = AddImage(border, art?.Pill(), PlayTheme.Tips, true);
        var back = Stretch(new Node("Background", node));
        var backImage = AddImage(back, art?.Pill(), PlayTheme.Accent, true);
        var outline = AddImage(Stretch(new Node("Outline", node)), null, Color.White, false);
        outline.Outset = MarkOutlinePainting.Margin;
        var words = new Node("Words", node);
        Place(words, new Vector2(10f, WordAreaButton.Height), Vector2.Zero);
        var badge = new Node("Badge", node);
        Place(badge, new Vector2(WordAreaButton.BadgeSize), Vector2.Zero);
        var badgeDisc = AddImage(badge, art?.Circle(), PlayTheme.Success, false);
        var check = Stretch(new Node("Check", badge));
        check.Rect.SizeDelta = new Vector2(-10f, -10f);
        var checkIcon = AddImage(check, art?.Icon(IconKind.Check), Color.White, false);
        var touch = Stretch(new Node("Button", node));
        // One transparent image on top takes the touches for the whole pill, so the tap area does
        // not depend on which pictures are showing.
        touch.AddComponent<Image>().Color = Color.Transparent;
        var tap = AddButton(touch);
        var button = node.AddComponent<WordAreaButton>();
        button.canvasGroup = group;
        button.imageShadow = shadowImage;
        button.imageBorder = borderImage;
        button.imageBackground = backImage;
        button.outline = outline;
        button.badge = badge;
        button.Art = art;
        button.words = words;
        button.button = tap;
        button.preWordAreaButtonLetter = BuildWordLetter;
        // The pictures are taken out of hit testing so that only the touch surface reacts. A
        // picture added to the pill belongs in this list too.
        foreach (var image in new[] { shadowImage, borderImage, backImage, outline, badgeDisc, checkIcon })
        {
            image.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>
    /// Each letter is a fixed-width cell of its own, so a word's width follows from its number of
    /// letters and not from the glyphs.
    /// </summary>
    private WordAreaButtonLetter BuildWordLetter(Node? parent)
    {
        var node = new Node("Letter", parent);
        node.Rect.SizeDelta = new Vector2(WordAreaButton.LetterWidth, WordAreaButton.Height);
        var text = AddText(node, PlayTheme.WordLetterStyle, PlayTheme.AccentText);
        var letter = node.AddComponent<WordAreaButtonLetter>();
        letter.text = text;
        return letter;
    }

    /// <summary>
    /// Builds the clue banner and, beside it in the same panel, a counter pill. Both are centred
    /// here and share one fader, so they appear and go together.
    /// </summary>
    private GameCluesText BuildClue(Node parent)
    {
        var (node, fader) = FadingPanel(parent, "GameCluesText", new Vector2(1000f, 110f), CluePosition);
        fader.Prepare();
        var box = new Node("Clues", node);
        Place(box, new Vector2(780f, 110f), Vector2.Zero);
        var boxImage = AddImage(box, art?.Pill(), PlayTheme.Card, true);
        boxImage.RaycastTarget = false;
        // The banner scrolls inside the pill's straight part, clear of its rounded ends.
        var window = Stretch(new Node("Window", box));
        window.Rect.SizeDelta = new Vector2(-60f, 0f);
        var mask = window.AddComponent<RectMask>();
        // The mask starts switched off, so text is clipped only once something enables it. The
        // window it would clip to is 720 units wide, and each text is 700.
        mask.Enabled = false;
        var texts = Stretch(new Node("Texts", window));
        var first = new Node("Text", texts);
        Place(first, new Vector2(700f, 110f), Vector2.Zero);
        var second = new Node("Text2", texts);
        Place(second, new Vector2(700f, 110f), Vector2.Zero);
        var style = PlayTheme.ClueStyle with { Alignment = TextAnchor.MiddleCenter };
        var counter = new Node("Removed", node);
        Place(counter, new Vector2(150f, 110f), Vector2.Zero);
        AddImage(counter, art?.Pill(), PlayTheme.Accent, true).RaycastTarget = false;
        var counterText = Stretch(new Node("Text", counter));
        var clue = node.AddComponent<GameCluesText>();
        clue.clues = box;
        clue.cluesMask = mask;
        clue.cluesBackground = boxImage;
        clue.textsTransform = texts;
        // The two texts have the same size, style and starting position, so either can take the
        // other's place. The style is a centred copy of ClueStyle, which is itself aligned left.
        clue.texts = [AddText(first, style, PlayTheme.Letter), AddText(second, style, PlayTheme.Letter)];
        clue.removedContent = counter;
        clue.removedCount = AddText(counterText, PlayTheme.CounterStyle, PlayTheme.AccentText);
        clue.groupItem = fader;
        return clue;
    }

    /// <summary>The item burst template; copies are made under <paramref name="layer"/>.</summary>
    public ItemAnimation BuildItemAnimation(Node? parent, Func<Node?> layer)
    {
        var node = new Node("ItemAnimation", parent);
        node.Rect.SizeDelta = new Vector2(130f, 130f);
        var lightNode = new Node("Light", node);
        Place(lightNode, new Vector2(130f, 130f), Vector2.Zero);
        var light = AddImage(lightNode, art?.Circle(), Color.White, false);
        light.RaycastTarget = false;
        var effect = node.AddComponent<ItemAnimation>();
        effect.imageLight = light;
        // The ten sparks start at the centre and transparent, and ItemAnimation finds them through
        // its list. A spark left out of that list would stay invisible.
        for (int i = 0; i < 10; i++)
        {
            var spark = new Node("Spark", node);
            Place(spark, new Vector2(26f, 26f), Vector2.Zero);
            var image = AddImage(spark, art?.Circle(), PlayTheme.Tips, false);
            image.RaycastTarget = false;
            image.Alpha = 0f;
            effect.sparks.Add(image);
        }
        effect.Layer = layer;
        // A copy is built from scratch with the same layer function, so it gets its own light and
        // sparks and shares no nodes with the template.
        effect.Factory = p =>
        {
            var made = BuildItemAnimation(p, layer);
            return made;
        };
        return effect;
    }

    /// <summary>A button with the toolkit's press feedback (a pop when tapped).</summary>
    private static Button AddButton(Node node)
    {
        var button = node.AddComponent<Button>();
        node.AddComponent<UIViewButton>();
        return button;
    }

    /// <summary>Keeps a graphic of the screen's lasting parts in a colour of the current theme.</summary>
    private static T Follow<T>(T graphic, Func<Palette, Color> role) where T : Graphic
    {
        // The themed component sits on the graphic's own node. Returning the graphic with its
        // concrete type lets a call wrap AddImage or AddText and go on setting properties.
        var themed = graphic.Node.AddComponent<ThemedColor>();
        themed.Target = graphic;
        themed.Role = role;
        return graphic;
    }

    /// <summary>A panel of the play screen that fades as one: placed, with its fader over its own transparency group.</summary>
    private static (Node Node, PanelFader Fader) FadingPanel(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = new Node(name, parent);
        Place(node, size, position);
        var group = node.AddComponent<CanvasGroup>();
        var fader = node.AddComponent<PanelFader>();
        // The fader uses its group without a null check, so it is set here, before a caller can
        // reach Prepare or Show.
        fader.group = group;
        return (node, fader);
    }

    /// <summary>A pooled element of the given size with its own transparency group.</summary>
    private static (Node Node, CanvasGroup Group) Grouped(Node? parent, string name, Vector2 size)
    {
        // The parent may be null for a detached template. No position is set, since the owner
        // places the element.
        var node = new Node(name, parent);
        node.Rect.SizeDelta = size;
        return (node, node.AddComponent<CanvasGroup>());
    }

    /// <summary>
    /// Returns the node so that creating and stretching fit in one expression. Any SizeDelta meant
    /// as an inset or overhang has to be set after this call.
    /// </summary>
    private static Node Stretch(Node node)
    {
        node.Rect.Stretch();
        return node;
    }

    /// <summary>
    /// The anchors are not touched, so the size is the real size only while they coincide. On a
    /// stretched node the same value would be added to the parent's size.
    /// </summary>
    private static void Place(Node node, Vector2 size, Vector2 position)
    {
        node.Rect.SizeDelta = size;
        node.Rect.AnchoredPosition = position;
    }

    /// <summary>
    /// A null sprite is accepted, as happens without a sprite factory. Sliced keeps the corners of
    /// pills and rounded cards in shape when they are stretched; icons and discs are drawn simple.
    /// </summary>
    private static Image AddImage(Node node, Sprite? sprite, Color color, bool sliced)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>
    /// Labels never take touches, so a tap on a number or caption reaches the button behind it.
    /// </summary>
    private static Text AddText(Node node, TextStyle style, Color color)
    {
        var text = node.AddComponent<Text>();
        text.Style = style;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
