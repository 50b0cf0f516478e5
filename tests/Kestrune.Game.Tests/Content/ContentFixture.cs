/*
 * Builds a complete resource tree from two short word lists. Write is the way in: it puts the test
 * settings in force, then writes the settings, the configuration, both languages and their text
 * tables below the given root. Nothing here is random, because ContentValidatorTests checks exact
 * counts and compares the result byte for byte with a committed copy. A change to the words, the
 * level rule or the texts therefore changes both.
 */
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

/// <summary>
/// A small packaged content set written with the content writer: English (130 levels, meanings) and
/// Turkish (130 levels, no meanings), enough for the daily challenge from level 100 on.
/// </summary>
internal static class ContentFixture
{
    /// <summary>
    /// 39 distinct words of 3 to 6 letters, all in upper case; the content report rejects lower
    /// case in levels and is expected to count exactly 39.
    /// </summary>
    private static readonly string[] EnglishWords =
    [
        "CAT", "DOG", "COW", "HEN", "PIG", "OWL", "EEL", "ANT", "BEE", "FOX", "ELK", "YAK", "APE", "BAT", "RAT",
        "GOAT", "LION", "BEAR", "DEER", "FROG", "MOLE", "SEAL", "WOLF", "HARE", "CRAB", "TIGER", "ZEBRA", "CAMEL",
        "OTTER", "MOUSE", "HORSE", "EAGLE", "SNAKE", "PANDA", "RABBIT", "DONKEY", "TURTLE", "MONKEY", "BADGER",
    ];

    private static readonly string[] TurkishWords =
    [
        "KEDİ", "KÖPEK", "İNEK", "TAVUK", "KUŞ", "BALIK", "AYI", "KURT", "TİLKİ", "ASLAN", "KAPLAN", "ZEBRA",
        "DEVE", "FARE", "TAVŞAN", "KARTAL", "YILAN", "KOYUN", "KEÇİ", "ÖRDEK", "ARI", "KARINCA", "BÖCEK",
    ];

    /// <summary>
    /// Two of these 11 words, cat and dog, have an entry in EnglishMeanings, which gives the 18.2%
    /// in the report.
    /// </summary>
    public static readonly string[] EnglishBonus = ["cat", "dog", "tea", "ate", "eat", "act", "tact", "jazz", "at", "hen", "then"];

    public static readonly string[] TurkishBonus = ["kedi", "inek", "ılık", "iki", "kuş"];

    /// <summary>The English levels: levels 100 to 129 cycle through 7, 8, 9, 10 and 12 words.</summary>
    public static List<LevelSource> EnglishLevels() => Levels(EnglishWords, "Animals");

    public static List<LevelSource> TurkishLevels() => Levels(TurkishWords, "Hayvanlar");

    public static List<WordMeanEntry> EnglishMeanings() =>
    [
        new() { Word = "cat", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a small <strong>pet</strong>", "a big wild feline"] }] },
        new() { Word = "dog", PartOfSpeechMeanings = [new() { MeaningList = ["a loyal pet"] }] },
    ];

    /// <summary>Writes the fixture, its settings and its configuration under <paramref name="root"/>.</summary>
    public static void Write(string root)
    {
        // Comes first so that the values put into the settings file are the ones in force while
        // the content below is written.
        TestContentSettings.Use();
        var settings = TestContentSettings.Settings;
        ContentWriter.WriteFile(root, ContentSettings.ResourcePath + ".json", System.Text.Encoding.UTF8.GetBytes(
            $$"""{"contentKey":"{{settings.ContentKey}}","archivePassword":"{{settings.ArchivePassword}}","exchangeFirst":{{settings.ExchangeFirst}},"exchangeSecond":{{settings.ExchangeSecond}}}""" + "\n"));
        var config = TestConfig.Create(SystemLanguageEx.English, SystemLanguageEx.Turkish);
        foreach (var language in config.gameConfig.localization.languages)
        {
            // A chapter takes 20 levels, so 6 chapters need 120 of the 130; a seventh would need
            // 140.
            language.chapter = 6;
        }

        ContentWriter.WriteConfig(root, config);
        ContentWriter.WriteLanguage(root, SystemLanguageEx.English, EnglishLevels(), EnglishBonus, EnglishMeanings());
        // null leaves Turkish without meanings, which the content report accepts for this fixture.
        ContentWriter.WriteLanguage(root, SystemLanguageEx.Turkish, TurkishLevels(), TurkishBonus, null);
        ContentWriter.WriteFile(root, "Kestrune/Localizations/English.json", System.Text.Encoding.UTF8.GetBytes(
            """{"localization":{"Level":"Level {0}","PLAY":"PLAY"}}""" + "\n"));
        ContentWriter.WriteFile(root, "Kestrune/Localizations/Turkish.json", System.Text.Encoding.UTF8.GetBytes(
            """{"localization":{"Level":"Seviye {0}","PLAY":"OYNA"}}""" + "\n"));
    }

    private static List<LevelSource> Levels(string[] words, string clue)
    {
        int[] dailyCounts = [7, 8, 9, 10, 12];
        var levels = new List<LevelSource>();
        for (var level = 0; level < 130; level++)
        {
            // The first 100 levels cycle through 3 to 6 words, 25 * 18 = 450 in all; the last 30
            // run six times through the daily counts, 6 * 46 = 276. Together they make the 726
            // words the report test expects.
            var count = level < 100 ? 3 + level % 4 : dailyCounts[level % dailyCounts.Length];
            // Level n starts at word 3n and wraps round the list. The words of a level are
            // neighbours and the longest level has 12, fewer than either list, so none repeats
            // within a level. Level 1 takes HEN, PIG, OWL and EEL with the clue "Animals 2".
            levels.Add(new LevelSource(Enumerable.Range(0, count).Select(k => words[(level * 3 + k) % words.Length]).ToList(), clue + " " + (level + 1)));
        }

        return levels;
    }
}
