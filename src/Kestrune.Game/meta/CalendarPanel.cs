using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The month on the calendar screen: the grid of days with their stars, the month's star progress, the
/// four chests and the tip once today is won. It is laid out again each time the screen appears, for the
/// month of that moment, so a game left open across a month end shows the new month. A star handed over
/// by the completion screen flies into today's cell while the progress counts up to it.
/// </summary>
internal sealed class CalendarPanel : Component
{
    public const int MaxDays = 31;
    public const float StarFlightDelay = 0.3f;
    public const float StarFlightTime = 1f;

    private static readonly Vector2 CellStarSize = new(52f, 50f);

    private readonly List<CalendarItem> cells = new(MaxDays);
    private readonly RewardItem[] chests = new RewardItem[Calendar.ChestCount];
    private readonly Text[] weekdays = new Text[7];
    private readonly string[] progressTexts = new string[MaxDays + 1];

    private Sequence? starSequence;
    private CompleteStar? flyingStar;
    private CalendarMonth month;

    public Text monthText { get; set; } = null!;

    public Text progressText { get; set; } = null!;

    public Image progressFill { get; set; } = null!;

    public Node tip { get; set; } = null!;

    /// <summary>Where flying coins and stars are drawn, above everything of the screen.</summary>
    public Node effectLayer { get; set; } = null!;

    /// <summary>Sends coins from a chest to the coin counter.</summary>
    public Action<Vector2, float>? FlyCoins { get; set; }

    /// <summary>The star the completion screen handed over for today's win, flown in when the screen appears.</summary>
    public static CompleteStar? Star { get; set; }

    public CalendarMonth Month => month;

    public IReadOnlyList<CalendarItem> Cells => cells;

    public IReadOnlyList<RewardItem> Chests => chests;

    /// <summary>Whether a star is on its way into today's cell.</summary>
    public bool IsStarFlying => starSequence is { IsActive: true };

    public void AddCell(CalendarItem cell) => cells.Add(cell);

    public void SetWeekday(int column, Text label) => weekdays[column] = label;

    public void SetChest(int index, RewardItem chest)
    {
        chests[index] = chest;
        chest.Index = index;
        chest.OnOpened += OnChestOpened;
    }

    protected internal override void OnEnable() => Texts.Changed += ShowTexts;

    protected internal override void OnDisable() => Texts.Changed -= ShowTexts;

    /// <summary>The screen goes: a star still flying lands at once.</summary>
    public void ViewWillDisappear() => starSequence?.Complete();

    protected internal override void OnDestroy()
    {
        Texts.Changed -= ShowTexts;
        foreach (var chest in chests)
        {
            if (chest != null)
            {
                chest.OnOpened -= OnChestOpened;
            }
        }
    }

    /// <summary>Lays the month out for today, shows every day, the chests, the progress and the tip; then flies a handed-over star in.</summary>
    public void ViewWillAppear()
    {
        var calendar = Calendar.Instance;
        var previousDays = month.Days;
        month = Calendar.Month;
        if (month.Days != previousDays)
        {
            Array.Clear(progressTexts);
        }

        var history = calendar.GetHistory();
        // The grid's rows are centred on the date root, whether the month fills four, five or six weeks.
        var origin = new Vector2(-3f * CalendarItem.Width, month.LastRow * CalendarItem.Height / 2f);
        for (int i = 0; i < cells.Count; i++)
        {
            if (i < month.Days)
            {
                cells[i].Init(i, month, origin);
                cells[i].UpdateView(month.StateOf(i), history[i] == '1');
            }
            else
            {
                cells[i].Node.SetActive(false);
            }
        }

        for (int i = 0; i < chests.Length; i++)
        {
            chests[i].SetLimit(Calendar.RewardLimit(i, month));
            chests[i].SetState(calendar.GetRewardState(i));
        }

        var stars = calendar.StarCount;
        ShowProgress(stars);
        tip.SetActive(calendar.IsCompleteToday);
        ShowTexts();

        if (Star is { } star && calendar.IsCompleteToday)
        {
            Star = null;
            FlyStarIn(star, stars);
        }
    }

    private void ShowProgress(int stars)
    {
        progressText.Value = ProgressText(stars);
        progressFill.FillAmount = (float)stars / month.Days;
    }

    private string ProgressText(int stars)
    {
        stars = Math.Clamp(stars, 0, MaxDays);
        return progressTexts[stars] ??= string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{stars}/{month.Days}");
    }

    private void ShowTexts()
    {
        // A language change before the panel has laid out its first month has nothing to show yet.
        if (month.Days == 0)
        {
            return;
        }

        monthText.Value = MonthTitle.Of(month);
        for (int column = 0; column < weekdays.Length; column++)
        {
            weekdays[column].Value = WeekdayNames.Get(column);
        }
    }

    // The star shows the progress before it, flies to today's star, shrinks onto it and bursts; then the count goes up.
    private void FlyStarIn(CompleteStar star, int stars)
    {
        var today = cells[month.TodayDay - 1];
        today.SetWon(false);
        ShowProgress(stars - 1);
        flyingStar = star;
        var node = star.Node;
        node.SetParent(effectLayer, keepWorldPosition: true);
        node.SetAsFirstSibling();
        node.SetActive(true);
        var target = today.StarRect.Position;
        // With reduce motion the star fades across instead of flying, and fades on the cell without its burst.
        bool still = ReducedFlight.Fades;
        starSequence = Tweens.Sequence()
            .AppendInterval(StarFlightDelay)
            .Append(ReducedFlight.Fly(node, () => node.Rect.MoveTo(target, StarFlightTime).SetEase(Ease.InOutSine),
                () => node.Rect.Position = target, StarFlightTime, alpha => star.image?.Alpha = alpha))
            .Append(node.Rect.SizeTo(CellStarSize, 0.3f).OnComplete(() => today.SetWon(true)))
            .AppendCallback(() => ReducedMotion.PlayParticles(star.effect))
            .Append(still ? Tweens.Sequence().AppendInterval(0.5f) : node.Rect.ScaleTo(5f * node.Rect.LocalScale.X, 0.5f));
        if (star.image is { } image)
        {
            starSequence.Join(image.FadeTo(0f, 0.5f));
        }

        starSequence.OnComplete(() => EndStarFlight(stars)).SetLink(Node);
    }

    private void EndStarFlight(int stars)
    {
        cells[month.TodayDay - 1].SetWon(true);
        progressText.Value = ProgressText(stars);
        progressFill.FillTo((float)stars / month.Days, 0.3f);
        if (flyingStar is { } star)
        {
            // Hidden and given back to the completion screen, which shows it again for the next win.
            star.Node.SetActive(false);
            if (star.root != null)
            {
                star.Node.SetParent(star.root);
            }
        }

        flyingStar = null;
        starSequence = null;
    }

    private void OnChestOpened(RewardItem chest)
    {
        FlyCoins?.Invoke(chest.Rect.Position, chest.Rect.Size.X);
    }
}
