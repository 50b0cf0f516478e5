using System.Globalization;
using System.Text;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Which emoji subgroups become which theme, and the emoji left out because their word does not belong
/// to the theme (a rosette among flowers, a stop sign among vehicles, clock faces that only name hours).
/// The same for every language; the clue of each theme comes from <see cref="CldrClues"/>.
/// </summary>
internal static class EmojiThemeTable
{
    /// <summary>The themes in build order. Names are taken only when they are one word: the other words of a phrase
    /// name the workplace, the look or what the thing does ("santé", "blond", "дует").</summary>
    public static IReadOnlyList<EmojiThemeDefinition> Themes { get; } =
    [
        new("body", ["body-parts"]),
        new("people", ["person"]),
        new("jobs", ["person-role"]),
        new("fantasy", ["person-fantasy"]),
        new("mammals", ["animal-mammal"]),
        new("birds", ["animal-bird"]),
        new("reptiles", ["animal-amphibian", "animal-reptile"]),
        new("sea-life", ["animal-marine"]),
        new("bugs", ["animal-bug"]),
        new("flowers", ["plant-flower"]),
        new("plants", ["plant-other"]),
        new("fruits", ["food-fruit"]),
        new("vegetables", ["food-vegetable"]),
        new("dishes", ["food-prepared"]),
        new("sweets", ["food-sweet"]),
        new("drinks", ["drink"]),
        new("tableware", ["dishware"]),
        new("landscapes", ["place-geographic"]),
        new("buildings", ["place-building", "place-religious"]),
        new("vehicles", ["transport-ground"]),
        new("sea-air", ["transport-water", "transport-air"]),
        new("weather", ["sky-weather"]),
        new("celebrations", ["event"]),
        new("sports", ["sport"]),
        new("clothes", ["clothing"]),
        new("instruments", ["musical-instrument"]),
        new("household", ["household"]),
        new("tools", ["tool"]),
        new("office", ["office", "writing"]),
        new("computers", ["computer"]),
        new("zodiac", ["zodiac"]),
        new("time", ["time"]),
    ];

    private static readonly string[] ExcludedCodes =
    [
        // body parts: prostheses, hearing aid, biting lip
        "1F9BE", "1F9BF", "1F9BB", "1FAE6",
        // people: hair styles and beards name the hair, not the person
        "1F471", "1F9D4", "1F9D1-200D-1F9B0", "1F9D1-200D-1F9B1", "1F9D1-200D-1F9B3", "1F9D1-200D-1F9B2",
        // jobs: royalty, head wear, weddings, pregnancy, feeding, ninja, student
        "1FAC5", "1F934", "1F478", "1F473", "1F472", "1F9D5", "1F935", "1F470", "1F930", "1FAC3", "1FAC4", "1F931",
        "1F9D1-200D-1F37C", "1F977", "1F9D1-200D-1F393",
        // fantasy: baby angel, the Claus family, hairy creature
        "1F47C", "1F385", "1F936", "1F9D1-200D-1F384", "1FAC8",
        // mammals: assistance dogs, black cat, unicorn, pig nose, paw prints, and the heads of animals whose
        // whole body is there too ("Kuhgesicht" beside "Kuh")
        "1F9AE", "1F415-200D-1F9BA", "1F408-200D-2B1B", "1F984", "1F43D", "1F43E",
        "1F435", "1F436", "1F431", "1F42F", "1F434", "1F42E", "1F437", "1F42D", "1F430",
        // birds: feather, wing, black bird, phoenix
        "1FAB6", "1FABD", "1F426-200D-2B1B", "1F426-200D-1F525",
        // reptiles: dragons
        "1F432", "1F409",
        // bugs: spider web, microbe
        "1F578", "1F9A0",
        // flowers: rosette, wilted flower, white flower
        "1F3F5", "1F940", "1F4AE",
        // plants: clover, nests, leaves in the wind, leafless tree
        "1F340", "1FAB9", "1FABA", "1F343", "1FABE",
        // vegetables: brown mushroom, leafy green, root vegetable
        "1F344-200D-1F7EB", "1F96C", "1FADC",
        // dishes: pans, pots, bowls, salad, tins, stuffed flatbread
        "1F373", "1F958", "1F372", "1F963", "1F957", "1F96B", "1F959",
        // drinks: baby bottle, toasts, tumbler, pouring, beverage box, ice, popping cork, and the cups and pots
        // that name the vessel, not the drink
        "1F37C", "1F37B", "1F942", "1F943", "1FAD7", "1F9C3", "1F9CA", "1F37E", "1F375", "2615", "1FAD6", "1F964",
        // landscapes: camping, beach umbrella, national park, Mount Fuji
        "1F3D5", "1F3D6", "1F3DE", "1F5FB",
        // buildings: building materials, construction, derelict house, Japanese post office, love hotel,
        // wedding, Tokyo tower, Statue of Liberty, shinto shrine
        "1F3D7", "1F9F1", "1FAA8", "1FAB5", "1F3DA", "1F3E3", "1F3E9", "1F492", "1F5FC", "1F5FD", "26E9",
        // vehicles: roads, rails, fuel, signs, lights, wheels, wheelchairs, station, bus stop, vehicles named
        // after their service or seen from the front ("police", "pompiers")
        "1F692", "1F693", "1F694", "1F68D", "1F696", "1F698", "1F69E",
        "1F68F", "1F6E3", "1F6E4", "1F6E2", "26FD", "1F6DE", "1F6A8", "1F6A5", "1F6A6", "1F6D1", "1F6A7", "1F689",
        "1F9BD", "1F9BC",
        // sea and air: ring buoy, departures and arrivals, seat, cable cars
        "1F6DF", "1F6EB", "1F6EC", "1F4BA", "1F69F", "1F6A0", "1F6A1",
        // weather: moon phases and faces, ringed planet, high voltage, fire, droplet, umbrella on the ground
        "1F319", "1FA90", "1F312", "1F313", "1F314", "1F316", "1F317", "1F318", "1F31A", "1F31B", "1F31C", "1F31D", "1F31E",
        "26A1", "1F525", "1F4A7", "26F1",
        // celebrations: Japanese festivals, ribbons, tickets, red envelope, sparkles
        "1F38B", "1F38D", "1F38E", "1F38F", "1F390", "1F391", "1F397", "1F39F", "1F9E7", "2728",
        // sports: goal net, flag in hole, martial arts uniform, running shirt
        "1F945", "26F3", "1F94B", "1F3BD",
        // clothes: protective wear, cosmetics, jewels, fans, bags, special shoes, swimwear
        "1F97D", "1F97C", "1F9BA", "1F45A", "1FAAD", "1F6CD", "1FA70", "1FAAE", "1FA96", "26D1", "1F4FF", "1F484",
        "1F48E", "1F97E", "1F97F", "1FA71", "1FA72", "1F45B",
        // household: plunger, mouse trap, bubbles, paper roll, safety pin
        "1FAA0", "1FAA4", "1FAE7", "1F9FB", "1F9F7",
        // tools: weapons, chains, scales, cane, gear, combined tools
        "2692", "1F6E0", "1F5E1", "2694", "1F4A3", "1FA83", "1F3F9", "1F6E1", "2696", "1F9AF", "1F517",
        "26D3-200D-1F4A5", "26D3", "2699",
        // office: charts, card indexes, file cabinet, linked paper clips, nib
        "1F4C8", "1F4C9", "1F4CA", "1F5C2", "1F4C7", "1F5C4", "1F587", "1F5C3", "2712",
        // computers: low battery, trackball, disks of other kinds, abacus
        "1FAAB", "1F5B2", "1F4BD", "1F4C0", "1F9EE",
    ];

    // Clock faces from one o'clock to twelve-thirty only name hours.
    private const int FirstClockFace = 0x1F550;
    private const int LastClockFace = 0x1F567;

    private static readonly HashSet<string> Excluded = ExcludedCodes.Select(FromCodes).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// True when the emoji takes part in themes: not excluded above, and not a man's or woman's variant of
    /// an emoji whose neutral form is already there (farmer and woman farmer give the same word twice).
    /// </summary>
    public static bool Takes(string emoji)
    {
        if (Excluded.Contains(emoji))
        {
            return false;
        }
        var codes = emoji.EnumerateRunes().Select(r => r.Value).ToArray();
        if (codes.Length == 1 && codes[0] is >= FirstClockFace and <= LastClockFace)
        {
            return false;
        }
        var gendered = codes.Contains(0x2640) || codes.Contains(0x2642);
        var manOrWomanSequence = codes.Length > 1 && codes[0] is 0x1F468 or 0x1F469;
        return !gendered && !manOrWomanSequence;
    }

    private static string FromCodes(string codes)
    {
        var text = new StringBuilder();
        foreach (var code in codes.Split('-'))
        {
            text.Append(char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
        }
        return text.ToString();
    }
}
