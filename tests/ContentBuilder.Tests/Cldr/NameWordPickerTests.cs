using System.Globalization;
using Talvoro.ContentBuilder.Cldr;

namespace Talvoro.ContentBuilder.Tests.Cldr;

public class NameWordPickerTests
{
    private static readonly WordRules French = new(CultureInfo.GetCultureInfo("fr-FR"));

    private static EmojiAnnotation A(string name, params string[] keywords) => new(name, keywords);

    // "tête" is a keyword of three emoji, "loup" of one: the rarer keyword is the more specific word.
    private static readonly EmojiAnnotation[] Language =
    [
        A("chat", "chat", "animal"),
        A("chat noir", "chat", "noir", "animal"),
        A("tête de loup", "tête", "loup"),
        A("tête de chien", "tête", "chien"),
        A("tête de cochon", "tête", "cochon"),
        A("pomme rouge", "pomme", "fruit"),
        A("chien d’assistance", "aide", "handicap"),
        A("chauve-souris", "chauve-souris"),
        A("TGV", "TGV", "train"),
        A("fermier (tous genres)", "fermier"),
        A("Polizist(in)", "Polizist(in)", "Polizei"),
        A("Arzt/Ärztin", "Arzt/Ärztin", "Doktor"),
        A("ab", "ab"),
    ];

    private static NameWordPicker Picker() => new(French, EmojiAnnotations.Parse(AnnotationsJson(Language)));

    [Theory]
    [InlineData("chat noir", "chat")]          // a word that names another emoji of the group wins
    [InlineData("tête de loup", "loup")]       // otherwise the rarest keyword
    [InlineData("pomme rouge", "pomme")]       // the only name word that is a keyword
    [InlineData("chien d’assistance", null)]   // no name word is a keyword
    [InlineData("chauve-souris", null)]        // a hyphen cannot go on the board
    [InlineData("TGV", null)]                  // acronyms are not words
    [InlineData("ab", null)]                   // too short
    [InlineData("fermier (tous genres)", "fermier")]
    [InlineData("Polizist(in)", "Polizist")]
    [InlineData("Arzt/Ärztin", "Arzt")]
    public void PicksTheWordThatStandsForTheEmoji(string name, string? expected)
    {
        var group = new[] { Language[0], Language.Single(a => a.Name == name) };
        var words = Picker().Words(group);
        Assert.Equal(expected is null ? ["chat"] : ["chat", expected], words);
    }

    [Fact]
    public void WithoutPhrasesOnlyOneWordNamesCount()
    {
        var group = Language.Take(6).ToArray();
        Assert.Equal(["chat"], Picker().Words(group, phrases: false));
        Assert.Equal(["chat", "chat", "loup", "chien", "cochon", "pomme"], Picker().Words(group));
    }

    internal static string AnnotationsJson(IEnumerable<EmojiAnnotation> annotations, string section = "annotations")
    {
        // Each annotation gets its own private-use character as its emoji.
        var entries = annotations.Select((a, i) => new KeyValuePair<string, object>(
            char.ConvertFromUtf32(0xF0000 + i), new { @default = a.Keywords, tts = new[] { a.Name } }));
        return System.Text.Json.JsonSerializer.Serialize(
            new Dictionary<string, object> { [section] = new { annotations = new Dictionary<string, object>(entries) } });
    }
}
