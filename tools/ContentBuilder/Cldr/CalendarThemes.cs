/*
 * Turns one locale's calendar data into a months theme and a weekdays theme. Build copies the
 * names into dictionaries through Names, puts them in calendar order and hands them with their
 * clue to CldrTheme.Make; null results are dropped, so the list can hold fewer than two themes.
 */
using System.Text.Json;
using Kestrune;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Month and weekday names from CLDR's Gregorian calendar (<c>ca-gregorian.json</c>), in their stand-alone
/// wide forms: the forms used on their own (Polish "styczeń", not the genitive "stycznia").
/// </summary>
internal static class CalendarThemes
{
    private static readonly string[] WeekOrder = ["mon", "tue", "wed", "thu", "fri", "sat", "sun"];

    public static IReadOnlyList<Theme> Build(SystemLanguageEx language, string gregorianJson, string localeCode, WordRules rules)
    {
        using var document = JsonDocument.Parse(gregorianJson);
        var calendar = document.RootElement.GetProperty("main").GetProperty(localeCode).GetProperty("dates")
            .GetProperty("calendars").GetProperty("gregorian");
        var months = Names(calendar.GetProperty("months"));
        var days = Names(calendar.GetProperty("days"));
        // Months are keyed "1" to "12" in the data. A missing key gives null, which OfType removes
        // below, so the theme gets shorter instead of failing.
        var monthNames = Enumerable.Range(1, 12).Select(m => months.GetValueOrDefault(m.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var dayNames = WeekOrder.Select(d => days.GetValueOrDefault(d));
        return new[]
            {
                CldrTheme.Make(CldrClues.For(language, "months"), monthNames.OfType<string>(), rules),
                CldrTheme.Make(CldrClues.For(language, "weekdays"), dayNames.OfType<string>(), rules),
            }
            .OfType<Theme>()
            .ToArray();
    }

    /// <summary>
    /// A missing "stand-alone" or "wide" section throws; there is no fallback to another form.
    /// </summary>
    private static Dictionary<string, string> Names(JsonElement context) =>
        context.GetProperty("stand-alone").GetProperty("wide").EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetString() ?? "", StringComparer.Ordinal);
}
