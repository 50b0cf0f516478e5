using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// One day of the calendar grid: its background (the accent colour for today), its number (muted for past
/// days) and its star (gold for a won day, a dark shadow for a day without a win; none for days to come).
/// </summary>
internal sealed class CalendarItem : Component
{
    public const float Width = 130f;
    public const float Height = 138f;

    public Image background { get; set; } = null!;

    public Text dayText { get; set; } = null!;

    public Image star { get; set; } = null!;

    public int Index { get; private set; }

    public DayState State { get; private set; }

    public bool Won { get; private set; }

    public RectTransform StarRect => star.Rect;

    /// <summary>Places the cell of day index <paramref name="index"/> in the month's grid, whose top-left cell centre is <paramref name="origin"/>.</summary>
    public void Init(int index, CalendarMonth month, Vector2 origin)
    {
        Index = index;
        float column = ScreenKit.RightToLeft ? 6 - month.ColumnOf(index) : month.ColumnOf(index);
        Rect.AnchoredPosition = origin + new Vector2(column * Width, -month.RowOf(index) * Height);
        dayText.Value = DayNumbers.Get(index + 1);
        Node.SetActive(true);
    }

    /// <summary>Shows the day as past, today or to come, with its star won or not.</summary>
    public void UpdateView(DayState state, bool won)
    {
        State = state;
        SetWon(won);
        var palette = ThemePalette.Current;
        background.Color = state == DayState.Today ? palette.Accent : palette.Secondary;
        dayText.Color = state switch
        {
            DayState.Today => palette.AccentText,
            DayState.History => palette.CardText * 0.55f,
            _ => palette.CardText,
        };
        dayText.Rect.AnchoredPosition = new Vector2(0f, state == DayState.Future ? 0f : 22f);
        star.Node.SetActive(state != DayState.Future);
    }

    /// <summary>The star's colour: gold when the day was won.</summary>
    public void SetWon(bool won)
    {
        Won = won;
        star.Color = won ? ThemePalette.Current.Coin : ThemePalette.Current.Dimmer;
    }
}
