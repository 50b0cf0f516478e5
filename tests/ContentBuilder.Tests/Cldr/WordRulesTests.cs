using System.Globalization;
using Talvoro.ContentBuilder.Cldr;

namespace Talvoro.ContentBuilder.Tests.Cldr;

public class WordRulesTests
{
    [Theory]
    [InlineData("pomme", true)]
    [InlineData("Apfel", true)]
    [InlineData("e\u0301cole", true)]        // decomposed é: counted as one letter after NFC
    [InlineData("DVD", false)]
    [InlineData("T-shirt", false)]
    [InlineData("œil", true)]
    [InlineData("ou", false)]
    [InlineData("hippopotame", false)]       // eleven letters: longer than a level word may be
    [InlineData("rock’n’roll", false)]
    public void AcceptsSingleWordsOfThreeToTenLetters(string text, bool expected) =>
        Assert.Equal(expected, new WordRules(CultureInfo.GetCultureInfo("fr-FR")).IsWord(text));

    [Fact]
    public void KeysUseTheLanguageCulture()
    {
        var turkish = new WordRules(CultureInfo.GetCultureInfo("tr-TR"));
        Assert.Equal("İNCİR", turkish.Key("incir"));
    }

    [Fact]
    public void ThaiNamesAreCutWithTheDictionary()
    {
        var rules = new WordRules(CultureInfo.GetCultureInfo("th-TH"), new HashSet<string> { "แอปเปิ้ล", "แดง", "แมว" });

        Assert.Equal(["แอปเปิ้ล", "แดง"], rules.Split("แอปเปิ้ลแดง")); // red apple: two known words
        Assert.Equal(["แมว"], rules.Split("แมว"));
        Assert.Equal(["หน้าแมว"], rules.Split("หน้าแมว"));             // cannot be cut: stays one unknown piece
        Assert.True(rules.IsWord("แมว"));
        Assert.False(rules.IsWord("หน้าแมว"));
    }
}
