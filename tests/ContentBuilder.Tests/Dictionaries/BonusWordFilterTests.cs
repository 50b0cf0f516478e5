/*
 * Pins down which words BonusWordFilter accepts for a language and the form they come back in.
 * Each case builds a filter for one language and calls Accept, which returns the composed
 * lower-case word, or null for a refused one. The theory covers case, alphabet and length, and the
 * facts after it cover languages where marks must be stripped or kept without counting as letters.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public class BonusWordFilterTests
{
    /// <summary>
    /// Length is limited at both ends: "at" has two letters and fails, "strawberry" passes with ten
    /// and "blackberries" fails with twelve. Korean passes with two syllables and fails with one. A
    /// capital is refused in English but lowered in German, and the decomposed spellings must come
    /// back composed, so four Korean jamo return as two syllables.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageEx.English, "tea", "tea")]
    [InlineData(SystemLanguageEx.English, "at", null)]
    [InlineData(SystemLanguageEx.English, "strawberry", "strawberry")]
    [InlineData(SystemLanguageEx.English, "blackberries", null)]
    [InlineData(SystemLanguageEx.English, "London", null)]
    [InlineData(SystemLanguageEx.English, "NASA", null)]
    [InlineData(SystemLanguageEx.English, "don't", null)]
    [InlineData(SystemLanguageEx.English, "co-op", null)]
    [InlineData(SystemLanguageEx.English, "mp3s", null)]
    [InlineData(SystemLanguageEx.English, "café", null)]
    [InlineData(SystemLanguageEx.French, "cafe\u0301", "café")]
    [InlineData(SystemLanguageEx.French, "l'eau", null)]
    [InlineData(SystemLanguageEx.German, "Straße", "straße")]
    [InlineData(SystemLanguageEx.German, "Ärger", "ärger")]
    [InlineData(SystemLanguageEx.German, "GmbH", null)]
    [InlineData(SystemLanguageEx.Turkish, "kız", "kız")]
    [InlineData(SystemLanguageEx.Turkish, "Istanbul", null)]
    [InlineData(SystemLanguageEx.Polish, "źdźbło", "źdźbło")]
    [InlineData(SystemLanguageEx.Russian, "ёлка", "ёлка")]
    [InlineData(SystemLanguageEx.Russian, "cat", null)]
    [InlineData(SystemLanguageEx.Swedish, "idé", "idé")]
    [InlineData(SystemLanguageEx.Korean, "사과", "사과")]
    [InlineData(SystemLanguageEx.Korean, "배", null)]
    [InlineData(SystemLanguageEx.Korean, "1루수", null)]
    [InlineData(SystemLanguageEx.Korean, "\u1109\u1161\u1100\u116A", "사과")]
    [InlineData(SystemLanguageEx.Japanese, "きっぷ", "きっぷ")]
    [InlineData(SystemLanguageEx.Japanese, "ラーメン", "ラーメン")]
    [InlineData(SystemLanguageEx.Japanese, "め", null)]
    [InlineData(SystemLanguageEx.Japanese, "犬小屋", null)]
    public void AcceptsOnlyLowerCaseWordsOfTheLanguage(SystemLanguageEx language, string word, string? expected) =>
        Assert.Equal(expected, new BonusWordFilter(language).Accept(word));

    [Fact]
    public void GermanNounsAreLoweredWithTheLanguagesCulture()
    {
        // The capital of a German noun is lowered; a Turkish dotted capital would not be accepted at all.
        Assert.Equal("übung", new BonusWordFilter(SystemLanguageEx.German).Accept("Übung"));
        Assert.Null(new BonusWordFilter(SystemLanguageEx.Turkish).Accept("İnek"));
    }

    [Fact]
    public void ArabicVowelMarksAreStrippedBeforeCounting()
    {
        // The first word is four letters with three vowel marks and must come back as the four
        // bare letters.
        var filter = new BonusWordFilter(SystemLanguageEx.Arabic);
        Assert.Equal("كتاب", filter.Accept("كِتَابٌ"));
        // Two letters with marks are too short once the marks are gone.
        Assert.Null(filter.Accept("مَنْ"));
        Assert.Null(filter.Accept("کتاب")); // Persian kaf is not an Arabic letter
    }

    [Fact]
    public void ThaiLengthCountsTextElementsNotCharacters()
    {
        var filter = new BonusWordFilter(SystemLanguageEx.Thai);
        // น้ำ is three characters but one text element; กินน้ำ is six characters in three elements.
        Assert.Null(filter.Accept("น้ำ"));
        Assert.Equal("กินน้ำ", filter.Accept("กินน้ำ"));
        // Four plain consonants make four elements, so here characters and elements agree.
        Assert.Equal("หมวก", filter.Accept("หมวก"));
        Assert.Null(filter.Accept("ๆๆๆ"));
        // Four elements are long enough, as หมวก shows, so it is the Thai digits that get this
        // refused.
        Assert.Null(filter.Accept("กก๑๒"));
    }
}
