/*
 * Checks the page that lists found bonus words with their meanings. The constructor writes a small
 * meanings file, loads it through WordDictionary and builds the shell the page needs. Open then
 * builds the page for the given words and runs frames, so that the tests can read its rows.
 */
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Data;
using Kestrune.Tests.Content;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Meta;

/// <summary>The bonus-word list page in the headless host, with meanings from the part-of-speech dictionary.</summary>
public sealed class DictionaryViewTests : GameStateTest
{
    private readonly HeadlessHost host = new();
    private readonly GameData gameData = new();
    private readonly SavedPlayerStore purse = new();
    private readonly TemporaryResources resources = new(withFixture: false);
    private readonly ShellContext shell;
    private readonly WordDictionary dictionary;

    public DictionaryViewTests()
    {
        shell = new ShellContext(host.Scene, null, purse, new FixtureLevelSource(), ConfiguredPlayRules.BuiltIn(purse.LoadGameCoreData)) { ConfigurationReady = true };
        // The file has to exist before WordDictionary is created, because loading starts there.
        // The join waits for the loading thread, so the lookups don't race it.
        ContentWriter.WriteFile(resources.Root, "Kestrune/Mean/English.json", ContentWriter.EncodeMeanings(
            [new WordMeanEntry { Word = "rust", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a reddish-brown coating on iron", "a plant disease"] }] }]));
        dictionary = new WordDictionary();
        dictionary.DictionaryThread?.Join();
    }

    public override void Dispose()
    {
        dictionary.OnDestroy();
        resources.Dispose();
        purse.Dispose();
        gameData.OnDestroy();
        base.Dispose();
    }

    /// <summary>
    /// Without words this passes an empty array, not null.
    /// </summary>
    private BonusDictionaryViewController Open(params string[] words)
    {
        var layer = ScreenKit.Fill(host.Scene.Root, "Pages");
        layer.AddComponent<Canvas>();
        var page = BonusDictionaryViewController.Build(shell, layer, new PageRequest(PageNames.BonusWords), words).GetComponent<BonusDictionaryViewController>()!;
        host.Run(0.6f);
        return page;
    }

    [Fact]
    public void EachFoundBonusWordShowsWithTheStartOfItsFirstMeaningOrAloneWithoutOne()
    {
        var page = Open("RUST", "XQZW");
        // Rows are sorted by index, so the test doesn't depend on the order in which the list
        // holds its live cells.
        var rows = page.list.LiveCells.Select(cell => cell.Cell.GetComponent<BonusDictionaryItem>()!).OrderBy(item => item.Index).ToList();
        Assert.Equal(["RUST", "XQZW"], rows.Select(row => row.WordText.Value));
        // RUST is found under the lower-case entry, and its second meaning is left out. An unknown
        // word keeps its row with an empty text.
        Assert.Equal(["a reddish-brown coating on iron", ""], rows.Select(row => row.MeaningText.Value));
    }

    [Fact]
    public void WithoutBonusWordsTheListSaysHowToFindThem()
    {
        var page = Open();
        Assert.Null(page.list);
        Assert.NotNull(page.Node.FindDeep("Empty"));
    }
}
