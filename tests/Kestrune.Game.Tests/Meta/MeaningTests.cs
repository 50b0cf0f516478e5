/*
 * Checks the way from tapping a word to reading its meaning, and the data shown there.
 * WordMeaningRequest.Prepare stores the word in static fields and tells whether the player must be
 * asked first; AskMeaning then buys that word with coins or a video. Other tests cover grouping
 * and numbering of meanings, their lookup in WordDictionary and the paging of the main dictionary.
 * Fakes record bought words and opened screens, so a double purchase shows up as a second entry.
 */
using Kestrune.Scroll.Data;
using Kestrune.Tests.Content;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Meta;

public sealed class MeaningTests : GameStateTest
{
    private readonly GameData gameData = new();
    /// <summary>
    /// Not ready by default, so the coin test is offered the purchase with coins.
    /// </summary>
    private readonly FakeRewardVideos videos = new();
    private readonly FakeDictionaryScreens screens = new();
    private readonly FakeBoughtMeanings bought = new();
    private readonly Kestrune.Control.SavedPlayerStore purse = new();

    public override void Dispose()
    {
        purse.Dispose();
        gameData.OnDestroy();
        base.Dispose();
    }

    /// <summary>
    /// AskMeaning isn't given the word: it takes it from what Prepare stored, so Prepare has to run
    /// first.
    /// </summary>
    private AskMeaning Ask(string word, int shown)
    {
        Assert.True(WordMeaningRequest.Prepare(word, shown, bought));
        return new AskMeaning(videos, bought, screens, purse);
    }

    [Fact]
    public void ARevealedOrBoughtWordOpensItsMeaningAtOnceAndAHiddenOneAsksFirst()
    {
        // All five letters are already shown, so there is nothing to buy. The word is stored in
        // lower case.
        Assert.False(WordMeaningRequest.Prepare("HORSE", 5, bought));
        Assert.Equal(("horse", 5), (WordMeaningRequest.lookupWord, WordMeaningRequest.showLength));
        bought.Words.Add("zebra");
        Assert.False(WordMeaningRequest.Prepare("ZEBRA", 1, bought));
        // Only one letter was shown, but a bought word is opened in full, so the length becomes 5.
        Assert.Equal(5, WordMeaningRequest.showLength);
        Assert.True(WordMeaningRequest.Prepare("TIGER", 2, bought));
        Assert.Equal("TI???", WordMeaningText.Title(WordMeaningRequest.lookupWord, WordMeaningRequest.showLength));
    }

    [Fact]
    public void CoinsBuyTheMeaningAndTooFewOpenTheShopWithoutBuying()
    {
        // Takes the whole balance away and adds 49, one coin short of the price. The coin added
        // later makes 50, and the purchase leaves exactly 0.
        gameData.GetCoin(-gameData.CoinBalance + 49);
        using (var poor = Ask("TIGER", 2))
        {
            Assert.Equal("CoinsToSeeDefinition", poor.MessageKey);
            poor.Yes();
            Assert.Equal(["shop"], screens.Opened);
            Assert.Empty(bought.Words);
            Assert.Equal(49f, gameData.CoinBalance);
        }

        screens.Opened.Clear();
        gameData.GetCoin(1);
        var closes = 0;
        using var rich = Ask("TIGER", 2);
        rich.OnClose += () => closes++;
        rich.Yes();
        // The second yes must neither charge nor close again.
        rich.Yes();
        Assert.Equal((0f, 1), (gameData.CoinBalance, closes));
        Assert.Equal(["tiger"], bought.Words);
        Assert.Equal(["meaning"], screens.Opened);
        // Buying also sets the shown length to the whole word, so the title has no question marks
        // left.
        Assert.Equal("TIGER", WordMeaningText.Title(WordMeaningRequest.lookupWord, WordMeaningRequest.showLength));
    }

    [Fact]
    public void AReadyVideoBuysTheMeaningWhenItCompletesAndAnInterruptedOneBuysNothing()
    {
        videos.Ready = true;
        var coins = gameData.CoinBalance;
        using (var ask = Ask("OTTER", 1))
        {
            Assert.Equal("WatchToSeeDefinition", ask.MessageKey);
            ask.Yes();
            Assert.Equal([RewardType.Dictionary], videos.Requests);
            videos.Interrupt(RewardType.Dictionary);
            Assert.Empty(bought.Words);
            Assert.Empty(screens.Opened);
        }

        // The interrupted video bought nothing, so the word still has to be asked for.
        using var again = Ask("OTTER", 1);
        again.Yes();
        // A completion for another reward type must not buy the word.
        videos.Complete(RewardType.Daily);
        Assert.Empty(bought.Words);
        videos.Complete(RewardType.Dictionary);
        Assert.Equal(["otter"], bought.Words);
        Assert.Equal(["meaning"], screens.Opened);
        Assert.Equal(coins, gameData.CoinBalance);
    }

    [Fact]
    public void MeaningsGroupByPartOfSpeechNumberedAcrossTheWord()
    {
        var meanings = new PartOfSpeechMeanings(
        [
            new() { PartOfSpeech = "noun", MeaningList = ["a <strong>pet</strong>", ""] },
            new() { PartOfSpeech = "verb", MeaningList = ["to follow"] },
            new() { PartOfSpeech = "noun", MeaningList = ["a fellow"] },
            new() { MeaningList = ["slang"] },
        ]);
        // The two noun entries merge although a verb stands between them, and the empty meaning is
        // dropped. The nouns take numbers 1 and 2, so the verb starts at 3 and the entry without a
        // part of speech at 4, with no heading in the text.
        var groups = MeaningGroups.From(meanings);
        Assert.Equal(["noun", "verb", ""], groups.Select(group => group.PartOfSpeech));
        Assert.Equal(["a <b>pet</b>", "a fellow"], groups[0].Meanings);
        Assert.Equal([1, 3, 4], groups.Select(group => group.FirstNumber));
        Assert.Equal("<color=#FF8000>noun</color>\n1. a <b>pet</b>\n2. a fellow\n\n<color=#FF8000>verb</color>\n3. to follow\n\n4. slang",
            MeaningText.Body(groups, new Microsoft.Xna.Framework.Color(255, 128, 0)));
    }

    [Fact]
    public void BonusWordsShowTheirMeaningWhereTheDictionaryHasOne()
    {
        using var resources = new TemporaryResources(withFixture: false);
        ContentWriter.WriteFile(resources.Root, "Kestrune/Mean/English.json", ContentWriter.EncodeMeanings(
            [new WordMeanEntry { Word = "tea", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a drink"] }] }]));
        var dictionary = new WordDictionary();
        try
        {
            dictionary.DictionaryThread?.Join();
            var game = Core.CoreFixture.Build(["CAT"], ["CAT"]);
            game.TryAddBonus("TEA");
            game.TryAddBonus("ACT");
            Assert.Equal(["TEA", "ACT"], BonusWordList.Words(game));
            Assert.Equal("a drink", Assert.Single(Assert.Single(BonusWordList.Meanings("TEA")).Meanings));
            Assert.Empty(BonusWordList.Meanings("ACT"));
            Assert.Empty(BonusWordList.Words(null));
        }
        finally
        {
            // BonusWordList.Meanings is given no dictionary and reaches this one through shared
            // state, so it must be removed even when an assertion fails.
            dictionary.OnDestroy();
        }
    }

    [Fact]
    public void TheDictionarySharesTheMeaningsTheLevelContentParsed()
    {
        // The words are separated by semicolons, and the title follows the three dashes. The text
        // is encrypted below because the parser expects it so.
        var level = string.Join(';', ["OAK", "ASH", "ELM", "FIR"]) + "---Trees";
        var meanings = ContentWriter.EncodeMeanings([new WordMeanEntry { Word = "oak", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a tree"] }] }]);
        Assert.True(Manage.LevelManager.TryParseLevelData(SystemLanguageEx.Faroese,
            System.Text.Encoding.UTF8.GetBytes(SafetyUtils.Encrypt(level, SafetyUtils.SecretKey)), meanings, []));
        // The level has to be parsed and the language chosen before the dictionary is created, so
        // that it finds the parsed meanings.
        CurrentLanguage.Value = SystemLanguageEx.Faroese;
        var dictionary = new WordDictionary();
        try
        {
            dictionary.DictionaryThread?.Join();
            Assert.True(dictionary.TryGetMeanings("oak", out var found));
            var parsed = Manage.LevelManager.GetGameLevelData(SystemLanguageEx.Faroese)!.wordMeans[0].PartOfSpeechMeanings[0];
            // Compares identity, not content: a second parse of the same text would fail here.
            Assert.Same(parsed, Assert.Single(found!.meaningItems));
        }
        finally
        {
            dictionary.OnDestroy();
        }
    }

    [Fact]
    public void TheMainDictionaryPagesThroughItsWordsAndAnEmptyListHasNoPage()
    {
        var pager = new DictionaryPager(DictionaryPager.LevelWords(Core.CoreFixture.Build(["CAT"], ["CAT", "DOG", "COW"])));
        var pages = new List<int>();
        pager.OnPageChange += pages.Add;
        Assert.Equal(("cat", false, true, true), (pager.CurrentWord, pager.ShowsPrevious, pager.ShowsNext, pager.ShowsOperatePanel));
        // Going back from the first page, scrolling to index 3 of three words and a third Next are
        // all ignored. Just the moves to pages 1 and 2 raise the event.
        pager.Previous();
        pager.OnScrollIndexChange(3);
        pager.Next();
        pager.Next();
        pager.Next();
        Assert.Equal([1, 2], pages);
        Assert.Equal(("cow", true, false), (pager.CurrentWord, pager.ShowsPrevious, pager.ShowsNext));

        var single = new DictionaryPager(["cat"]);
        Assert.Equal((false, false, false), (single.ShowsOperatePanel, single.ShowsPrevious, single.ShowsNext));

        // A missing game gives an empty list, where even index 0 is out of range and the current
        // word is null.
        var empty = new DictionaryPager(DictionaryPager.LevelWords(null));
        empty.Next();
        empty.OnScrollIndexChange(0);
        Assert.Equal((true, null, false, false), (empty.IsEmpty, empty.CurrentWord, empty.ShowsPrevious, empty.ShowsNext));
    }

    private sealed class FakeDictionaryScreens : IDictionaryScreens
    {
        public List<string> Opened { get; } = [];

        public void ShowWordMeaning() => Opened.Add("meaning");

        public void ShowNotEnoughCoins() => Opened.Add("shop");
    }

    private sealed class FakeBoughtMeanings : IBoughtMeanings
    {
        public List<string> Words { get; } = [];

        /// <summary>
        /// The comparison is case-sensitive, so the tests pass only if words arrive in lower case.
        /// </summary>
        public bool IsWordMeanBought(string word) => Words.Contains(word);

        public void BoughtWordMean(string word) => Words.Add(word);
    }
}
