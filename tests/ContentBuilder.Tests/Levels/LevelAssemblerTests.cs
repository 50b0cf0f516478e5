/*
 * Exercises LevelAssembler, which turns themes into a run of levels, and the DifficultyRamp that
 * sets their size. Assemble takes the themes, how many at the front are preferred, and the number
 * of levels wanted. The constructor takes a rarity score per word, a limit on word use and,
 * optionally, keys for related word forms and a frequency rank. Most tests use generated words, so
 * that only the rule under test can shape the result.
 */
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Tests.Levels;

public class LevelAssemblerTests
{
    private static Theme Numbered(string clue, int count, int length = 4) =>
        new(clue, [.. Enumerable.Range(0, count).Select(i => Word(clue, i, length))]);

    // Distinct words of the given length that never contain one another: clue letter, then the index in base 26.
    private static string Word(string clue, int index, int length)
    {
        // Fills from the right: index 27 at length 4 under clue "a0" gives B, B, A behind the clue
        // letter, so AABB. Equal length with different letters rules out containment. The index
        // must stay below 26 to the power of length - 1, 676 for three letters, or words repeat.
        var letters = new char[length];
        letters[0] = clue[0];
        for (var p = length - 1; p >= 1; p--)
        {
            letters[p] = (char)('A' + index % 26);
            index /= 26;
        }
        return new string(letters).ToUpperInvariant();
    }

    /// <summary>
    /// Forty themes of 60 words, with lengths from 3 to 8. Themes 26 apart share a first letter,
    /// but their lengths differ because 26 is no multiple of 6, so no word occurs in two themes.
    /// </summary>
    private static IReadOnlyList<Theme> ManyThemes() =>
        [.. Enumerable.Range(0, 40).Select(i => Numbered($"{(char)('a' + i % 26)}{i}", 60, 3 + i % 6))];

    [Fact]
    public void LevelsFollowTheRampAndRepeatNoWordSet()
    {
        var levels = new LevelAssembler(_ => 0, wordUseLimit: 1).Assemble(ManyThemes(), 0, 200);
        Assert.Equal(200, levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            var shape = DifficultyRamp.For(i);
            Assert.InRange(levels[i].Words.Count, shape.MinimumWordCount, shape.WordCount);
            Assert.All(levels[i].Words, w => Assert.True(w.Length <= LevelText.MaximumLength));
        }
        // The words are sorted before joining, so the same set in another order still counts as a
        // repeat.
        Assert.Equal(levels.Count, levels.Select(l => string.Join(';', l.Words.Order())).Distinct().Count());
        Assert.True(levels.Take(5).All(l => l.Words.Count == 3 && l.Words.All(w => w.Length <= 5)));
    }

    [Fact]
    public void AClueWaitsBeforeItComesBack()
    {
        var levels = new LevelAssembler(_ => 0, wordUseLimit: 1).Assemble(ManyThemes(), 0, 150);
        for (var i = 0; i < levels.Count; i++)
        {
            // Compares each level with the ClueGap levels before it; a clue used at level 0 may
            // return at ClueGap + 1 at the earliest. Max keeps the window inside the list near the
            // start.
            for (var j = Math.Max(0, i - LevelAssembler.ClueGap); j < i; j++)
            {
                Assert.NotEqual(levels[j].Clue, levels[i].Clue);
            }
        }
    }

    [Fact]
    public void WordsAreUsedAtMostTheLimitAndNeverInsideAnotherWordOfTheLevel()
    {
        var themes = new List<Theme>
        {
            // Without the containment rule the first level would be CAT, DOG, SCAT.
            new("Animals", ["CAT", "DOG", "SCAT"]),
            new("Pets", ["CAT", "DOG", "RAT", "BAT", "EEL", "ANT"]),
        };
        // The themes hold only seven different words, so ten levels cannot be filled and Assemble
        // must return what it can.
        var levels = new LevelAssembler(_ => 0, wordUseLimit: 1).Assemble(themes, 0, 10);
        var words = levels.SelectMany(l => l.Words).ToList();
        Assert.Equal(words.Count, words.Distinct().Count());
        // Without this, an empty result would pass the other checks.
        Assert.NotEmpty(levels);
        Assert.All(levels, l => Assert.False(l.Words.Contains("CAT") && l.Words.Contains("SCAT")));
    }

    [Fact]
    public void CommonWordsComeFirstAndHandWrittenThemesArePreferred()
    {
        var rare = new HashSet<string> { "AAAA", "AAAB", "AAAC" };
        var themes = new List<Theme>
        {
            new("Hand", ["HAND", "HELP", "HOME"]),
            new("Easy", ["EAST", "EDGE", "ECHO"]),
            new("Rare", [.. rare]),
        };
        // Only the first theme is preferred, so Hand leads; Easy then beats Rare on its score of 0
        // against 1.
        var levels = new LevelAssembler(w => rare.Contains(w) ? 1 : 0, wordUseLimit: 1).Assemble(themes, preferredCount: 1, 3);
        Assert.Equal(new[] { "Hand", "Easy" }, levels.Take(2).Select(l => l.Clue));
        Assert.DoesNotContain(levels.Take(2), l => l.Clue == "Rare");
    }

    [Fact]
    public void ThemesWithOneClueShareTheirWords()
    {
        // Neither theme has the three words a level needs, so the level can only come from pooling
        // both.
        var themes = new List<Theme> { new("Fish", ["COD", "EEL"]), new("Fish", ["RAY", "GAR"]) };
        var level = Assert.Single(new LevelAssembler(_ => 0, wordUseLimit: 1).Assemble(themes, 0, 1));
        Assert.Equal("Fish", level.Clue);
        Assert.Equal(3, level.Words.Count);
    }

    [Fact]
    public void ChaptersAreCutWhereTheWordCountFalls()
    {
        PlainLevel Level(int words) => new([.. Enumerable.Range(0, words).Select(i => $"W{i:D2}")], "Clue");
        // These 65 levels drop from eight words to five at index 40 and rise again at 60; only the
        // fall starts a chapter, giving two. The same number of equal levels gives three, so falls
        // alone do not decide the count.
        var levels = Enumerable.Repeat(Level(8), 40).Concat(Enumerable.Repeat(Level(5), 20)).Concat(Enumerable.Repeat(Level(8), 5)).ToList();
        Assert.Equal(2, DifficultyRamp.Chapters(levels));
        Assert.Equal(3, DifficultyRamp.Chapters([.. Enumerable.Repeat(Level(8), 65)]));
    }

    [Fact]
    public void NoLevelHoldsTwoFormsOfOneWord()
    {
        // Every word is keyed by its first two letters: words sharing them count as forms of one word.
        var themes = new[] { new Theme("Home", ["HOUSE", "HOUSES", "HOME", "HOMES", "ROOF", "DOOR", "WALL", "ROOFS"]) };
        // The keys are HO, RO, DO and WA, and four of the eight words share HO. A three-word level
        // must therefore draw on three different keys.
        var level = Assert.Single(new LevelAssembler(_ => 0, 1, w => [w[..2]]).Assemble(themes, 0, 1));
        Assert.Equal(level.Words.Count, level.Words.Select(w => w[..2]).Distinct().Count());
        Assert.Equal(3, level.Words.Count);
    }

    [Fact]
    public void TheFirstChaptersTakeOnlyCommonWordsWhateverElseRunsShort()
    {
        var themes = ManyThemes();
        // Words starting with a vowel count as rare; the ramp may relax rarity, never the early bound.
        int Rank(string w) => "AEIOU".Contains(w[0]) ? 9_999 : 1;
        var levels = new LevelAssembler(_ => 0, 1, rank: Rank).Assemble(themes, 0, 80);
        Assert.All(levels.Take(60), l => Assert.All(l.Words, w => Assert.DoesNotContain(w[0], "AEIOU")));
        // Shows that rare words do return after level 60; without it, banning them everywhere
        // would pass.
        Assert.Contains(levels.Skip(60), l => l.Words.Any(w => "AEIOU".Contains(w[0])));
    }
}
