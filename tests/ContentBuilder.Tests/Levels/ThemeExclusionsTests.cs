/*
 * Checks ThemeExclusions, a hand-kept list that removes given words from the themes of one clue
 * while leaving other themes alone.
 */
using System.Globalization;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Tests.Levels;

public class ThemeExclusionsTests
{
    [Fact]
    public void ExcludedWordsLeaveOnlyTheThemesOfTheirClueAndCompareInBoardForm()
    {
        var text = new LevelText(CultureInfo.GetCultureInfo("tr-TR"), hasCase: true, stripArabicMarks: false);
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "# comment\nGiysiler\tokul kadın\n");
            var exclusions = ThemeExclusions.Read(path, text);

            // Both sides are compared in board form, so "OKUL" and "Kadın" match the lower-case
            // list. The words that stay keep their own spelling.
            var clothes = exclusions.Apply(new Theme("Giysiler", ["şapka", "OKUL", "Kadın", "çorap"]), text);
            var city = exclusions.Apply(new Theme("Şehir", ["okul", "park"]), text);

            Assert.Equal(["şapka", "çorap"], clothes.Words);
            Assert.Equal(["okul", "park"], city.Words);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AMissingFileExcludesNothing()
    {
        var text = new LevelText(CultureInfo.InvariantCulture, hasCase: true, stripArabicMarks: false);
        var theme = new Theme("Fruits", ["apple"]);
        // With nothing to exclude, Apply must return the very same theme object, not an equal
        // copy.
        Assert.Same(theme, ThemeExclusions.Read("/nonexistent/exclusions.txt", text).Apply(theme, text));
    }
}
