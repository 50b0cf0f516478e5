/*
 * Checks how a game in progress is written to the store, read back, and refused when its content
 * is unreadable or inconsistent. SmallGame supplies one valid game, which the tests serialise,
 * save through DataManager, or alter with Mutate before loading. A refused game loads as null, and
 * its text moves from SavedKey to a key built by DamagedKey, which AssertKeptAside verifies. The
 * rows of the Damage table are written against the fixture's sizes and words, so a change to
 * SmallGame can alter why a row is refused.
 */
using System.Text.Json;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Data;

public sealed class SavedGameJsonTests : GameStateTest
{
    /// <summary>
    /// Builds a board of 4 columns by 2 rows with CAT, word 0, in the first three cells of row 0.
    /// The "." becomes an empty cell. Most members get a value other than their default, so a
    /// member lost in saving shows up in the comparison.
    /// </summary>
    private static GameCore SmallGame()
    {
        var game = CoreFixture.Build(["CATZ", ".ZZZ"], ["CAT"], (0, 0, 0));
        game.hintIndex = 0;
        // Points are row first, then column, so (1, 3) is the last cell of the second row. It is
        // added before (0, 3) on purpose: the order is part of the saved form, and sorting the set
        // would break the expected text.
        game.hintDatas.Add(new Vector2Int(1, 3));
        game.hintDatas.Add(new Vector2Int(0, 3));
        game.tipsDatas.Add(new Vector2Int(0, 1));
        game.tipsDatas.Add(new Vector2Int(0, 0));
        game.wordShowDatas[0] = 2;
        game.removed.Add("DOG");
        game.bonusWords!.Add("ZZZ");
        game.boughtMeanWords!.Add("CAT");
        game.lockIndexs!.Add(0);
        game.progress!.offset = 1f;
        game.progress.timeProgress = 0.25f;
        game.progress.scrollSpeed = 1.3f;
        game.brilliancePoint = 4;
        return game;
    }

    private static string Json(GameCore game) => JsonSerializer.Serialize(game, SavedJson.Options);

    [Fact]
    public void SavedGameHasTheFixedForm()
    {
        const string expected =
            """{"gameMode":0,"gameLevel":0,"dataWidth":4,"dataHeight":2,"wordDatas":[{"content":"CAT","index":0}],"letterDatas":[[{"content":"C","index":0,"position":0},{"content":"A","index":0,"position":1},{"content":"T","index":0,"position":2},{"content":"Z","index":-1,"position":-1}],[{"content":"\u0000","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1}]],"hintIndex":0,"hintDatas":"[{\"i\":1,\"j\":3},{\"i\":0,\"j\":3}]","tipsDatas":"[{\"i\":0,\"j\":1},{\"i\":0,\"j\":0}]","wordShowDatas":{"0":2},"isMagnifierActive":false,"isWin":false,"removed":["DOG"],"extraRemovedCount":0,"gameClue":"clue","targetWordCount":0,"lockIndexs":[0],"progress":{"index":0,"loop":0,"offset":1.0,"timeProgress":0.25,"scrollSpeed":1.3,"speedTimeLeft":0.0},"bonusWords":["ZZZ"],"boughtMeanWords":["CAT"],"brilliancePoint":4}""";
        Assert.Equal(expected, Json(SmallGame()));
    }

    [Fact]
    public void PointSetMemberIsAStringHoldingThePointsInOrder()
    {
        using var document = JsonDocument.Parse(Json(SmallGame()));
        // Parsing the outer document removes one level of escaping, so GetString returns the inner
        // array as plain JSON.
        var text = document.RootElement.GetProperty("hintDatas").GetString()!;
        Assert.Equal("""[{"i":1,"j":3},{"i":0,"j":3}]""", text);
    }

    [Fact]
    public void SavedGameRoundTripsFieldForFieldThroughTheStore()
    {
        var game = SmallGame();
        DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
        var loaded = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.NotNull(loaded);
        // Equal JSON covers the serialised members in one step; the assertions below look at the
        // loaded objects themselves.
        Assert.Equal(Json(game), Json(loaded));
        Assert.Equal([new Vector2Int(1, 3), new Vector2Int(0, 3)], loaded.hintDatas);
        Assert.Equal([new Vector2Int(0, 1), new Vector2Int(0, 0)], loaded.tipsDatas);
        // Row 1, column 0 is the "." of the fixture. It must load as empty and be written as the
        // escape again, or a second save would differ from the first.
        Assert.True(loaded.letterDatas[1, 0].IsEmpty);
        Assert.Contains("\\u0000", Json(loaded));
        Assert.Equal(0.25f, loaded.progress!.timeProgress);
        Assert.Equal("CAT", loaded.GetWord(0));
    }

    [Fact]
    public void SavedGameIsKeptPerLanguageAndMode()
    {
        DataManager.SaveGameCoreData(SmallGame(), SystemLanguageEx.English, GameMode.Normal);
        Assert.True(Store.HasKey("English_Normal_kestrune_game_core_data"));
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Challenge));
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.French, GameMode.Normal));
        DataManager.ClearGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
    }

    [Fact]
    public void OlderFormWithoutMembersReadsWithEmptyValues()
    {
        // The gameMode of 1 has to agree with DailyChallenge in the key, because a game filed
        // under another mode is refused. For the point sets, null and an empty string both read as
        // an empty set. Absent progress, bonusWords and lockIndexs stay null, so code using a
        // loaded game must allow for that.
        Store.SetString("English_DailyChallenge_kestrune_game_core_data",
            """{"gameMode":1,"gameLevel":7,"dataWidth":1,"dataHeight":1,"wordDatas":[],"letterDatas":[[{"content":"A","index":-1,"position":-1}]],"hintDatas":null,"tipsDatas":""}""");
        var game = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.DailyChallenge);
        Assert.NotNull(game);
        Assert.Equal((GameMode.DailyChallenge, 7), (game.gameMode, game.gameLevel));
        Assert.Empty(game.hintDatas);
        Assert.Empty(game.tipsDatas);
        Assert.Null(game.progress);
        Assert.Null(game.bonusWords);
        Assert.Null(game.lockIndexs);
    }

    private const string SavedKey = "English_Normal_kestrune_game_core_data";

    /// <summary>
    /// These texts fail in parsing, in type or in shape. Examples are a width of 2 with one cell in
    /// the row, a point without j, a size with no letters at all, and a word number of 99999999999,
    /// which exceeds the int maximum of 2147483647. The width of 2000000000 comes with zero rows,
    /// so the letters alone do not contradict it.
    /// </summary>
    [Theory]
    [InlineData("{\"gameMode\":0,")]
    [InlineData("[1,2]")]
    [InlineData("{\"dataWidth\":2,\"dataHeight\":1,\"letterDatas\":[[{\"content\":\"A\",\"index\":-1,\"position\":-1}]]}")]
    [InlineData("{\"hintDatas\":\"[{\\\"i\\\":1}]\"}")]
    [InlineData("{\"gameLevel\":\"seven\"}")]
    [InlineData("{\"dataWidth\":3,\"dataHeight\":3}")]
    [InlineData("{\"dataWidth\":-5,\"dataHeight\":0,\"letterDatas\":[]}")]
    [InlineData("{\"dataWidth\":2000000000,\"dataHeight\":0,\"letterDatas\":[]}")]
    [InlineData("{\"wordShowDatas\":{\"99999999999\":1}}")]
    public void UnreadableSavedGameReadsAsNoneAndIsKeptUnderADatedKey(string text)
    {
        Store.SetString(SavedKey, text);
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
        AssertKeptAside(text);
    }

    /// <summary>One member of a whole saved game changed, as damage or a fuzzer would change it.</summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "negative width", "dataWidth=-4" },
        { "width past the board limit", "dataWidth=40" },
        { "undefined mode", "gameMode=7" },
        { "another mode than its key's", "gameMode=2" },
        { "negative level", "gameLevel=-3" },
        { "scroll line at the minimum", "progress.index=-2147483648" },
        { "infinite scroll speed", "progress.scrollSpeed=1e39" },
        { "time bar past full", "progress.timeProgress=1.5" },
        { "negative scroll offset", "progress.offset=-5.0" },
        { "all letters shown of a 3-letter word", "wordShowDatas.0=2147483647" },
        { "shown letters of an unknown word", "wordShowDatas.5=1" },
        { "hint word unknown", "hintIndex=4" },
        { "cell of an unknown word", "letterDatas.1.3.index=6" },
        { "cell past its word's end", "letterDatas.0.0.position=3" },
        { "cell letter not its word's", "letterDatas.0.1.content=\"Q\"" },
        { "two letters in a cell", "letterDatas.0.3.content=\"ZZ\"" },
        { "marked point outside the grid", "hintDatas=\"[{\\\"i\\\":2,\\\"j\\\":0}]\"" },
        { "negative point", "tipsDatas=\"[{\\\"i\\\":0,\\\"j\\\":-1}]\"" },
        { "word number taken twice", "wordDatas=[{\"content\":\"CAT\",\"index\":0},{\"content\":\"ZZ\",\"index\":0}]" },
        { "word longer than a row", "wordDatas=[{\"content\":\"CATCATCAT\",\"index\":0}]" },
        { "negative target count", "targetWordCount=-1" },
        { "negative extra removals", "extraRemovedCount=-2147483648" },
        { "overlong clue", "gameClue=\"" + new string('x', 10_000) + "\"" },
        { "hint history of unknown words", "lockIndexs=[0,12]" },
    };

    /// <summary>
    /// Here the text is well-formed JSON and one value is wrong. The value 1e39 lies beyond the
    /// float range of about 3.4e38, and position 3 is past the end of CAT, whose positions run from
    /// 0 to 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void InconsistentSavedGameIsRefusedKeptAsideAndLoggedOnce(string what, string change)
    {
        var text = Mutate(Json(SmallGame()), change);
        Store.SetString(SavedKey, text);
        var logged = new List<string>();
        // Held in a variable so that the same delegate can be removed from the static event
        // afterwards.
        Action<(DateTime time, string message)> listen = entry => logged.Add(entry.message);
        LogManager.OnLog += listen;

        Assert.True(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal) is null, what);
        // The first load has already moved the entry, so this one finds nothing under SavedKey and
        // must not log again. That is why a single message is expected below.
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
        AssertKeptAside(text);
        LogManager.OnLog -= listen;
        Assert.Single(logged, message => message.Contains(SavedKey) && message.Contains("damaged"));
    }

    /// <summary>
    /// Control for the damage table: writing gameLevel=0 changes nothing, so this shows that
    /// neither the fixture nor the trip through Mutate causes a refusal.
    /// </summary>
    [Fact]
    public void TheUnchangedFixtureOfTheDamageTableLoads()
    {
        Assert.Null(SavedGameCheck.FindProblem(SmallGame()));
        Store.SetString(SavedKey, Mutate(Json(SmallGame()), "gameLevel=0"));
        Assert.NotNull(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
    }

    [Fact]
    public void AGameHoldingNonFiniteNumbersStillSavesAndTheRestIsKept()
    {
        var game = SmallGame();
        // JSON has no number for infinity or NaN. Both must come back as 0 without losing the rest
        // of the game, such as timeProgress and the removed words.
        game.progress!.scrollSpeed = float.PositiveInfinity;
        game.progress.offset = float.NaN;
        DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
        var loaded = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.NotNull(loaded);
        Assert.Equal((0f, 0f, 0.25f), (loaded.progress!.scrollSpeed, loaded.progress.offset, loaded.progress.timeProgress));
        Assert.Equal(["DOG"], loaded.removed);
    }

    /// <summary>
    /// The value 1e30 is finite, so refusing it shows that the accepted speeds have an upper bound
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(1e30f)]
    public void AStoredScrollSpeedThatIsNoSpeedReadsAsTheDefault(float stored)
    {
        Store.SetFloat("kestrune_scroll_speed", stored);
        Assert.Equal(120f, DataManager.LoadScrollSpeed(120f));
        Store.SetFloat("kestrune_scroll_speed", 80f);
        Assert.Equal(80f, DataManager.LoadScrollSpeed(120f));
    }

    private void AssertKeptAside(string text)
    {
        Assert.False(Store.HasKey(SavedKey));
        // The expected key is built from Noon, so it matches only if the loader stamps the entry
        // with that same time.
        Assert.Equal(text, Store.GetString(DataManager.DamagedKey(SavedKey, Noon), ""));
    }

    /// <summary>Sets the member at a dotted path (objects by name, arrays by position) to a JSON value.</summary>
    private static string Mutate(string json, string change)
    {
        // Splits at the first "=", so the value may contain more of them. The right-hand side must
        // be valid JSON, which is why text values in the table carry their own quotes.
        var split = change.IndexOf('=');
        var path = change[..split].Split('.');
        var value = System.Text.Json.Nodes.JsonNode.Parse(change[(split + 1)..]);
        var root = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        var node = root;
        foreach (var step in path[..^1])
        {
            // A numeric step is a position only when the current node is an array. In
            // letterDatas.1.3.index the 1 and 3 pick a row and a cell, while the 0 in
            // wordShowDatas.0 is a member name.
            node = int.TryParse(step, out var i) && node is System.Text.Json.Nodes.JsonArray ? node[i]! : node[step]!;
        }

        // The last step is assigned through its parent node. On an object an unknown name is
        // added, so wordShowDatas.5=1 creates an entry for a word that does not exist.
        if (node is System.Text.Json.Nodes.JsonArray array)
        {
            array[int.Parse(path[^1])] = value;
        }
        else
        {
            node[path[^1]] = value;
        }

        return root.ToJsonString();
    }
}
