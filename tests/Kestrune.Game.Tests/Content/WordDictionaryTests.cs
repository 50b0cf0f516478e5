/*
 * Checks the bonus word tables, the meanings and the saved discoveries of WordDictionary against
 * small hand-made files. The constructor of the test class writes these files first, because a new
 * WordDictionary starts threads that read them. WithDictionary then creates the object, waits for
 * both threads, runs the test body and destroys the object even when an assertion fails.
 */
using Kestrune.Engine.Storage;
using Kestrune.Scroll.Data;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

public sealed class WordDictionaryTests : GameStateTest
{
    private readonly TemporaryResources resources = new(withFixture: false);
    private readonly GameData gameData = new();

    public WordDictionaryTests()
    {
        // The text mixes separators on purpose: both line endings, a blank line, a key with
        // nothing after its dash, a key without a dash and a repeated key.
        ContentWriter.WriteFile(resources.Root, "Data/en_eword.bytes", ContentWriter.ZipText("dog-cat;cow\r\nant-\n\ndog-pig\nbee", "t.txt"));
        ContentWriter.WriteFile(resources.Root, "Data/daily_bonus.bytes", ContentWriter.ZipText("sun-moon;star\n", "t.txt"));
        ContentWriter.WriteFile(resources.Root, "Kestrune/Mean/English.json", ContentWriter.EncodeMeanings(
            [new WordMeanEntry { Word = "tea", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a drink"] }] }]));
    }

    public override void Dispose()
    {
        resources.Dispose();
        base.Dispose();
    }

    /// <summary>Runs <paramref name="test"/> on a new dictionary whose start-up threads have finished.</summary>
    private static void WithDictionary(Action<WordDictionary> test)
    {
        var dictionary = new WordDictionary();
        dictionary.BonusThread?.Join();
        dictionary.DictionaryThread?.Join();
        try
        {
            test(dictionary);
        }
        finally
        {
            dictionary.OnDestroy();
        }
    }

    [Fact]
    public void NormalBonusTableMapsEachKeyToItsFirstList()
    {
        WithDictionary(dictionary =>
        {
            // The table is read under the same lock object that the dictionary exposes for its
            // initialisation.
            lock (dictionary.lockInitBonusWord)
            {
                // The first "dog" line wins, so "pig" is ignored. "ant-" and "bee" both give empty
                // lists and the blank line adds no key, which leaves three keys. The raw text is
                // emptied once it has been parsed.
                Assert.Equal(["cat", "cow"], dictionary.AllLevelBonusWord["dog"]);
                Assert.Empty(dictionary.AllLevelBonusWord["ant"]);
                Assert.Empty(dictionary.AllLevelBonusWord["bee"]);
                Assert.Equal(3, dictionary.AllLevelBonusWord.Count);
                Assert.Equal(string.Empty, dictionary.bonusWordString);
            }
        });
    }

    [Fact]
    public void ModeChangeLoadsTheDailyTableAndChallengeKeepsTheLast()
    {
        WithDictionary(dictionary =>
        {
            // Setting the static mode is enough: the table is read straight away without a Join,
            // so the property itself has to deliver the daily words. Challenge mode has no table
            // of its own here and goes on showing "sun".
            GameData.mode = GameMode.DailyChallenge;
            Assert.Equal(["moon", "star"], dictionary.AllLevelBonusWord["sun"]);
            Assert.False(dictionary.AllLevelBonusWord.ContainsKey("dog"));
            GameData.mode = GameMode.Challenge;
            dictionary.DictionaryThread?.Join();
            Assert.True(dictionary.AllLevelBonusWord.ContainsKey("sun"));
        });
    }

    [Fact]
    public void PartOfSpeechDictionaryHoldsTheCurrentLanguagesMeanings()
    {
        WithDictionary(dictionary =>
        {
            Assert.True(dictionary.TryGetMeanings("tea", out var meanings));
            Assert.Equal("1.(noun) a drink\n\n", meanings!.Description);
            Assert.Equal(string.Empty, dictionary.jsonString);
        });
    }

    [Fact]
    public void DiscoveredBonusWordsAreSavedAndFetchedAgain()
    {
        WithDictionary(dictionary =>
        {
            Assert.True(dictionary.isNewMatchWord("tea"));
            dictionary.AddWord("tea");
            dictionary.AddWord("eat");
            Assert.False(dictionary.isNewMatchWord("tea"));
            Assert.Equal("tea,eat", gameData.BonusDictionaryWordString);
            // Clearing the list in memory and fetching it again proves that AddWord had already
            // saved the words, in order and joined by commas. Saving an empty list afterwards must
            // leave no key in the store.
            dictionary.playerDiscoveredBonusWord.Clear();
            dictionary.FetchLastRecordBonusWord();
            Assert.Equal(["tea", "eat"], dictionary.playerDiscoveredBonusWord);
            dictionary.playerDiscoveredBonusWord.Clear();
            dictionary.SaveLastResourdBonusWord();
            Assert.False(Store.HasKey("bonus_Dictionary_Word_English_Normal"));
            Assert.False(dictionary.Match("tea"));
        });
    }
}
