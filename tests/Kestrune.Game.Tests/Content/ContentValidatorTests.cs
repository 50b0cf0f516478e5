/*
 * Runs the content report over a temporary resource tree and checks its exit code and lines. The
 * tree starts as the passing fixture; a test overwrites or deletes parts of it, then calls Report.
 * Each test case gets its own instance and tree, so damage does not carry over. A good run returns
 * 0 and ends with "content ok"; a bad one returns 1 and prints a heading with the number of
 * problems and one indented line for each. The last test ties the fixture code to the copy
 * committed in the repository.
 */
using System.Text;
using Kestrune.Engine.Storage;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

public sealed class ContentValidatorTests : GameStateTest
{
    /// <summary>The committed fixture the content report can be pointed at with --resources.</summary>
    private static readonly string CommittedFixture = Path.Combine(RepositoryRoot.Path, "tests", "Kestrune.Game.Tests", "Content", "Fixture");

    /// <summary>
    /// A field initialiser runs before the base constructor, so the temporary tree exists before
    /// GameStateTest sets anything up.
    /// </summary>
    private readonly TemporaryResources resources = new(withFixture: true);

    public override void Dispose()
    {
        resources.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Runs the report in process and returns its exit code with its lines; null checks every
    /// enabled language. TrimEnd drops the final line break, so no empty last entry upsets the line
    /// counts.
    /// </summary>
    private (int code, string[] lines) Report(string? language = null)
    {
        var output = new StringWriter();
        var code = ContentValidator.Run(output, language);
        return (code, output.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void FixtureContentPassesWithOneLinePerLanguage()
    {
        var (code, lines) = Report();
        Assert.Equal(0, code);
        // One line for each of the two languages and one for the verdict.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("language=English levels=130 chapters=6 words=", lines[0]);
        // 100 levels of 3 to 6 words and 30 of 7, 8, 9, 10 and 12; "cat" and "dog" of the 11 bonus words have a meaning.
        Assert.Matches(@"^language=English levels=130 chapters=6 words=726 distinct_words=39 bonus_words=11 challenge_words=\d+ meanings=2 bonus_meanings=18\.2% letters=\d+ parse_ms=\d+\.\d$", lines[0]);
        Assert.StartsWith("language=Turkish levels=130", lines[1]);
        Assert.Equal("content ok", lines[2]);
    }

    [Fact]
    public void OneLanguageCanBeChosenAndAnUnknownOneIsAProblem()
    {
        // The lower-case name is accepted and the output starts with Turkish, so English was
        // skipped and case does not matter.
        Assert.Equal(["language=Turkish"], Report("turkish").lines[0].Split(' ').Take(1));
        var (code, lines) = Report("Klingon");
        Assert.Equal(1, code);
        Assert.Contains(lines, line => line.Contains("Klingon is not an enabled language"));
    }

    [Fact]
    public void BadWordsShortContentMissingBandsAndASmallChallengeBoardAreReported()
    {
        // This configuration replaces the fixture's and enables English alone, so the Turkish
        // content still on disk plays no part.
        var config = TestConfig.Create(SystemLanguageEx.English);
        config.gameConfig.localization.languages[0].chapter = 6;
        // Ten rows are one too few for the 8 columns; ConfigurationEdges shows 8x11 passing.
        config.gameConfig.game.gameRowChallenge = 10;
        config.gameConfig.game.scrollSpeed = 1f;
        ContentWriter.WriteConfig(resources.Root, config);
        // 110 levels fall short of the 120 needed for 6 chapters, yet reach past level 100, so the
        // checks on word counts from level 101 on have levels to look at.
        var levels = ContentFixture.EnglishLevels().Take(110).ToList();
        // Index 3 is level 4 in the report. Each word breaks a different rule: lower case, a
        // space, two letters, and eleven letters, which also asks for a board of 11 columns.
        levels[3] = new LevelSource(["cat", "ICE CREAM", "AB", "ELEPHANTINE"], "Bad");
        // With three words in each level from 101 to 110, both the band of 7 to 8 words and the
        // band of 10 or more stay empty.
        for (var level = 100; level < 110; level++)
        {
            levels[level] = new LevelSource(["CAT", "DOG", "COW"], "Few");
        }

        // The fixture has already written English meanings here, so passing null has to remove
        // them for the last expected line to appear.
        ContentWriter.WriteLanguage(resources.Root, SystemLanguageEx.English, levels, ContentFixture.EnglishBonus, null);
        var (code, lines) = Report();
        Assert.Equal(1, code);
        string[] expected =
        [
            "challenge board 8x10 needs at least 11 rows",
            "default scroll speed 1 is outside the settings slider's 40 to 240",
            "110 levels for 6 chapters of 20 (needs 120",
            "level 4 word \"cat\" is not in upper case",
            "level 4 word \"ICE CREAM\" is not a single word of letters",
            "level 4 word \"AB\" has 2 letters",
            "level 4 word \"ELEPHANTINE\" has 11 letters",
            "level 4 needs a board of 11 columns",
            "no level from 101 on has 7 to 8 words",
            "no level from 101 on has 10 or more words",
            "meanings are switched on but the meanings file is missing",
        ];
        // Each text is looked for on its own, so the order of the problems and further ones do not
        // matter; a failure prints the whole report.
        foreach (var text in expected)
        {
            Assert.True(lines.Any(line => line.Contains(text)), text + " not in:\n" + string.Join('\n', lines));
        }
    }

    /// <summary>The configuration's limits: a value on the edge passes, one past it is reported.</summary>
    public static TheoryData<string, string?> ConfigurationEdges => new()
    {
        { "speed 40", null },
        { "speed 240", null },
        { "speed 39.9", "default scroll speed 39.9 is outside" },
        { "speed 240.1", "default scroll speed 240.1 is outside" },
        { "board 10x13", null },
        { "board 11x15", "challenge board of 11 columns is wider than a row can show (10)" },
        { "board 8x11", null },
        { "chapters 0", "130 levels for 0 chapters of 20" },
        { "no coins reward", "daily_reward holds no coins reward" },
        { "no language", "the configuration enables no language" },
    };

    [Theory]
    [MemberData(nameof(ConfigurationEdges))]
    public void ConfigurationValuesOnTheirEdgePassAndOnesPastItAreReported(string change, string? problem)
    {
        var config = TestConfig.Create(SystemLanguageEx.English, SystemLanguageEx.Turkish);
        var game = config.gameConfig.game;
        // Gives the base configuration a valid chapter count, so a reported problem comes from the
        // one change made below.
        config.gameConfig.localization.languages.ForEach(language => language.chapter = 6);
        // Cuts at the last space: "speed 39.9" gives "speed" and "39.9", "no coins reward" gives
        // "no coins" and "reward", and "no language" gives "no" and "language". The first part
        // picks the case, so a new row must keep to this form.
        var (what, value) = (change[..change.LastIndexOf(' ')], change[(change.LastIndexOf(' ') + 1)..]);
        switch (what)
        {
            case "speed":
                // The invariant culture keeps "39.9" readable on a machine whose decimal sign is a
                // comma.
                game.scrollSpeed = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
                break;
            // Columns come before rows, as in the report's own wording.
            case "board":
                (game.gameColumnChallenge, game.gameRowChallenge) = (int.Parse(value.Split('x')[0]), int.Parse(value.Split('x')[1]));
                break;
            case "chapters":
                config.gameConfig.localization.languages[0].chapter = int.Parse(value);
                break;
            case "no coins":
                // The only reward left is a hint, so the list is not empty but has no coins entry.
                config.daily_reward = [new DailyRewardConfig { type = "hint", count = 1, prob = 1f }];
                break;
            case "no":
                // The languages stay listed but are switched off, which must count as having none.
                config.gameConfig.localization.languages.ForEach(language => language.languageEnable = false);
                break;
        }

        ContentWriter.WriteConfig(resources.Root, config);
        var (code, lines) = Report();
        if (problem is null)
        {
            Assert.True(code == 0, string.Join('\n', lines));
        }
        else
        {
            Assert.Equal(1, code);
            // The number in the heading must equal the count of problem lines, known by their two
            // leading spaces; Single also demands exactly one heading.
            Assert.Equal($"content has {lines.Count(line => line.StartsWith("  ", StringComparison.Ordinal))} problem(s):", lines.Single(line => line.StartsWith("content has", StringComparison.Ordinal)));
            Assert.True(lines.Any(line => line.Contains(problem)), problem + " not in:\n" + string.Join('\n', lines));
        }
    }

    [Fact]
    public void ALevelListJustLongEnoughForItsChaptersPasses()
    {
        // Six chapters of 20 need exactly 120 levels, so 120 passes and the 119 written next is
        // reported. Turkish keeps its 130 and adds no problem.
        ContentWriter.WriteLanguage(resources.Root, SystemLanguageEx.English, ContentFixture.EnglishLevels().Take(120), ContentFixture.EnglishBonus, ContentFixture.EnglishMeanings());
        Assert.Equal(0, Report().code);
        ContentWriter.WriteLanguage(resources.Root, SystemLanguageEx.English, ContentFixture.EnglishLevels().Take(119), ContentFixture.EnglishBonus, ContentFixture.EnglishMeanings());
        Assert.Contains(Report().lines, line => line.Contains("119 levels for 6 chapters of 20 (needs 120"));
    }

    [Fact]
    public void WordsAsLongAsARowPassAndBadWordsPastTheTwentiethAreCounted()
    {
        var levels = ContentFixture.EnglishLevels();
        // Ten letters fill the widest row. The other two words are valid, so level 1 must not be
        // named at all; the space after "level 1 " in the check keeps levels 10 and up from
        // matching.
        levels[0] = new LevelSource(["ABCDEFGHIJ", "CAT", "DOG"], "Ten letters");
        // Five levels of five lower-case words make 25 problems: the report lists 20 and sums up
        // the other 5 in one line.
        for (var level = 1; level <= 5; level++)
        {
            levels[level] = new LevelSource(["cat", "dog", "cow", "hen", "pig"], "Lower case");
        }

        ContentWriter.WriteLanguage(resources.Root, SystemLanguageEx.English, levels, ContentFixture.EnglishBonus, ContentFixture.EnglishMeanings());
        var lines = Report().lines;
        Assert.DoesNotContain(lines, line => line.Contains("ABCDEFGHIJ") || line.Contains("level 1 "));
        Assert.Equal(20, lines.Count(line => line.Contains("is not in upper case")));
        Assert.Contains("  language=English: 5 more word problems", lines);
    }

    [Fact]
    public void TextTablesAreCheckedAgainstTheEnglishOne()
    {
        // This table lacks PLAY, and its Level text has lost the {0} that the English one has;
        // both keys must be named.
        ContentWriter.WriteFile(resources.Root, "Kestrune/Localizations/Turkish.json", Encoding.UTF8.GetBytes("""{"localization":{"Level":"Seviye"}}""" + "\n"));
        var lines = Report().lines;
        Assert.Contains(lines, line => line.Contains("text table Turkish") && line.Contains("PLAY"));
        Assert.Contains(lines, line => line.Contains("text table Turkish") && line.Contains("Level"));
        Assert.DoesNotContain(lines, line => line.Contains("text table English"));

        // Without English entries there is nothing to compare with, so the report has a message of
        // its own for this.
        ContentWriter.WriteFile(resources.Root, "Kestrune/Localizations/English.json", Encoding.UTF8.GetBytes("""{"localization":{}}""" + "\n"));
        Assert.Contains("  the English text table is missing or empty", Report().lines);
    }

    [Fact]
    public void DamagedLanguageIsReportedAndTheOtherStillChecked()
    {
        // Properly encrypted text without the separator: it decrypts, then fails as a level list
        // on its first line. The English damage is cut-off JSON in the meanings, and both must be
        // reported, so a failure in one language does not end the run.
        File.WriteAllText(Path.Combine(resources.Root, "Kestrune/Levels/Normal/Turkish.txt"), SafetyUtils.Encrypt("no separator here", SafetyUtils.SecretKey));
        File.WriteAllText(Path.Combine(resources.Root, "Kestrune/Mean/English.json"), "[{\"Word\":");
        var (code, lines) = Report();
        Assert.Equal(1, code);
        Assert.Contains(lines, line => line.StartsWith("  language=Turkish: level list line 1"));
        Assert.Contains(lines, line => line.StartsWith("  language=English: "));
    }

    [Fact]
    public void MissingSettingsOrConfigurationIsReported()
    {
        File.Delete(Path.Combine(resources.Root, "Kestrune/Config/config.txt"));
        Assert.Contains(Report().lines, line => line.Contains("game configuration resource Kestrune/Config/config is missing"));
        // The configuration is already gone, so both are missing now and the report must name the
        // settings.
        File.Delete(Path.Combine(resources.Root, ContentSettings.ResourcePath + ".json"));
        Assert.Contains(Report().lines, line => line.Contains("content settings missing"));
    }

    [Fact]
    public void CommittedFixtureIsWhatTheWriterWrites()
    {
        // KESTRUNE_UPDATE_FIXTURE=1 rewrites the committed fixture after a deliberate change of the writer or fixture.
        if (Environment.GetEnvironmentVariable("KESTRUNE_UPDATE_FIXTURE") == "1")
        {
            // Clears the folder first, so that a file the fixture no longer writes does not stay
            // behind in the committed copy.
            if (Directory.Exists(CommittedFixture))
            {
                Directory.Delete(CommittedFixture, true);
            }

            ContentFixture.Write(CommittedFixture);
        }

        // Relative paths make the two roots comparable, and comparing the lists first means a
        // missing or extra file fails by name before any content is read.
        var written = Directory.GetFiles(resources.Root, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(resources.Root, file)).Order().ToList();
        var committed = Directory.GetFiles(CommittedFixture, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(CommittedFixture, file)).Order().ToList();
        Assert.Equal(written, committed);
        foreach (var file in written)
        {
            // Equal bytes demand that the writer gives the same output on every run; a random
            // vector or a time stamp in its output would break this test.
            Assert.True(File.ReadAllBytes(Path.Combine(resources.Root, file)).SequenceEqual(File.ReadAllBytes(Path.Combine(CommittedFixture, file))), file + " differs");
        }
    }
}
