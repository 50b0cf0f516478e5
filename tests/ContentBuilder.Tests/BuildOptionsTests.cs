/*
 * Checks how BuildOptions.Parse turns command-line arguments into options: the defaults for an
 * empty list, repeated and mixed-case values, and the refusal of bad input.
 */
using Kestrune;

namespace Talvoro.ContentBuilder.Tests;

public class BuildOptionsTests
{
    [Fact]
    public void LanguagesSampleAndListingAreReadAndDefaultSensibly()
    {
        var all = BuildOptions.Parse([]);
        Assert.Equal(16, all.Languages.Count);
        Assert.Equal(20, all.Sample);
        Assert.False(all.ListCategories);

        // Names match whatever their case, the repeated Thai counts once, and the order of first
        // mention stays. Zero is a valid sample, the lowest one next to the refused -1 below.
        var some = BuildOptions.Parse(["--language", "turkish", "--language", "Thai", "--language", "Thai", "--sample", "0", "--list-categories"]);
        Assert.Equal(new[] { SystemLanguageEx.Turkish, SystemLanguageEx.Thai }, some.Languages.Select(l => l.Language));
        Assert.Equal(0, some.Sample);
        Assert.True(some.ListCategories);
    }

    /// <summary>
    /// Covers an unknown language, a negative number, two options without their value and an
    /// unknown option.
    /// </summary>
    [Theory]
    [InlineData("--language", "Klingon")]
    [InlineData("--sample", "-1")]
    [InlineData("--sample")]
    [InlineData("--language")]
    [InlineData("--fast")]
    public void BadArgumentsAreRefusedWithAMessage(params string[] args)
    {
        Assert.False(string.IsNullOrWhiteSpace(Assert.Throws<ArgumentException>(() => BuildOptions.Parse(args)).Message));
    }
}
