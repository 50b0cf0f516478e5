/*
 * Checks how words from a frequency list are reduced to dictionary forms. Korean entries lose a
 * particle when a dictionary word remains, and other languages pass through untouched.
 */
using Kestrune;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Tests.Words;

public class FrequencyFormsTests
{
    private static readonly HashSet<string> Dictionary = ["사과", "친구", "학교", "바다", "과"];

    /// <summary>
    /// The last three cases stay whole: a one-syllable stem is not accepted although 과 is in the
    /// dictionary, stacked particles are not peeled off, and 먹었어 leaves no dictionary word.
    /// </summary>
    [Theory]
    [InlineData("사과를", "사과")]
    [InlineData("친구가", "친구")]
    [InlineData("학교에서", "학교")]
    [InlineData("사과", "사과")]
    [InlineData("과를", "과를")]
    [InlineData("바다로는", "바다로는")]
    [InlineData("먹었어", "먹었어")]
    public void AKoreanParticleComesOffWhenADictionaryWordIsLeft(string listed, string form) =>
        Assert.Equal(form, FrequencyForms.KoreanStem(listed, Dictionary));

    [Fact]
    public void RanksStayInPlaceAndOtherLanguagesAreLeftAlone()
    {
        string[] korean = ["친구가", "사과를", "친구"];
        // The repeated 친구 is kept, because an entry's position is its rank and dropping one would
        // shift those after it.
        Assert.Equal(["친구", "사과", "친구"], FrequencyForms.Apply(SystemLanguageEx.Korean, korean, Dictionary));
        string[] french = ["pommes", "le"];
        Assert.Same(french, FrequencyForms.Apply(SystemLanguageEx.French, french, Dictionary));
    }
}
