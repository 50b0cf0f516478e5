/*
 * Exercises the hint state of GameCore: locked words, revealed points, shown letter counts and
 * tips. The hint word is tied to the end of the lock list: setting a word moves it to the end, and
 * dropping it brings back the one before. The row lists passed in stand for the rows on screen and
 * decide whether a word can be kept or another has to be chosen. Nearly all tests use the layout
 * from Board, so a word's row is its number plus one.
 */
using Kestrune.Scroll.Core;

namespace Kestrune.Tests.Core;

public class GameCoreHintTests
{
    /// <summary>Twelve rows of filler; word i of eight three-letter words in row 1 + i (rows 1 to 8).</summary>
    private static GameCore Board()
    {
        string[] words = ["AAA", "BBB", "CCC", "DDD", "EEE", "FFF", "GGG", "HHH"];
        // Each word starts in column 1 of five, with filler at both ends; word 2, for example,
        // covers (3, 1) to (3, 3).
        return CoreFixture.Build(CoreFixture.Filler(12, 5), words, words.Select((_, i) => (i, 1 + i, 1)).ToArray());
    }

    [Fact]
    public void SettingAndDroppingTheHintWordReordersTheLockList()
    {
        var core = Board();
        core.lockIndexs = [2, 5, 7];
        core.hintIndex = 7;

        core.SetHintIndex(5);
        // Word 5 is already in the list, so it moves from the middle to the end instead of being
        // added twice.
        Assert.Equal([2, 7, 5], core.GetLockIndexs());
        Assert.Equal(5, core.hintIndex);

        core.UpdateHintIndex();
        // The current word 5 is dropped from the end, and the new last entry, 7, becomes the hint
        // word.
        Assert.Equal([2, 7], core.GetLockIndexs());
        Assert.Equal(7, core.hintIndex);

        core.SetHintIndex(-1);
        core.SetHintIndex(7);
        // Setting -1 leaves no entry in the list, and setting 7 again does not duplicate it.
        Assert.Equal([2, 7], core.GetLockIndexs());
    }

    [Fact]
    public void AnOlderSaveWithoutALockListStartsFromItsHintWord()
    {
        Assert.Equal([4], new GameCore { hintIndex = 4 }.GetLockIndexs());
        Assert.Empty(new GameCore { hintIndex = -1 }.GetLockIndexs());
    }

    [Fact]
    public void TheMagnifierSwitchesToALockedWordOnScreen()
    {
        var core = Board();
        core.SetHintIndex(1);
        core.SetHintIndex(3);

        // Word 3 (row 4) is off screen; word 1 (row 2) and word 0 (row 1) are shown.
        Assert.True(core.TryHintPoint([1, 2], false, true));
        // Word 1 wins over word 0 because it is locked already, and it moves to the end of the
        // list as the new hint word.
        Assert.Equal(1, core.hintIndex);
        Assert.Equal([3, 1], core.GetLockIndexs());
    }

    [Fact]
    public void InChallengeModeTheMagnifierClearsAllHintsAndTakesTheFirstWordShown()
    {
        var core = Board();
        core.SetHintIndex(1);
        core.SetHintIndex(3);
        core.hintDatas.Add(new Vector2Int(4, 1));

        Assert.True(core.TryHintPoint([1, 2], true, true));

        // Row 2, the last one listed, holds word 1, which is taken over word 0 in row 1; word 3
        // and the stored point are gone.
        Assert.Equal(1, core.hintIndex);
        Assert.Equal([1], core.GetLockIndexs());
        Assert.Empty(core.hintDatas);
    }

    [Fact]
    public void WithoutLockChangesAnOffScreenHintWordStays()
    {
        var core = Board();
        core.SetHintIndex(3);

        // Word 3 lies in row 4, off screen, and the last argument forbids a switch to another
        // word, so the result is false.
        Assert.False(core.TryHintPoint([1, 2], false, false));
        Assert.Equal(3, core.hintIndex);
        Assert.Equal([3], core.GetLockIndexs());
    }

    [Fact]
    public void WithoutAHintWordTheMagnifierTakesTheFirstWordFromTheLastShownRow()
    {
        var core = Board();

        Assert.False(core.TryHintPoint([9, 10], false, true));
        Assert.Equal(-1, core.hintIndex);
        // Row 5 comes last in the list, so its word 4 is taken before word 1 in row 2.
        Assert.True(core.TryHintPoint([2, 5], false, true));
        Assert.Equal(4, core.hintIndex);
    }

    [Fact]
    public void ThreeMagnifierUsesRevealAThreeLetterWordInOrder()
    {
        var core = Board();
        Assert.True(core.TryHintPoint([3], false, true));

        // Row 3 holds word 2. Each use reveals the next cell, and only the use that completes the
        // word returns true; a further one adds nothing and returns false.
        Assert.False(core.AddHintPoint([3]));
        Assert.False(core.AddHintPoint([3]));
        Assert.True(core.AddHintPoint([3]));

        Assert.Equal([new(3, 1), new(3, 2), new(3, 3)], core.hintDatas.ToList());
        Assert.False(core.AddHintPoint([3]));
        Assert.Equal(3, core.hintDatas.Count);
    }

    [Fact]
    public void ClearingAFoundWordsHintPointsKeepsTheOthersInOrder()
    {
        var core = Board();
        core.hintDatas = [new(5, 1), new(3, 1), new(5, 2), new(3, 2)];
        core.SetHintIndex(4);
        core.SetHintIndex(2);

        // CCC is word 2. Its two revealed points go, the unrevealed (3, 3) does no harm, and the
        // hint falls back to word 4, which was locked before it.
        core.ClearHintPoint("CCC", [new Vector2Int(3, 1), new Vector2Int(3, 2), new Vector2Int(3, 3)]);

        Assert.Equal([new(5, 1), new(5, 2)], core.hintDatas.ToList());
        Assert.Equal(4, core.hintIndex);

        core.ClearAllHint();
        Assert.Equal(-1, core.hintIndex);
        Assert.Empty(core.GetLockIndexs());
        Assert.Empty(core.hintDatas);
    }

    [Fact]
    public void HintItemUsesCountLettersAndAFoundWordShowsWhole()
    {
        var core = Board();

        Assert.False(core.AddWordShow([2], true, true, true, -1));
        Assert.False(core.AddWordShow([2], true, true, true, -1));
        Assert.Equal(2, core.wordShowDatas[1]);
        Assert.Equal(2, core.GetWordShowLength("BBB"));
        Assert.Equal(1, core.GetLastWordShowIndex());

        // Naming word 1 in the last argument brings its count to the full length of 3 and the
        // result to true.
        Assert.True(core.AddWordShow([2], true, true, true, 1));
        Assert.Equal(3, core.wordShowDatas[1]);
    }

    [Fact]
    public void WithNoWordShownTheHintItemTakesTheNextWordBelow()
    {
        var core = Board();

        // No word lies from row 9 down to the last row, 11, so the search carries on from the top
        // and reaches word 0 in row 1.
        Assert.False(core.AddWordShow([9, 10], true, true, true, -1));

        Assert.Equal(0, core.hintIndex);
        Assert.Equal(1, core.wordShowDatas[0]);
    }

    [Fact]
    public void ALockedWordShowIsKeptWhenTheLockDoesNotChange()
    {
        var core = Board();
        core.AddWordShow([5], true, true, true, -1);
        core.SetHintIndex(2);

        // Row 3 shows word 2, the current hint, but with the third argument false the call returns
        // to word 4, which already has a letter shown, and raises its count from 1 to 2.
        core.AddWordShow([3], true, false, true, -1);

        Assert.Equal(4, core.hintIndex);
        Assert.Equal(2, core.wordShowDatas[4]);
    }

    [Fact]
    public void WithNoWordLeftTheHintItemRecordsUnderNone()
    {
        var core = CoreFixture.Build(CoreFixture.Filler(4, 4), ["AB"]);

        // AB is never placed on the board, so no row offers a word and the use is counted under
        // key -1.
        Assert.False(core.AddWordShow([1], true, true, true, -1));
        Assert.Equal(-1, core.hintIndex);
        Assert.Equal(1, core.wordShowDatas[-1]);
        Assert.Equal("", core.GetHintWord());
    }

    [Fact]
    public void TheHintWordTextFallsBackToTheTopWord()
    {
        var core = Board();
        Assert.Equal("AAA", core.GetHintWord());
        core.SetHintIndex(6);
        Assert.Equal("GGG", core.GetHintWord());
        // The hint word is returned even though it lies in row 7, outside the row asked for.
        Assert.Equal(6, core.GetHintIndex([1]));
    }

    [Fact]
    public void FindingInRowsCanUpdateTheHintWord()
    {
        var core = Board();

        Assert.False(core.IsFindedInRowsUpdateHint([1, 2], [5]));
        Assert.Equal(-1, core.hintIndex);
        Assert.True(core.IsFindedInRowsUpdateHint([1, 2], [0]));
        Assert.Equal(0, core.hintIndex);

        core.SetHintIndex(6);
        // Word 6 in row 7 is not shown, so the earlier hint word 0 in row 1 takes over, ahead of
        // the never locked word 4 in row 5.
        Assert.True(core.IsFindedHintInRows([1, 5]));
        Assert.Equal(0, core.hintIndex);
        Assert.False(core.IsFindedHintInRows([10]));
    }

    [Fact]
    public void ATipStaysWhileShownAndMovesOnceScrolledAway()
    {
        var core = Board();
        var tips = core.tipsDatas;

        Assert.True(core.UpdateTipsIndex([2, 3]));
        Assert.Equal([new(3, 1), new(3, 2), new(3, 3)], core.tipsDatas.ToList());
        // The tip on word 2 in row 3 is still shown, so nothing changes and the result is false.
        Assert.False(core.UpdateTipsIndex([3, 4]));
        Assert.True(core.CheckTipsInRows([3]));

        Assert.True(core.UpdateTipsIndex([5, 6]));
        Assert.Equal(new Vector2Int(6, 1), core.tipsDatas.GetValue(0));
        // The tips are refilled in place, so holders of this collection, such as row records, see
        // the new tip.
        Assert.Same(tips, core.tipsDatas);

        core.CheckTipsNeedClear([new Vector2Int(6, 1)]);
        Assert.Equal([new(6, 2), new(6, 3)], core.tipsDatas.ToList());
        core.ClearTipsPoint();
        Assert.False(core.UpdateTipsIndex([10, 11]));
        Assert.Empty(core.tipsDatas);
    }
}
