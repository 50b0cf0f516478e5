/*
 * Runs the content check against packaged files and against word lists held in memory. The
 * packaged tests write levels, a dictionary, a configuration and a preset into a temporary folder,
 * then let the check read them back through the shared resources folder. The word test calls the
 * word rules directly with hand-made families and ranks. Expected faults are matched by fragments
 * of their messages, and some correct parts are asserted to stay unreported.
 */
using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Configuration;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Presets;
using Talvoro.ContentBuilder.Verification;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Tests.Verification;

/// <summary>Packages a small faulty French fixture with the game's writer and checks that the read-back finds each fault.</summary>
[Collection(PackagedResourcesCollection.Name)]
public sealed class ContentCheckTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "cb-check-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder that was set
    /// before the constructor replaces it.
    /// </summary>
    private readonly string previousRoot = PackagedResources.Root;

    public ContentCheckTests()
    {
        // Settings and folder are process-wide and must be in place before a test writes or reads
        // content.
        ContentSettings.Current = new ContentSettings("TestKeyA", "0123456789ab", 2, 9);
        PackagedResources.Root = root;
    }

    public void Dispose()
    {
        PackagedResources.Root = previousRoot;
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void FaultsInPackagedContentAreEachReported()
    {
        var french = ContentLanguage.Named("French");
        // The first 100 levels have three words and the last 20 have seven, so index 100, reported
        // as level 101, is the first with POULE and CANARD.
        var levels = Enumerable.Range(0, 120)
            .Select(i => new PlainLevel(i < 100 ? ["CHAT", "CHIEN", "VACHE"] : ["CHAT", "CHIEN", "VACHE", "POULE", "CANARD", "LAPIN", "CHÈVRE"], "Animaux"))
            .ToList();
        // ZORGLUB is missing from the dictionary written below. The changed set also makes level 2
        // unique, so the first repeat of level 1's words is level 3.
        levels[1] = new PlainLevel(["CHAT", "ZORGLUB", "VACHE"], "Animaux");
        // The writer removes a stale meanings file of a language without meanings and expects its folder to exist.
        Directory.CreateDirectory(Path.Combine(root, "Kestrune", "Mean"));
        ContentWriter.WriteLanguage(root, SystemLanguageEx.French, levels.Select(l => new LevelSource(l.Words, l.Clue)),
            ["canard", "chat", "chien", "chèvre", "lapin", "poule", "vache"], null);
        // The configuration goes through serialising and reading before it is written, so the
        // writer gets it in the form the reader produces.
        ContentWriter.WriteConfig(root, GameConfiguration.Read(GameConfiguration.Serialize(GameConfiguration.Build([(french, 6, "CHAT")]))));
        ContentWriter.WriteLevelPreset(root, SystemLanguageEx.French, GameMode.Normal, 0, LevelPresetBuilder.Build(levels[0], "CHAT", levels));

        // The same list answers for whichever language is asked. Words under the bracketed heading
        // are barred from levels only, so poule may stay a bonus word while canard may not.
        var problems = ContentCheck.Run(_ => BlockList.Parse(SystemLanguageEx.French, "canard\n[not levels]\npoule\n", "test.txt"));

        Assert.Contains(problems, p => p.Contains("fewer than the 200"));
        Assert.Contains(problems, p => p.Contains("level 3: repeats the word set"));
        Assert.Contains(problems, p => p.Contains("level 2: 'zorglub' is not in the bonus dictionary"));
        Assert.Contains(problems, p => p.Contains("level 101: 'poule' is block-listed"));
        // The count is 1 because poule, listed under the heading, is not held against the bonus
        // dictionary.
        Assert.Contains(problems, p => p.Contains("1 blocked words are bonus words, such as canard"));
        Assert.DoesNotContain(problems, p => p.Contains("level 2: repeats"));
        Assert.DoesNotContain(problems, p => p.Contains("preset"));
        Assert.DoesNotContain(problems, p => p.Contains("tutorial"));

        // With the preset gone, a second run must name it, which shows that its absence from the
        // first list of problems was earned.
        File.Delete(Path.Combine(root, "Kestrune", "LevelsPreset", "French", "Normal", "Level_0.json"));
        Assert.Contains(ContentCheck.Run(_ => BlockList.None), p => p.Contains("preset is missing"));
    }

    [Fact]
    public void AMissingConfigurationIsReported()
    {
        Directory.CreateDirectory(root);
        // The whole list is compared, so a missing configuration must end the check without
        // follow-on problems.
        Assert.Equal(["the configuration is missing"], ContentCheck.Run(_ => BlockList.None));
    }

    [Fact]
    public void WordChecksFindTwoFormsAnAnswerInItsClueAndRareEarlyWords()
    {
        var russian = ContentLanguage.Named("Russian");
        var families = WordFamilies.FoldingOnly(SystemLanguageEx.Russian);
        // The five words take ranks 1 to 5 in the order given; ёрш is left out and so counts as
        // rare.
        var facts = new LanguageFacts(families, FrequencyRanks.From(["мёд", "чай", "сок", "вода", "рыба"], families), BlockList.None);
        PlainLevel[] levels =
        [
            new(["МЁД", "МЕД", "ЧАЙ"], "Сладости"),
            new(["РЫБА", "ЧАЙ", "СОК"], "Рыба и напитки"),
            new(["ЁРШ", "ЧАЙ", "ВОДА"], "Рыбы"),
        ];

        var problems = ContentCheck.CheckWords(russian, levels, facts).ToList();

        Assert.Contains(problems, p => p.Contains("level 1: 'мёд' and 'мед' are forms of one word"));
        Assert.Contains(problems, p => p.Contains("level 2: 'рыба' answers its own clue"));
        Assert.Contains(problems, p => p.Contains("level 3: 'ёрш' is not among the 5,000 most common words"));
        // The exact count proves that the rules raise nothing else, for example against the common
        // words ЧАЙ, СОК and ВОДА.
        Assert.Equal(3, problems.Count);
    }
}
