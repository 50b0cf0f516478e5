/*
 * Covers the text rules behind English themes: plural clues, answers that give the clue away,
 * definitions cut from glosses, and the tab-separated clue table. The rules are tested on
 * literals, the table on temporary files and on the repository's own copy.
 */
using Talvoro.ContentBuilder.English;

namespace Talvoro.ContentBuilder.Tests.English;

public class EnglishTextTests
{
    /// <summary>
    /// Plays the dictionary the Pluralizer asks. "furnitures" is missing, so that clue stays
    /// singular; "fishes" is present, yet the clue must still be "Fish"; "people" is missing, so
    /// the irregular plural cannot depend on this lookup.
    /// </summary>
    private static readonly HashSet<string> Known = ["dogs", "boxes", "berries", "instruments", "fishes", "trays"];

    [Theory]
    [InlineData("dog", "Dogs")]
    [InlineData("musical_instrument", "Musical Instruments")]
    [InlineData("box", "Boxes")]
    [InlineData("berry", "Berries")]
    [InlineData("tray", "Trays")]
    [InlineData("furniture", "Furniture")]
    [InlineData("fish", "Fish")]
    [InlineData("person", "People")]
    public void CluesAreTitleCasedPluralsTheDictionaryKnows(string lemma, string clue)
    {
        Assert.Equal(clue, new Pluralizer(Known.Contains).ClueOf(lemma));
    }

    /// <summary>
    /// "berries" does not occur in "strawberry", so the singular must be among the roots. "cartoon"
    /// does contain "art", yet is not reported, so that short word must not become a root.
    /// </summary>
    [Theory]
    [InlineData("Boats", "boat", "tugboat", true)]
    [InlineData("Berries", "berry", "strawberry", true)]
    [InlineData("Wind Instruments", "wind_instrument", "woodwind", true)]
    [InlineData("Kinds of Clouds", "cloud", "cumulus", false)]
    [InlineData("Art Supplies", "art", "cartoon", false)]
    public void AnswersThatSpellOutAClueWordAreFound(string clue, string head, string word, bool found)
    {
        Assert.Equal(found, EnglishThemes.ClueRoots(clue, head).Any(root => word.Contains(root, StringComparison.Ordinal)));
    }

    /// <summary>
    /// A gloss made only of a quoted example gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("a domesticated carnivorous mammal; \"the dog barked all night\"", "a domesticated carnivorous mammal")]
    [InlineData("edible fruit", "edible fruit")]
    [InlineData("\"only an example\"", "")]
    public void DefinitionsLeaveTheExamplesOut(string gloss, string definition)
    {
        Assert.Equal(definition, EnglishMeanings.Definition(gloss));
    }

    [Fact]
    public void TheClueTableRejectsMalformedAndRepeatedLines()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The third line has no tab. Its number in the message counts the comment line too.
            File.WriteAllText(path, "# comment\nedible_fruit#1\tFruits\nbad_line\n");
            Assert.Contains(":3:", Assert.Throws<FormatException>(() => CategoryClues.Load(path)).Message);
            File.WriteAllText(path, "dog#1\tDogs\ndog#1\t-\n");
            Assert.Contains("twice", Assert.Throws<FormatException>(() => CategoryClues.Load(path)).Message);
            // A dash marks a clue as Dropped, which callers must tell apart from null, the answer
            // for a key the table does not list.
            File.WriteAllText(path, "dog#1\tDogs\nslur#1\t-\n");
            var clues = CategoryClues.Load(path);
            Assert.Equal("Dogs", clues.For("dog#1"));
            Assert.Equal(CategoryClues.Dropped, clues.For("slur#1"));
            Assert.Null(clues.For("cat#1"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheRepositoryClueTableLoads()
    {
        // Reads the real table, so changing either of these two entries there breaks this test.
        var clues = CategoryClues.Load(Sources.BuilderPaths.Find().CategoryClues);
        Assert.Equal("Fruits", clues.For("edible_fruit#1"));
        Assert.Equal(CategoryClues.Dropped, clues.For("unwelcome_person#1"));
    }
}
