/*
 * Builds the calendar screen's node tree and leaves its behaviour to the components attached
 * there. The static Build first connects the calendar to the game's results and then creates the
 * screen; the instance Build makes the card, day cells, progress bar, chests and play button and
 * hands the references to CalendarPanel and CalendarView. Each appearance lays the panel out again
 * and then refreshes the button, so both follow the current day. Fixed labels are filled by
 * ShowTexts, again on each Texts.Changed, and OnDestroy undoes both connections.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The daily challenge calendar screen: the month card with its weekdays and days, the month's star
/// progress, the four chests, the tip once today is won, and the play (or back) button. The overlay's
/// persistent back button and coin counter sit in the top bar above it.
/// </summary>
internal sealed class CalendarViewController : ScreenView
{
    /// <summary>
    /// The card is placed by its centre, so it spans y = 245 ± 535, from 780 down to -290. The
    /// month and weekday labels follow CardHeight, but the day grid, progress row and chests use
    /// fixed offsets and must be moved by hand when either value changes.
    /// </summary>
    public const float CardY = 245f;
    public const float CardHeight = 1070f;

    private Text titleText = null!;
    private Text progressLabel = null!;
    private Text tipText = null!;

    public CalendarPanel Panel { get; private set; } = null!;

    public CalendarView PlayButton { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent)
    {
        // The calendar counts today's star when the game controller reports a daily win.
        Calendar.Instance.Watch(shell.Game);
        return Create<CalendarViewController>(shell, parent, "CalendarScreen").Node;
    }

    protected override void Build()
    {
        var kit = Shell.Kit;
        var title = ScreenKit.Label(Content, "Title", "", TypeScale.Title, p => p.OnBackground, new Vector2(430f, 110f), new Vector2(0f, 860f));
        var panelNode = ScreenKit.Fill(Content, "CalendarPanel");
        // Kept inactive while its parts are attached and switched on as the last step, so the
        // panel does not go live with its label and image properties still null.
        panelNode.SetActive(false);
        var panel = panelNode.AddComponent<CalendarPanel>();

        var card = kit.Card(panelNode, "Month", new Vector2(980f, CardHeight), new Vector2(0f, CardY)).Node;
        panel.monthText = ScreenKit.Label(card, "MonthText", "", TypeScale.Heading, p => p.CardText, new Vector2(860f, 90f), new Vector2(0f, CardHeight / 2f - 70f));
        for (int day = 0; day < 7; day++)
        {
            // Mirrored exactly as CalendarItem.Init mirrors the days, so each heading stays above
            // its column: Sunday (0) sits at x = -390, or at +390 right to left.
            float column = ScreenKit.RightToLeft ? 6 - day : day;
            panel.SetWeekday(day, ScreenKit.Label(card, "Weekday" + day, "", TypeScale.Caption, p => p.CardText,
                new Vector2(CalendarItem.Width - 8f, 60f), new Vector2((column - 3f) * CalendarItem.Width, CardHeight / 2f - 155f)));
        }

        // Six rows cover the longest layout: a 31-day month starting on Saturday ends in row (6 +
        // 31 - 1) / 7 = 5.
        var dates = ScreenKit.Place(card, "Dates", new Vector2(7f * CalendarItem.Width, 6f * CalendarItem.Height), new Vector2(0f, -90f));
        // Cells are made for the longest month; the panel hides those past the month's length each
        // time it appears.
        for (int i = 0; i < CalendarPanel.MaxDays; i++)
        {
            panel.AddCell(BuildCell(dates, i));
        }

        // This local hides the field of the same name, which is why the field is assigned through
        // "this" below.
        var progressLabel = ScreenKit.Label(panelNode, "ProgressLabel", "", TypeScale.Body, p => p.OnBackground,
            new Vector2(620f, 70f), new Vector2(ScreenKit.X(-150f), -320f));
        panel.progressText = ScreenKit.Label(panelNode, "ProgressText", "0/31", TypeScale.Heading with { BestFit = false }, p => p.OnBackground,
            new Vector2(240f, 70f), new Vector2(ScreenKit.X(330f), -320f));
        var track = ScreenKit.Place(panelNode, "ProgressBar", new Vector2(900f, 36f), new Vector2(0f, -385f));
        ScreenKit.Paint(track, kit.Art?.Pill(), p => p.Glass);
        var fill = ScreenKit.Fill(track, "Fill");
        fill.Rect.SizeDelta = new Vector2(-8f, -8f);
        panel.progressFill = ScreenKit.Paint(fill, kit.Art?.Pill(), p => p.Coin);
        // Filled lets the panel show progress through FillAmount alone: 15 stars of 30 days fill
        // half the bar, from the side where reading starts.
        panel.progressFill.Type = ImageType.Filled;
        panel.progressFill.FillOrigin = ScreenKit.RightToLeft ? FillOrigin.Right : FillOrigin.Left;

        for (int i = 0; i < Calendar.ChestCount; i++)
        {
            panel.SetChest(i, BuildChest(panelNode, i));
        }

        panel.tip = ScreenKit.Label(panelNode, "Tip", "", TypeScale.Caption, p => p.OnBackground, new Vector2(940f, 50f), new Vector2(0f, -682f)).Node;
        panel.effectLayer = ScreenKit.Fill(Content, "Effects");
        var effects = panel.effectLayer;
        panel.FlyCoins = (from, width) => CoinShower.Fly(effects, kit.Art, from, width);

        var play = kit.PrimaryButton(Content, "Play", "", new Vector2(0f, -840f));
        // The button rises above the banner when one shows.
        play.Node.AddComponent(new RectTransformBannerLayout { anchoredType = RectTransformBannerLayout.AnchoredType.AnchoredPosition });
        PlayButton = play.Node.AddComponent<CalendarView>();
        PlayButton.button = play;
        PlayButton.Shell = Shell;
        Panel = panel;

        titleText = title;
        this.progressLabel = progressLabel;
        tipText = panel.tip.GetComponent<Text>()!;
        // The three label fields must be set before this call, which writes to them. It supplies
        // the first texts; the subscription covers later language changes.
        ShowTexts();
        Texts.Changed += ShowTexts;
        panelNode.SetActive(true);
    }

    /// <summary>
    /// The calendar is a static instance that outlives the screen, so it has to be told to let go
    /// of the game controller.
    /// </summary>
    protected internal override void OnDestroy()
    {
        Texts.Changed -= ShowTexts;
        Calendar.Instance.Watch(null);
    }

    private void ShowTexts()
    {
        titleText.Value = Texts.Get("Daily Challenge", "Daily Challenge");
        progressLabel.Value = Texts.Get("Calendar_Stars", "Stars this month");
        tipText.Value = Texts.Get("Calendar_ComeBack", "Well done! Come back tomorrow for a new challenge.");
    }

    protected override void OnAppear()
    {
        Panel.ViewWillAppear();
        PlayButton.Refresh();
    }

    /// <summary>
    /// Lands a star still in flight, which also hands its node back to the completion screen.
    /// </summary>
    protected override void OnDisappear() => Panel.ViewWillDisappear();

    private CalendarItem BuildCell(Node dates, int index)
    {
        var art = Shell.Kit.Art;
        var node = ScreenKit.Place(dates, "Day" + (index + 1), new Vector2(CalendarItem.Width - 10f, CalendarItem.Height - 10f), Vector2.Zero);
        // Centre anchors, because Init positions the cell as an offset from the middle of the
        // grid. Until then the cells lie on top of each other at zero.
        node.Rect.AnchorMin = node.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        var cell = node.AddComponent<CalendarItem>();
        cell.background = ScreenKit.Paint(node, art?.RoundedRect(28f), p => p.Secondary);
        cell.dayText = ScreenKit.Label(node, "Number", "", TypeScale.Heading with { BestFit = false, FontSize = 44f }, p => p.CardText,
            new Vector2(110f, 60f), Vector2.Zero);
        var star = ScreenKit.Place(node, "Star", new Vector2(52f, 50f), new Vector2(0f, -30f));
        cell.star = ScreenKit.Paint(star, art?.Icon(IconKind.Star), p => p.Coin, sliced: false);
        return cell;
    }

    private RewardItem BuildChest(Node parent, int index)
    {
        var kit = Shell.Kit;
        // Centres four chests around zero: x = -345, -115, 115 and 345.
        float x = (index - 1.5f) * 230f;
        var button = kit.IconButton(parent, "Chest" + index, IconKind.Chest, new Vector2(ScreenKit.X(x), -520f), p => p.Card, p => p.Coin);
        button.Node.Rect.SizeDelta = new Vector2(170f);
        // Relies on the icon being the button's first child, so it must be fetched before the glow
        // is moved to that place below.
        var iconNode = button.Node.GetChild(0);
        iconNode.Rect.SizeDelta = new Vector2(104f);
        var chest = button.Node.AddComponent<RewardItem>();
        chest.button = button;
        chest.purse = Shell.Player;
        chest.chest = iconNode.GetComponent<Image>()!;
        var glow = ScreenKit.Place(button.Node, "Glow", new Vector2(210f), Vector2.Zero);
        glow.SetAsFirstSibling();
        chest.glow = ScreenKit.Paint(glow, kit.Art?.Circle(), p => p.Tips, sliced: false);
        var check = ScreenKit.Place(button.Node, "Opened", new Vector2(70f), new Vector2(55f, -55f));
        chest.opened = ScreenKit.Paint(check, kit.Art?.Circle(), p => p.Success, sliced: false);
        var mark = ScreenKit.Place(check, "Check", new Vector2(44f), Vector2.Zero);
        ScreenKit.Paint(mark, kit.Art?.Icon(IconKind.Check), p => p.Card, sliced: false);
        // A child of the panel, not of the button, so it repeats the chest's x and sits 108 units
        // below the chest's centre.
        var limit = ScreenKit.Place(parent, "Limit" + index, new Vector2(170f, 50f), new Vector2(ScreenKit.X(x), -628f));
        var star = ScreenKit.Place(limit, "Star", new Vector2(40f), new Vector2(ScreenKit.X(-34f), 0f));
        ScreenKit.Paint(star, kit.Art?.Icon(IconKind.Star), p => p.Coin, sliced: false);
        chest.limitText = ScreenKit.Label(limit, "Stars", "", TypeScale.Badge, p => p.OnBackground, new Vector2(80f, 50f), new Vector2(ScreenKit.X(22f), 0f));
        return chest;
    }
}
