/*
 * Covers ThemeChecker, which reduces a raw theme to playable, known, permitted words in board
 * form, and the ThemeFile reader that supplies such themes. Check returns the surviving theme, or
 * null when too few words are left. The checker also collects the dropped words by reason, so one
 * instance reports on what it has checked.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Tests.Levels;

public class ThemeCheckTests
{
    [Fact]
    public void UnknownBlockedAndUnplayableWordsAreDroppedAndReported()
    {
        // "badword" and "rude" are in the dictionary, so only the block list can refuse them:
        // "rude" through the written text, "badword" through the second list.
        var checker = new ThemeChecker(ContentLanguage.Named("English").Text, new HashSet<string> { "cat", "dog", "cow", "pig", "badword", "rude" },
            BlockList.Parse(SystemLanguageEx.English, "[not levels]\nrude\n", "test.txt", ["badword"]).Judge);
        var theme = checker.Check(new Theme("Animals", ["Cat", "DOG", "dog", "cow", "pig", "zebu", "badword", "rude", "ox", "ice-cream"]));
        Assert.NotNull(theme);
        // "DOG" and "dog" become one word, and the theme's order is kept.
        Assert.Equal(new[] { "CAT", "DOG", "COW", "PIG" }, theme.Words);
        Assert.Equal(new[] { "zebu" }, checker.Unknown);
        // "ox" and "ice-cream" are not in the dictionary either, yet count as rejected, not
        // unknown, so playability is judged first. The list is sorted, not in theme order.
        Assert.Equal(new[] { "badword", "ice-cream", "ox", "rude" }, checker.Rejected);
        Assert.Equal(new[] { "rude" }, checker.BlockedBy[BlockSource.Written]);
        Assert.Equal(new[] { "badword" }, checker.BlockedBy[BlockSource.SecondSource]);
    }

    [Fact]
    public void TheClueIsNoAnswer()
    {
        // "law" is known and playable, so only its match with the clue, whatever the case, removes
        // it. Exactly the three words a theme needs remain.
        var checker = new ThemeChecker(ContentLanguage.Named("English").Text, new HashSet<string> { "law", "court", "judge", "jury" }, BlockList.None.Judge);
        Assert.Equal(new[] { "COURT", "JUDGE", "JURY" }, checker.Check(new Theme("Law", ["law", "court", "judge", "jury"]))!.Words);
    }

    [Fact]
    public void AThemeLeftWithFewerThanThreeWordsIsDropped()
    {
        var checker = new ThemeChecker(ContentLanguage.Named("English").Text, new HashSet<string> { "cat", "dog" }, BlockList.None.Judge);
        Assert.Null(checker.Check(new Theme("Animals", ["cat", "dog", "emu"])));
    }

    [Fact]
    public void TurkishWordsAreCheckedInTheirLowerCaseAndShownInTheirUpperCase()
    {
        // The dictionary holds lower-case forms, so lookup and display each need the Turkish i and
        // ı kept apart.
        var checker = new ThemeChecker(ContentLanguage.Named("Turkish").Text, new HashSet<string> { "incir", "ılgın", "kiraz" }, BlockList.None.Judge);
        Assert.Equal(new[] { "İNCİR", "ILGIN", "KİRAZ" }, checker.Check(new Theme("Meyveler", ["incir", "ılgın", "kiraz"]))!.Words);
    }

    [Fact]
    public void ThemeFilesNeedAClueATabAndWords()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Comments and blank lines are skipped, and the double space must not produce an empty
            // word.
            File.WriteAllText(path, "# themes\n\nFruits\tapple pear  plum\n");
            var theme = Assert.Single(ThemeFile.Read(path));
            Assert.Equal("Fruits", theme.Clue);
            Assert.Equal(new[] { "apple", "pear", "plum" }, theme.Words);
            File.WriteAllText(path, "Fruits apple pear\n");
            Assert.Contains(":1:", Assert.Throws<FormatException>(() => ThemeFile.Read(path)).Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
