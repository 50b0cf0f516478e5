/*
 * Tests the bounds that SavedGameCheck.FindProblem puts on a saved game, from both sides. The
 * Cases table pairs a name with the words expected in the message and two builders, one for a game
 * at the limit and one for a game just past it. Limits hands the names to the theory, which looks
 * the builders up again. Two further tests tie the board limits to the sizes GameStrategy
 * calculates and to the configured challenge columns.
 */
using Kestrune.Scroll.Core;
using Kestrune.Strategy;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Data;

/// <summary>Every limit of a playable saved game: the value at the limit is accepted, the next one is refused naming what is wrong.</summary>
public sealed class SavedGameLimitsTests : GameStateTest
{
    /// <summary>A board of <paramref name="width"/> x <paramref name="height"/> filler with the word CAT in row 0.</summary>
    private static GameCore Game(int width = 6, int height = 8) =>
        CoreFixture.Build(CoreFixture.Filler(height, width), ["CAT"], (0, 0, 0));

    /// <summary>
    /// Changes the given game in place and returns it, so that a table entry can be a single
    /// expression.
    /// </summary>
    private static GameCore With(GameCore game, Action<GameCore> change)
    {
        change(game);
        return game;
    }

    /// <summary>
    /// The words share their text but get the numbers 0 to count - 1, since a number used twice
    /// would be refused for a different reason than the one under test.
    /// </summary>
    private static List<WordData> Words(int count) => Enumerable.Range(0, count).Select(i => new WordData("CAT", i)).ToList();

    /// <summary>
    /// Zero-padded numbers give distinct texts of equal length: Texts(2, 4) holds "0000" and
    /// "0001". They must differ, because a set would merge duplicates and fall short of the count.
    /// </summary>
    private static OrderedSet<string> Texts(int count, int length = 3) =>
        new(Enumerable.Range(0, count).Select(i => i.ToString("D" + length, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Keys must be unique, so a second case for the same message gets the suffix " 2". Builders
    /// are functions, so a test works on its own fresh game. The default board has 6 columns and 8
    /// rows: point (7, 5) is its last cell, while (8, 5) and (0, 6) fall outside. ABCDEF fills a
    /// row and ABCDEFG does not fit. Hint history accepts -1 but not 1, as only word 0 exists. NaN
    /// needs its own case because ordered comparisons with it are false.
    /// </summary>
    private static readonly Dictionary<string, (string What, Func<GameCore> AtLimit, Func<GameCore> PastLimit)> Cases = new()
    {
        ["board"] = ("board", () => Game(SavedGameCheck.MaxColumns, SavedGameCheck.MaxRows), () => Game(SavedGameCheck.MaxColumns + 1, 8)),
        ["board 2"] = ("board", () => Game(6, SavedGameCheck.MaxRows), () => Game(6, SavedGameCheck.MaxRows + 1)),
        ["level"] = ("level", () => With(Game(), g => g.gameLevel = SavedGameCheck.MaxLevel), () => With(Game(), g => g.gameLevel = SavedGameCheck.MaxLevel + 1)),
        ["words"] = ("words", () => With(Game(), g => g.wordDatas = Words(SavedGameCheck.MaxWords)), () => With(Game(), g => g.wordDatas = Words(SavedGameCheck.MaxWords + 1))),
        ["word number"] = ("word number", () => With(Game(), g => g.wordDatas.Add(new WordData("DOG", SavedGameCheck.MaxWords - 1))), () => With(Game(), g => g.wordDatas.Add(new WordData("DOG", SavedGameCheck.MaxWords)))),
        ["row"] = ("row", () => With(Game(), g => g.wordDatas.Add(new WordData("ABCDEF", 1))), () => With(Game(), g => g.wordDatas.Add(new WordData("ABCDEFG", 1)))),
        ["target word count"] = ("target word count", () => With(Game(), g => g.targetWordCount = SavedGameCheck.MaxCollectedWords), () => With(Game(), g => g.targetWordCount = SavedGameCheck.MaxCollectedWords + 1)),
        ["clue"] = ("clue", () => With(Game(), g => g.gameClue = new string('c', SavedGameCheck.MaxClueLength)), () => With(Game(), g => g.gameClue = new string('c', SavedGameCheck.MaxClueLength + 1))),
        ["shown letters"] = ("shown letters", () => With(Game(), g => g.wordShowDatas[0] = 3), () => With(Game(), g => g.wordShowDatas[0] = 4)),
        ["marked point"] = ("marked point", () => With(Game(), g => g.hintDatas.Add(new Vector2Int(7, 5))), () => With(Game(), g => g.hintDatas.Add(new Vector2Int(8, 5)))),
        ["marked point 2"] = ("marked point", () => With(Game(), g => g.tipsDatas.Add(new Vector2Int(0, 5))), () => With(Game(), g => g.tipsDatas.Add(new Vector2Int(0, 6)))),
        ["hint history"] = ("hint history", () => With(Game(), g => g.lockIndexs = [.. Enumerable.Repeat(0, SavedGameCheck.MaxCollectedWords)]), () => With(Game(), g => g.lockIndexs = [.. Enumerable.Repeat(0, SavedGameCheck.MaxCollectedWords + 1)])),
        ["hint history 2"] = ("hint history", () => With(Game(), g => g.lockIndexs = [-1, 0]), () => With(Game(), g => g.lockIndexs = [1])),
        ["found words"] = ("found words", () => With(Game(), g => g.extraRemovedCount = SavedGameCheck.MaxCollectedWords), () => With(Game(), g => g.extraRemovedCount = SavedGameCheck.MaxCollectedWords + 1)),
        ["found words 2"] = ("found words", () => With(Game(), g => g.brilliancePoint = SavedGameCheck.MaxCollectedWords), () => With(Game(), g => g.brilliancePoint = SavedGameCheck.MaxCollectedWords + 1)),
        ["word list"] = ("word list", () => With(Game(), g => g.removed = Texts(SavedGameCheck.MaxCollectedWords, 4)), () => With(Game(), g => g.removed = Texts(SavedGameCheck.MaxCollectedWords + 1, 4))),
        ["word list 2"] = ("word list", () => With(Game(), g => g.bonusWords = Texts(1, SavedGameCheck.MaxColumns * SavedGameCheck.MaxCellLength)), () => With(Game(), g => g.bonusWords = Texts(1, SavedGameCheck.MaxColumns * SavedGameCheck.MaxCellLength + 1))),
        ["scroll line"] = ("scroll line", () => With(Game(), g => g.progress!.index = SavedGameCheck.MaxScrollLine), () => With(Game(), g => g.progress!.index = SavedGameCheck.MaxScrollLine + 1)),
        ["timeProgress"] = ("timeProgress", () => With(Game(), g => g.progress!.timeProgress = 1f), () => With(Game(), g => g.progress!.timeProgress = 1.0001f)),
        ["timeProgress 2"] = ("timeProgress", () => With(Game(), g => g.progress!.timeProgress = 0f), () => With(Game(), g => g.progress!.timeProgress = -0.0001f)),
        ["offset"] = ("offset", () => With(Game(), g => g.progress!.offset = SavedGameCheck.MaxMagnitude), () => With(Game(), g => g.progress!.offset = SavedGameCheck.MaxMagnitude * 1.01f)),
        ["scrollSpeed"] = ("scrollSpeed", () => With(Game(), g => g.progress!.scrollSpeed = 0f), () => With(Game(), g => g.progress!.scrollSpeed = -1f)),
        ["speedTimeLeft"] = ("speedTimeLeft", () => With(Game(), g => g.progress!.speedTimeLeft = -SavedGameCheck.MaxMagnitude), () => With(Game(), g => g.progress!.speedTimeLeft = float.NaN)),
    };

    /// <summary>
    /// Only the names travel as theory data, so a limit runs as its own test case and a failure
    /// shows which one broke.
    /// </summary>
    public static TheoryData<string> Limits => new(Cases.Keys);

    [Fact]
    public void TheTallestBoardTheGameMakesIsTheTallestItReads()
    {
        // The most words, each as wide as a row, on a late level: ceiling(1.3 × 10) + 6 rows, and one per word past six.
        var words = Enumerable.Range(0, SavedGameCheck.MaxWords).Select(i => new WordData(new string('A', SavedGameCheck.MaxColumns), i)).ToList();
        var level = 500;
        var tallest = GameStrategy.CalculateGameSize(words, level, GameStrategy.GetGameRowDelta(GameMode.Normal, level));
        // The tuple is columns, then rows: 10 by 77. The 58 extra rows are the words past six,
        // which corresponds to 64 words.
        Assert.Equal((10, 13 + 6 + 58), tallest);
        // Ties the reader's limits to the generator. If the size formula or the word maximum
        // grows, MaxRows must follow, or a game the program itself made would be refused on
        // loading.
        Assert.Equal(tallest, (SavedGameCheck.MaxColumns, SavedGameCheck.MaxRows));
    }

    [Theory]
    [MemberData(nameof(Limits))]
    public void AValueAtItsLimitIsPlayedAndOnePastItIsRefusedNamingIt(string limit)
    {
        var (what, atLimit, pastLimit) = Cases[limit];
        // This comes first because it proves the game is otherwise valid, so the problem found
        // next stems from the one changed value.
        Assert.Null(SavedGameCheck.FindProblem(atLimit()));
        var problem = SavedGameCheck.FindProblem(pastLimit());
        Assert.NotNull(problem);
        // Checks the reason as well as the refusal; otherwise an unrelated rule could reject the
        // game and hide a missing limit.
        Assert.Contains(what, problem);
    }

    [Theory]
    [InlineData(8, 10)] // a challenge board narrower than the widest normal row (10 letters): the row sets the limit
    [InlineData(12, 12)] // a wider configured challenge board widens it
    public void TheWidestSavedBoardIsTheWidestNormalRowOrTheConfiguredChallengeBoard(int challengeColumns, int widest)
    {
        // Set before either check, since FindProblem has to see the configured value. The limit is
        // the larger of 10 and this number: with 8, a width of 10 passes and 11 fails; with 12, 12
        // passes and 13 fails. The wider limit also applies to the fixture, which is a Normal
        // game.
        Config.gameConfig.game.gameColumnChallenge = challengeColumns;
        Assert.Null(SavedGameCheck.FindProblem(Game(widest, 8)));
        Assert.Contains("board", SavedGameCheck.FindProblem(Game(widest + 1, 8)));
    }
}
