using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public class GermanProperNamesTests
{
    [Fact]
    public void NamesAreTheCapitalisedWordsWithoutPluralOrCompoundFlags()
    {
        var affixes = AffixFile.Parse("SET UTF-8\n");
        var german = DicFile.Parse("7\nDavid/S\nThomas\nHaus/Tpmij\nBerlin/Sm\nZorn/STm\nSeptember/Smij\nschön/A", affixes);
        var english = new HashSet<string> { "Berlin", "David", "Zorn", "September", "september" };

        var names = GermanProperNames.FromEntries(german, english);

        // David and Thomas have only a genitive; Berlin takes compounds but English knows it only as a name.
        Assert.True(names.IsName("David"));
        Assert.True(names.IsName("Davids"));
        Assert.True(names.IsName("Thomas"));
        Assert.True(names.IsName("Berlin"));
        // Zorn has a plural flag; September is a common word in English too; Haus has plurals.
        Assert.False(names.IsName("Zorn"));
        Assert.False(names.IsName("September"));
        Assert.False(names.IsName("Haus"));
        Assert.False(names.IsName("schön"));
        Assert.Equal(3, names.Count);
    }
}
