/*
 * Checks how emoji names become word themes by subgroup. Data and Annotations write the JSON that
 * EmojiCatalog.Parse and EmojiAnnotations.Parse read, and EmojiThemes.Build joins the two by emoji
 * and filters the names through WordRules. The subgroup numbers in the entries must be keys of
 * Groups, which links them to subgroup names.
 */
using System.Globalization;
using System.Text.Json;
using Kestrune;
using Talvoro.ContentBuilder.Cldr;

namespace Talvoro.ContentBuilder.Tests.Cldr;

public class EmojiThemesTests
{
    private const string Groups = """{ "subgroups": { "42": "food-fruit", "34": "animal-mammal", "25": "person-role", "90": "math" } }""";

    /// <summary>
    /// A null subgroup leaves the property out of the JSON altogether instead of writing null. The
    /// cast to object lets the two anonymous types share one conditional.
    /// </summary>
    private static string Data(params (string Emoji, int? Subgroup)[] entries) =>
        JsonSerializer.Serialize(entries.Select(e => e.Subgroup is { } s
            ? (object)new { emoji = e.Emoji, subgroup = s }
            : new { emoji = e.Emoji }));

    /// <summary>
    /// The section becomes the root property, so the same helper writes main and derived
    /// annotations. An emoji may appear once per call, since ToDictionary throws on a duplicate
    /// key.
    /// </summary>
    private static string Annotations(string section, params (string Emoji, string Name, string[] Keywords)[] entries) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [section] = new { annotations = entries.ToDictionary(e => e.Emoji, e => (object)new { @default = e.Keywords, tts = new[] { e.Name } }) },
        });

    [Fact]
    public void GroupsWordsBySubgroupMatchingEmojiWithOrWithoutVariationSelectors()
    {
        var data = Data(
            ("🍇", 42), ("🍈", 42), ("🍉", 42), ("🍊", 42), ("🍋", 42), ("🍎", 42), ("🍏", 42),
            ("☀\uFE0F", 42), // listed with U+FE0F, annotated without it
            ("🐕", 34), ("🐈", 34),
            ("🇫🇷", null));  // no subgroup: never read
        var main = Annotations("annotations",
            ("🍇", "raisin", ["raisin", "rouge"]), ("🍈", "melon", ["melon"]), ("🍉", "pastèque", ["pastèque", "rouge"]),
            ("🍊", "mandarine", ["mandarine"]), ("🍋", "citron", ["citron"]),
            ("🍎", "pomme rouge", ["pomme", "rouge"]), ("🍏", "pomme verte", ["pomme", "vert"]),
            ("☀", "soleil", ["soleil"]), ("🐕", "chien", ["chien"]), ("🐈", "chat", ["chat"]));
        // The lemon is named in both documents. The expected word is citron, so the main name wins
        // although derived is passed first; the phrase citron jaune would have given no word.
        var derived = Annotations("annotationsDerived", ("🍋", "citron jaune", ["citron"]), ("🇫🇷", "France", ["France"]));

        var themes = EmojiThemes.Build(SystemLanguageEx.French, EmojiCatalog.Parse(data, Groups),
            EmojiAnnotations.Parse(derived, main), new WordRules(CultureInfo.GetCultureInfo("fr-FR")));

        // Mammals has two words, under the minimum, and is dropped; the fruit theme takes whole names only, so the
        // phrases "pomme rouge" and "pomme verte" give no word (their other words are adjectives).
        var theme = Assert.Single(themes);
        Assert.Equal("Fruits", theme.Clue);
        // Eight entries carry subgroup 42; without the two apple phrases six words remain, in
        // catalog order. The sun sits among the fruit only to test the variation selector.
        Assert.Equal(["raisin", "melon", "pastèque", "mandarine", "citron", "soleil"], theme.Words);
    }

    [Fact]
    public void LeavesOutGenderedVariantsAndExcludedEmoji()
    {
        // Jobs and names pair up by position, so both arrays must change together.
        string[] jobs = ["🧑\u200D🌾", "👩\u200D🌾", "👨\u200D🌾", "🧑\u200D🍳", "👮\u200D♀\uFE0F", "👮", "🧑\u200D🎤", "🧑\u200D🎨", "🧑\u200D✈\uFE0F", "🤴"];
        string[] names = ["fermier", "fermière", "agriculteur", "cuisinier", "policière", "policier", "chanteur", "artiste", "pilote", "prince"];
        var data = Data(jobs.Select(j => (j, (int?)25)).ToArray());
        // Keys lose U+FE0F while the catalog data keeps it, so the pilot is found only if the
        // lookup ignores the selector.
        var main = Annotations("annotations", jobs.Zip(names, (j, n) => (EmojiAnnotations.StripVariationSelector(j), n, new[] { n })).ToArray());

        var themes = EmojiThemes.Build(SystemLanguageEx.French, EmojiCatalog.Parse(data, Groups),
            EmojiAnnotations.Parse(main), new WordRules(CultureInfo.GetCultureInfo("fr-FR")));

        // Ten entries go in. The woman and man farmers and the policewoman drop out as gendered
        // variants and the prince as an excluded emoji, which leaves six.
        Assert.Equal(["fermier", "cuisinier", "policier", "chanteur", "artiste", "pilote"], Assert.Single(themes).Words);
    }
}
