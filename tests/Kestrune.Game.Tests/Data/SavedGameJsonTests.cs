/*
 * Checks how a running GameCore is saved as JSON and loaded again through DataManager. SmallGame
 * builds one game with recognisable values, which the tests serialize directly or send through the
 * in-memory Store under a key of language and mode. Loading must also cope with text that
 * SmallGame does not give: an older form with members missing, and damaged text. The first is
 * filled with empty or null values, the second is treated as no saved game.
 */
using System.Text.Json;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Data;

public sealed class SavedGameJsonTests : GameStateTest
{
    private static GameCore SmallGame()
    {
        // CAT fills columns 0 to 2 of row 0. The Z cells belong to no word and are saved with
        // index and position -1; the dot is an empty cell.
        var game = CoreFixture.Build(["CATZ", ".ZZZ"], ["CAT"], (0, 0, 0));
        game.hintIndex = 0;
        // These points lie outside the board of 2 rows by 4 columns and still have to load back
        // unchanged.
        game.hintDatas.Add(new Vector2Int(2, 5));
        game.hintDatas.Add(new Vector2Int(3, 5));
        // Added with (0, 1) before (0, 0), so sorting the points on save or load would show up in
        // the tests.
        game.tipsDatas.Add(new Vector2Int(0, 1));
        game.tipsDatas.Add(new Vector2Int(0, 0));
        game.wordShowDatas[3] = 2;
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
    public void Saved_game_has_the_fixed_form()
    {
        // Fixes the member order and forms of existing saves. The empty cell is written as an
        // escaped null character, the point sets as strings that hold JSON themselves, and whole
        // floats with .0.
        const string expected =
            """{"gameMode":0,"gameLevel":0,"dataWidth":4,"dataHeight":2,"wordDatas":[{"content":"CAT","index":0}],"letterDatas":[[{"content":"C","index":0,"position":0},{"content":"A","index":0,"position":1},{"content":"T","index":0,"position":2},{"content":"Z","index":-1,"position":-1}],[{"content":"\u0000","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1},{"content":"Z","index":-1,"position":-1}]],"hintIndex":0,"hintDatas":"[{\"i\":2,\"j\":5},{\"i\":3,\"j\":5}]","tipsDatas":"[{\"i\":0,\"j\":1},{\"i\":0,\"j\":0}]","wordShowDatas":{"3":2},"isMagnifierActive":false,"isWin":false,"removed":["DOG"],"extraRemovedCount":0,"gameClue":"clue","targetWordCount":0,"lockIndexs":[0],"progress":{"index":0,"loop":0,"offset":1.0,"timeProgress":0.25,"scrollSpeed":1.3,"speedTimeLeft":0.0},"bonusWords":["ZZZ"],"boughtMeanWords":["CAT"],"brilliancePoint":4}""";
        Assert.Equal(expected, Json(SmallGame()));
    }

    [Fact]
    public void Point_set_member_is_a_string_holding_the_points_in_order()
    {
        using var document = JsonDocument.Parse(Json(SmallGame()));
        var text = document.RootElement.GetProperty("hintDatas").GetString()!;
        Assert.Equal("""[{"i":2,"j":5},{"i":3,"j":5}]""", text);
    }

    [Fact]
    public void Saved_game_round_trips_field_for_field_through_the_store()
    {
        var game = SmallGame();
        DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
        var loaded = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.NotNull(loaded);
        // Equal text covers the saved members; the asserts below look at the loaded objects, where
        // a value lost on both sides would not show in the text.
        Assert.Equal(Json(game), Json(loaded));
        Assert.Equal([new Vector2Int(2, 5), new Vector2Int(3, 5)], loaded.hintDatas);
        Assert.Equal([new Vector2Int(0, 1), new Vector2Int(0, 0)], loaded.tipsDatas);
        Assert.True(loaded.letterDatas[1, 0].IsEmpty);
        Assert.Contains("\\u0000", Json(loaded));
        Assert.Equal(0.25f, loaded.progress!.timeProgress);
        Assert.Equal("CAT", loaded.GetWord(0));
    }

    [Fact]
    public void Saved_game_is_kept_per_language_and_mode()
    {
        DataManager.SaveGameCoreData(SmallGame(), SystemLanguageEx.English, GameMode.Normal);
        Assert.True(Store.HasKey("English_Normal_kestrune_game_core_data"));
        // Another mode or another language gives a different key, so neither sees this game.
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Challenge));
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.French, GameMode.Normal));
        DataManager.ClearGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
    }

    [Fact]
    public void Older_form_without_members_reads_with_empty_values()
    {
        // hintDatas is null and tipsDatas is an empty string: both must load as empty sets. The
        // members left out altogether, such as progress and bonusWords, stay null, so code that
        // uses them has to allow for that.
        Store.SetString("English_Normal_kestrune_game_core_data",
            """{"gameMode":1,"gameLevel":7,"dataWidth":1,"dataHeight":1,"wordDatas":[],"letterDatas":[[{"content":"A","index":-1,"position":-1}]],"hintDatas":null,"tipsDatas":""}""");
        var game = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
        Assert.NotNull(game);
        Assert.Equal((GameMode.DailyChallenge, 7), (game.gameMode, game.gameLevel));
        Assert.Empty(game.hintDatas);
        Assert.Empty(game.tipsDatas);
        Assert.Null(game.progress);
        Assert.Null(game.bonusWords);
        Assert.Null(game.lockIndexs);
    }

    /// <summary>
    /// The cases are text cut short, an array instead of an object, one letter for a width of 2, a
    /// point without j, a level given as a word, and a 3 by 3 board with no letters. Some are valid
    /// JSON, so loading must check the contents as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("{\"gameMode\":0,")]
    [InlineData("[1,2]")]
    [InlineData("{\"dataWidth\":2,\"dataHeight\":1,\"letterDatas\":[[{\"content\":\"A\",\"index\":-1,\"position\":-1}]]}")]
    [InlineData("{\"hintDatas\":\"[{\\\"i\\\":1}]\"}")]
    [InlineData("{\"gameLevel\":\"seven\"}")]
    [InlineData("{\"dataWidth\":3,\"dataHeight\":3}")]
    public void Damaged_saved_game_reads_as_none_with_a_warning_and_stays_stored(string text)
    {
        Store.SetString("English_Normal_kestrune_game_core_data", text);
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
        // The warning names the key, so the entry can be found in the log ring.
        Assert.Contains(LogManager.GetMessageList(), entry => entry.message.Contains("English_Normal_kestrune_game_core_data") && entry.message.Contains("damaged"));
        // Loading must not delete or overwrite the damaged text.
        Assert.Equal(text, Store.GetString("English_Normal_kestrune_game_core_data", ""));
    }
}
