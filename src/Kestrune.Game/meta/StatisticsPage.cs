using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The statistics page: levels won, words and bonus words found, hints used, time played, the current and
/// best daily streaks, and a chart of the last 30 days' daily challenges (won in the success colour, lost in
/// the warning colour, not played as a quiet tile, today last, on the reading-end side).
/// </summary>
internal sealed class StatisticsPage : MessageBoxPage<StatisticsPage>
{
    public const int ChartDays = 30;
    private const float RowHeight = 72f;

    /// <summary>The values shown, by their text key, for tests and tools.</summary>
    public Dictionary<string, string> Values { get; } = new();

    /// <summary>The chart's days, oldest first.</summary>
    public bool?[] Chart { get; private set; } = [];

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var kit = shell.Kit;
        // The rows and the chart's caption grow with the text size.
        float textScale = shell.Scene.TextScale;
        float rowHeight = TypeScale.Room(RowHeight, textScale);
        float captionHeight = TypeScale.Room(60f, textScale);
        var frame = kit.Dialog(parent, Texts.Get("Stats_Title", "Statistics"), 7 * rowHeight + 240f + captionHeight, request.Name);
        var page = new StatisticsPage();
        var content = frame.Content;
        float width = content.Rect.SizeDelta.X;
        float top = content.Rect.SizeDelta.Y / 2f - rowHeight / 2f;
        var today = DateOnly.FromDateTime(GameClock.Now());
        int minutes = PlayStatistics.SecondsPlayed / 60;
        (string Key, string Label, string Value)[] rows =
        [
            ("Stats_LevelsWon", "Levels won", Number(PlayStatistics.LevelsWon)),
            ("Stats_Words", "Words found", Number(PlayStatistics.WordsFound)),
            ("Stats_BonusWords", "Bonus words", Number(PlayStatistics.BonusWordsFound)),
            ("Stats_Hints", "Hints used", Number(PlayStatistics.HintsUsed)),
            ("Stats_TimePlayed", "Time played", Texts.Format("Stats_Duration", "{0} h {1} min", Number(minutes / 60), Number(minutes % 60))),
            ("Stats_Streak", "Daily streak", Number(PlayStatistics.CurrentStreak(today))),
            ("Stats_BestStreak", "Best streak", Number(PlayStatistics.BestStreak)),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var (key, label, value) = rows[i];
            float y = top - i * rowHeight;
            page.Values[key] = value;
            ScreenKit.Label(content, key, Texts.Get(key, label), TypeScale.Body with { Alignment = Engine.Text.TextAnchor.MiddleLeft }, p => p.CardText, new Vector2(width * 0.7f, rowHeight), new Vector2(ScreenKit.X(-width * 0.15f), y));
            ScreenKit.Label(content, key + "Value", value, TypeScale.Heading with { Alignment = Engine.Text.TextAnchor.MiddleRight }, p => p.CardText,
                new Vector2(width * 0.3f, rowHeight), new Vector2(ScreenKit.X(width * 0.35f), y));
        }

        float chartTop = top - rows.Length * rowHeight - captionHeight / 2f;
        ScreenKit.Label(content, "Stats_Last30", Texts.Get("Stats_Last30", "Daily challenges, last 30 days"), TypeScale.Caption, p => p.CardText,
            new Vector2(width, captionHeight), new Vector2(0f, chartTop));
        page.Chart = PlayStatistics.LastDays(today, ChartDays);
        const float tile = 22f;
        float gap = (width - ChartDays * tile) / (ChartDays - 1);
        var chart = ScreenKit.Place(content, "Chart", new Vector2(width, 120f), new Vector2(0f, chartTop - captionHeight / 2f - 80f));
        var sprite = kit.Art?.RoundedRect(6f, shadow: false);
        for (int i = 0; i < ChartDays; i++)
        {
            var day = page.Chart[i];
            // A won day stands tall, a lost one half as tall, a day not played is a low quiet tile.
            float height = day switch { true => 100f, false => 50f, null => 14f };
            var bar = ScreenKit.Place(chart, "Day" + i, new Vector2(tile, height), new Vector2(ScreenKit.X(-width / 2f + tile / 2f + i * (tile + gap)), (height - 100f) / 2f));
            Func<Palette, Color> role = day switch { true => p => p.Success, false => p => p.Warning, null => p => p.Secondary };
            ScreenKit.Paint(bar, sprite, role);
        }

        var close = kit.PrimaryButton(frame.ButtonRow, "Close", Texts.Get("BACK", "BACK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [close]);
        Attach(frame, page);
        close.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
