namespace Kestrune.Tests.Content;

public sealed class LanguageCultureTests
{
    public static TheoryData<SystemLanguageEx> Languages => [.. Enum.GetValues<SystemLanguageEx>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKnownLanguageHasItsOwnCaseRules(SystemLanguageEx language)
    {
        // Only the unknown language falls back to the invariant culture; a language left out of the table
        // would silently take it too, and Turkish-style case rules would be lost.
        var culture = LanguageCulture.Get(language);
        if (language == SystemLanguageEx.Unknown)
        {
            Assert.Equal("", culture.Name);
        }
        else
        {
            Assert.NotEqual("", culture.Name);
        }
    }

    [Theory]
    [InlineData(SystemLanguageEx.Turkish, "iç ılık", "İÇ ILIK")]
    [InlineData(SystemLanguageEx.English, "iç", "IÇ")]
    [InlineData(SystemLanguageEx.German, "straße", "STRAẞE")]
    [InlineData(SystemLanguageEx.Russian, "ёж", "ЁЖ")]
    public void UpperCaseFollowsTheLanguage(SystemLanguageEx language, string word, string expected)
    {
        Assert.Equal(expected, LanguageCulture.ToUpper(word, language));
        Assert.Equal(word, LanguageCulture.ToLower(expected, language));
    }
}
