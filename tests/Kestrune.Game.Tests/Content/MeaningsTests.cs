/*
 * Checks how word meanings are looked up, ordered and numbered for display. The constructor stores
 * a small set of entries through LevelManager and makes their language current, since GetWordMean
 * takes only a word and relies on CurrentLanguage. The last two tests need no stored entries: they
 * call the sorting and the PartOfSpeechMeanings description directly.
 */
using System.Text;
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Scroll.Data;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

public sealed class MeaningsTests : GameStateTest
{
    // Loaded languages stay for the whole process; these tests keep their meanings under Estonian.
    private const SystemLanguageEx Language = SystemLanguageEx.Estonian;

    private static PartOfSpeechMeaningItem Group(string? partOfSpeech, params string[] meanings) =>
        new() { PartOfSpeech = partOfSpeech, MeaningList = [.. meanings] };

    public MeaningsTests()
    {
        // The entries carry the edge cases: "cat" appears twice, one part of speech is null and
        // one empty, one meaning is empty, and "Cow" is stored with a capital.
        WordMeanEntry[] entries =
        [
            new() { Word = "tea", PartOfSpeechMeanings = [Group("noun", "tea", "a cup of tea")] },
            new() { Word = "cat", PartOfSpeechMeanings = [Group(null, "one", "", "two", "three"), Group("noun", "a <strong>pet</strong>")] },
            new() { Word = "cat", PartOfSpeechMeanings = [Group("verb", "to vomit"), Group("", "plain")] },
            new() { Word = "Cow", PartOfSpeechMeanings = [Group("noun", "never found")] },
            new() { Word = "run", PartOfSpeechMeanings = [Group("verb", "to move"), Group("noun", "a trip", "a score", "a series")] },
        ];
        LevelManager.TryParseLevelData(Language, Encoding.UTF8.GetBytes(SafetyUtils.Encrypt("TEA;CAT---Pets", SafetyUtils.SecretKey)),
            ContentWriter.EncodeMeanings(entries), ContentWriter.EncodeBonusDictionary(["tea"]));
        CurrentLanguage.Value = Language;
    }

    [Fact]
    public void MeaningLinesAreNumberedWithTheirPartOfSpeech()
    {
        var mean = LevelManager.GetWordMean("TEA");
        Assert.Equal("tea", mean.word);
        Assert.Equal(["1.(noun)tea", "2.(noun)a cup of tea"], mean.means);
    }

    /// <summary>
    /// The null group goes last although it has the most meanings; the noun, verb and empty groups
    /// have one each and keep their order. The empty string between "one" and "two" uses no number,
    /// so these become 4 and 5, and strong tags become b tags.
    /// </summary>
    [Fact]
    public void GroupsWithAPartOfSpeechComeFirstAndEmptyMeaningsTakeNoNumber()
    {
        // The entries of one word are merged in file order; the empty part of speech counts as present.
        Assert.Equal(["1.(noun)a <b>pet</b>", "2.(verb)to vomit", "3.plain", "4.one", "5.two", "6.three"], LevelManager.GetWordMean("CAT").means);
    }

    [Fact]
    public void GroupsWithMoreMeaningsComeFirst()
    {
        Assert.Equal(["1.(noun)a trip", "2.(noun)a score", "3.(noun)a series", "4.(verb)to move"], LevelManager.GetWordMean("run").means);
    }

    [Fact]
    public void LookupLowersTheAskedWordOnly()
    {
        // COW is lowered to "cow", which does not equal the stored "Cow", so nothing is found. A
        // language without loaded data answers differently: one empty line instead of an empty
        // list.
        Assert.Empty(LevelManager.GetWordMean("COW").means);
        Assert.Empty(LevelManager.GetWordMean("zebra").means);
        CurrentLanguage.Value = SystemLanguageEx.Vietnamese;
        Assert.Equal([""], LevelManager.GetWordMean("tea").means);
    }

    [Fact]
    public void SortingOrdersByMeaningCountDescending()
    {
        List<PartOfSpeechMeaningItem> groups = [Group("a", "1"), Group("b", "1", "2", "3"), Group("c", "1", "2"), Group("d")];
        LevelManager.SortPOSMList(groups);
        Assert.Equal([3, 2, 1, 0], groups.Select(group => group.MeaningList.Count));
        List<PartOfSpeechMeaningItem> single = [Group("a", "1")];
        LevelManager.SortPOSMList(single);
        Assert.Single(single);
    }

    [Fact]
    public void DescriptionNumbersEveryMeaningAcrossGroupsAndIsCached()
    {
        // This text has a space after the bracket and a blank line after each meaning, unlike the
        // lines from GetWordMean. It is built on first reading and kept, so the groups must be
        // complete before then: the meaning added below does not appear.
        var meanings = new PartOfSpeechMeanings([Group("noun", "tea", "a cup"), Group("verb", "to drink")]);
        var text = meanings.Description;
        Assert.Equal("1.(noun) tea\n\n2.(noun) a cup\n\n3.(verb) to drink\n\n", text);
        meanings.meaningItems[0].MeaningList.Add("changed later");
        Assert.Same(text, meanings.Description);
    }
}
