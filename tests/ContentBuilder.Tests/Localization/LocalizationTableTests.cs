/*
 * Tests the shipped localisation tables and also the code that checks them. The first group loads
 * the real files through LocalizationTableSet and compares them with the language list, the keys
 * asked for by name, the English table and the key documentation. The second group copies a small
 * English fixture, changes one entry and expects exactly the matching message, or feeds Parse
 * damaged JSON.
 */
namespace Talvoro.ContentBuilder.Tests.Localization;

public sealed class LocalizationTableTests
{
    /// <summary>Keys the game asks for by name (the others are set on screen text components).</summary>
    private static readonly string[] KeysAskedByName =
    [
        "Chapter", "Level", "PLAY", "BACK", "COLLECT", "COMPLETE", "Congratulation", "HalfPrice", "FreeCoins", "Unlock",
        "Language", "WatchToSeeDefinition", "CoinsToSeeDefinition", "Daily Challenge", "Challenge Mode", "Scrolling Speed",
        "Use FAST to speed up the movement", "Use SLOW to reduce movement speed", "Hint Guide", "Magnifier Guide",
        "Bonus_word_already_found!", "Wrong_word_length!",
        "NotificationContent1", "NotificationContent2", "NotificationContent3", "NotificationContent4",
    ];

    /// <summary>
    /// One text with a plain placeholder, one with two formatted ones and one with none. The
    /// dictionary is shared by the tests, so each copies it before changing anything.
    /// </summary>
    private static readonly Dictionary<string, string> EnglishFixture = new()
    {
        ["Level"] = "Level {0}",
        ["Countdown"] = "{0:D2}:{1:D2}",
        ["Title"] = "Well done!",
    };

    /// <summary>
    /// Gives the theory one case per language, so a failure names the table at fault.
    /// </summary>
    public static TheoryData<string> Languages => [.. LocalizationTableSet.Languages];

    [Fact]
    public void EveryShippedLanguageHasOneTableAndNoOtherTableLies()
    {
        // Both sides are sorted because the folder listing has no promised order. A missing table
        // and a stray one both fail.
        var files = Directory.GetFiles(LocalizationTableSet.Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(LocalizationTableSet.Languages.Order(), files);
    }

    [Fact]
    public void EnglishHoldsEveryKeyTheGameAsksForByName()
    {
        var english = LocalizationTableSet.Load("English");
        // The first argument is the superset: English may hold more keys than these, but must not
        // lack one.
        Assert.Subset(english.Keys.ToHashSet(), KeysAskedByName.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TableMatchesEnglish(string language)
    {
        // English is also a case here. Compared with itself its keys and placeholders match
        // trivially, but empty text, NFC and format are still checked.
        var problems = LocalizationTableCheck.Problems(LocalizationTableSet.Load("English"), LocalizationTableSet.Load(language));
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void KeyListDocumentsEveryEnglishKey()
    {
        // Keys are taken from table rows that open with a backquoted cell: "| `Level` |" is cut
        // from index 3 up to index 8, giving "Level". An escaped pipe is turned back into a plain
        // one, since a bare pipe would end the Markdown cell. A key documented twice fails the
        // comparison as well.
        var documented = File.ReadLines(Path.Combine(LocalizationTableSet.Folder, "keys.md"))
            .Where(l => l.StartsWith("| `", StringComparison.Ordinal))
            .Select(l => l[3..l.IndexOf("` |", StringComparison.Ordinal)].Replace("\\|", "|", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        Assert.Equal(LocalizationTableSet.Load("English").Keys.Order(StringComparer.Ordinal), documented);
    }

    /// <summary>
    /// A null text stands for a key left out of the table. Each expected value is only the start of
    /// the message, so the wording after it may change.
    /// </summary>
    [Theory]
    [InlineData("Level", null, "\"Level\": missing")]
    [InlineData("Title", "  ", "\"Title\": empty text")]
    [InlineData("Level", "Niveau", "\"Level\": placeholders")]
    [InlineData("Level", "Niveau {1}", "\"Level\": placeholders")]
    [InlineData("Countdown", "{0:D2}:{0:D2}", "\"Countdown\": placeholders")]
    [InlineData("Level", "Niveau {0", "\"Level\": not a valid composite format")]
    [InlineData("Title", "Bravo }", "\"Title\": not a valid composite format")]
    [InlineData("Title", "<color=red>Bravo</color>", "\"Title\": rich-text tags differ")]
    [InlineData("Title", "Cafe\u0301", "\"Title\": not in NFC")]
    public void CheckReportsAFaultyText(string key, string? text, string expected)
    {
        var table = new Dictionary<string, string>(EnglishFixture);
        if (text is null)
        {
            table.Remove(key);
        }
        else
        {
            table[key] = text;
        }

        // Single also proves that one fault does not set off a second message.
        var problem = Assert.Single(LocalizationTableCheck.Problems(EnglishFixture, table));
        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void CheckAcceptsReorderedPlaceholdersAndEscapedBraces()
    {
        var table = new Dictionary<string, string>(EnglishFixture)
        {
            ["Countdown"] = "{1:D2} {{min}} {0:D2}",
        };
        Assert.Empty(LocalizationTableCheck.Problems(EnglishFixture, table));
    }

    [Fact]
    public void CheckReportsKeysThatEnglishDoesNotHave()
    {
        // "Level" stays in the copy, so the unknown key is the only fault.
        var table = new Dictionary<string, string>(EnglishFixture) { ["Levle"] = "Niveau {0}" };
        Assert.Equal(["\"Levle\": not a key of the English table"], LocalizationTableCheck.Problems(EnglishFixture, table));
    }

    /// <summary>
    /// All four rows are well-formed JSON, so it is the table rules that reject them: an array as
    /// root, no "localization" object, a number as text, and a key given twice.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"texts\":{}}")]
    [InlineData("{\"localization\":{\"Level\":3}}")]
    [InlineData("{\"localization\":{\"Level\":\"a\",\"Level\":\"b\"}}")]
    public void ParseRejectsADamagedTable(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => LocalizationTableSet.Parse(json, "Broken"));
        Assert.StartsWith("Broken:", error.Message, StringComparison.Ordinal);
    }
}
