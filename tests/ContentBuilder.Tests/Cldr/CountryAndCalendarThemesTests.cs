/*
 * Checks that country names and calendar names from CLDR JSON become word themes. Each test passes
 * small hand-written JSON to CountryThemes.Build or CalendarThemes.Build together with the
 * WordRules of the language, then compares clues and words in exact order. The fixtures mix usable
 * names with ones that must drop out, so an entry added to them can change the expected lists.
 */
using System.Globalization;
using Kestrune;
using Talvoro.ContentBuilder.Cldr;

namespace Talvoro.ContentBuilder.Tests.Cldr;

public class CountryAndCalendarThemesTests
{
    private static readonly WordRules French = new(CultureInfo.GetCultureInfo("fr-FR"));

    /// <summary>
    /// France is reached in three steps, 001 to 150 to 155 to FR. The status grouping under 150 and
    /// the EU grouping are traps: following them would bring the United States into Europe or list
    /// France and Germany twice.
    /// </summary>
    private const string Containment = """
        { "supplemental": { "territoryContainment": {
            "001": { "_contains": ["150", "009"] },
            "150": { "_contains": ["155", "039", "GI"] },
            "150-status-grouping": { "_contains": ["US"] },
            "155": { "_contains": ["FR", "DE", "BE", "NL", "CH"] },
            "039": { "_contains": ["IT", "ES", "BA"] },
            "009": { "_contains": ["AU", "NZ"] },
            "EU": { "_contains": ["FR", "DE"], "_grouping": "true" }
        } } }
        """;

    /// <summary>
    /// The Netherlands has a second, short name without a hyphen. The expected words lack it, so
    /// the alternative form must not step in when Pays-Bas is refused.
    /// </summary>
    private const string Territories = """
        { "main": { "fr": { "localeDisplayNames": { "territories": {
            "FR": "France", "DE": "Allemagne", "BE": "Belgique", "NL": "Pays-Bas", "NL-alt-short": "Hollande",
            "CH": "Suisse", "IT": "Italie", "ES": "Espagne", "BA": "Bosnie-Herzégovine", "GI": "Gibraltar",
            "AU": "Australie", "NZ": "Nouvelle-Zélande", "US": "États-Unis"
        } } } } }
        """;

    [Fact]
    public void CountriesComeByContinentThroughNestedRegions()
    {
        var themes = CountryThemes.Build(SystemLanguageEx.French, Containment, Territories, "fr", French);

        // Gibraltar is a dependency; phrase and hyphenated names drop out; Oceania keeps one word and is dropped.
        var europe = Assert.Single(themes);
        Assert.Equal("Pays d’Europe", europe.Clue);
        // The order is that of the containment data, not the alphabet: region 155 gives the first
        // four names, then 039 gives Italie and Espagne.
        Assert.Equal(["France", "Allemagne", "Belgique", "Suisse", "Italie", "Espagne"], europe.Words);
    }

    [Fact]
    public void MonthsAndWeekdaysUseTheStandAloneFormsFromMonday()
    {
        // The months come in two forms, and only the stand-alone one may be used: styczeń, not
        // stycznia. The days start with Sunday in the data, so the Monday-first order has to come
        // from the builder.
        const string Gregorian = """
            { "main": { "pl": { "dates": { "calendars": { "gregorian": {
                "months": {
                    "format": { "wide": { "1": "stycznia", "2": "lutego", "3": "marca", "4": "kwietnia", "5": "maja", "6": "czerwca",
                                          "7": "lipca", "8": "sierpnia", "9": "września", "10": "października", "11": "listopada", "12": "grudnia" } },
                    "stand-alone": { "wide": { "1": "styczeń", "2": "luty", "3": "marzec", "4": "kwiecień", "5": "maj", "6": "czerwiec",
                                               "7": "lipiec", "8": "sierpień", "9": "wrzesień", "10": "październik", "11": "listopad", "12": "grudzień" } } },
                "days": {
                    "stand-alone": { "wide": { "sun": "niedziela", "mon": "poniedziałek", "tue": "wtorek", "wed": "środa",
                                               "thu": "czwartek", "fri": "piątek", "sat": "sobota" } } }
            } } } } } }
            """;

        var themes = CalendarThemes.Build(SystemLanguageEx.Polish, Gregorian, "pl", new WordRules(CultureInfo.GetCultureInfo("pl-PL")));

        Assert.Equal(["Miesiące", "Dni tygodnia"], themes.Select(t => t.Clue));
        // "maj" has three letters and stays; "październik" and "poniedziałek" are too long for a row.
        Assert.Equal(["styczeń", "luty", "marzec", "kwiecień", "maj", "czerwiec", "lipiec", "sierpień", "wrzesień", "listopad", "grudzień"], themes[0].Words);
        // With poniedziałek gone the list starts at Tuesday, and niedziela, first in the data,
        // comes last.
        Assert.Equal(["wtorek", "środa", "czwartek", "piątek", "sobota", "niedziela"], themes[1].Words);
    }
}
