/*
 * Checks how EnglishMeanings finds base forms of an inflected word and orders its meaning groups.
 */
using Talvoro.ContentBuilder.English;

namespace Talvoro.ContentBuilder.Tests.English;

public class EnglishMeaningsTests
{
    /// <summary>
    /// BaseForms may offer several candidates, so the expected one only has to be among them.
    /// </summary>
    [Theory]
    [InlineData("noun", "boxes", "box")]
    [InlineData("noun", "berries", "berry")]
    [InlineData("noun", "firemen", "fireman")]
    [InlineData("verb", "running", "run")]
    [InlineData("verb", "baked", "bake")]
    [InlineData("verb", "stopped", "stop")]
    [InlineData("adjective", "taller", "tall")]
    public void BaseFormsFollowTheDetachmentRules(string partOfSpeech, string word, string expected) =>
        Assert.Contains(expected, EnglishMeanings.BaseForms(partOfSpeech, word));

    [Fact]
    public void LevelWordsListTheirNounMeaningsFirstAndNoLongerGroupAfterThem()
    {
        // The verb group comes first with four meanings; moved behind the noun's two, it must be
        // cut to two.
        var map = new WordMeaning("map", [("verb", ["make a map of", "plan", "locate", "match"]), ("noun", ["a diagram of the earth", "a function"])]);
        var first = EnglishMeanings.NounFirst(map);
        Assert.Equal(["noun", "verb"], first.Groups.Select(g => g.PartOfSpeech));
        Assert.Equal(["make a map of", "plan"], first.Groups[1].Meanings);
    }
}
