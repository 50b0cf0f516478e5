/*
 * Checks that LanguageCulture has case rules for every member of SystemLanguageEx and that words
 * survive the way to upper case and back.
 */
namespace Kestrune.Tests.Content;

public sealed class LanguageCultureTests
{
    public static TheoryData<SystemLanguageEx> Languages => [.. Enum.GetValues<SystemLanguageEx>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_case_rules(SystemLanguageEx language) => Assert.NotNull(LanguageCulture.Get(language));

    /// <summary>
    /// Turkish pairs i with İ and ı with I, where English turns i into I. German uses the capital
    /// ẞ, because SS could not be lowered back to ß.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageEx.Turkish, "iç ılık", "İÇ ILIK")]
    [InlineData(SystemLanguageEx.English, "iç", "IÇ")]
    [InlineData(SystemLanguageEx.German, "straße", "STRAẞE")]
    [InlineData(SystemLanguageEx.Russian, "ёж", "ЁЖ")]
    public void Upper_case_follows_the_language(SystemLanguageEx language, string word, string expected)
    {
        Assert.Equal(expected, LanguageCulture.ToUpper(word, language));
        Assert.Equal(word, LanguageCulture.ToLower(expected, language));
    }
}
