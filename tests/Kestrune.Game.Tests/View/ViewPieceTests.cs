/*
 * Checks the smaller parts of the play view: word pills, the object pool, item buttons, the button
 * row, the clue banner and how letters are shaped and sized. A test usually prepares a board,
 * builds a PlayFixture, starts it and reads positions, alphas and texts from the views. Whatever
 * the start has to take into account, such as the clue or a text engine, is set before Start.
 * Several tests reach static objects, namely GameButtonView.Instance,
 * ViewObjectPoolManager.Instance and Texts.Source, so they reset, rebuild or restore them. The
 * letter-joining tests need no game at all.
 */
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Core;
using Kestrune.Tests.Meta;
using Kestrune.Tests.Play;

namespace Kestrune.Tests.View;

[Collection(PlayCollection.Name)]
public class ViewPieceTests
{
    [Fact]
    public void AResumedGameRestoresHintedAndFoundWordsWithoutAnimation()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["HORSE", "CAT", "DOG"], (0, 1, 0), (2, 5, 0));
        // Maps a word's index to its number of shown letters: two of the five in HORSE, and all
        // three of CAT, which is also listed as removed. CAT therefore needs no place on the
        // board.
        board.wordShowDatas[0] = 2;
        board.wordShowDatas[1] = 3;
        board.removed.Add("CAT");
        var play = new PlayFixture(board).Start();

        var buttons = play.Controller.wordArea!.Buttons;
        // DOG has neither a hint nor a find, so it gets no pill.
        Assert.Equal([0, 1], buttons.Keys.Order());
        Assert.Equal(2, buttons[0].letterShowCount);
        Assert.False(buttons[0].IsComplete);
        // The host is not run after Start, so letters that needed an animation to appear would not
        // yet count as visible.
        Assert.Equal(2, buttons[0].Letters.Count(l => l.IsVisible));
        Assert.True(buttons[1].IsComplete);
        Assert.All(buttons[1].Letters, l => Assert.True(l.IsVisible));
    }

    [Fact]
    public void FlightTargetsOfAFoundWordAreItsLetterPositions()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["HORSE", "CAT"], (0, 1, 0), (1, 4, 0));
        var play = new PlayFixture(board).Start();
        var area = play.Controller.wordArea!;

        // Until its word has a pill there are no positions to fly to, and the method answers with
        // size 0 and null.
        Assert.Equal(0f, area.GetCharPositionAndScale(0, out var none));
        Assert.Null(none);

        play.Drag(1, 0, 4);
        float size = area.GetCharPositionAndScale(0, out var positions);
        Assert.Equal(5, positions!.Count);
        Assert.Equal(WordAreaButton.Height * area.ElementScale, size);
        // Pairs each position with the one after it, so five letters give four comparisons, each
        // of which must go to the right.
        Assert.True(positions.Zip(positions.Skip(1)).All(p => p.Second.X > p.First.X));
    }

    [Fact]
    public void ThePoolKeepsAtMostItsLimitAndNeverQueuesAnObjectTwice()
    {
        // The pool is a shared instance, and rows left idle by another test would count towards
        // its limit.
        ViewObjectPoolManager.Reset();
        var pool = ViewObjectPoolManager.Instance;
        var warnings = new List<string>();
        pool.Warn = warnings.Add;
        var host = new HeadlessHost();
        var container = new Node("Pool", host.Scene.Root);
        var origin = new PlayViewBuilder(null).RowTemplate(() => container);
        // ToList creates the 25 rows once. Without it each later pass over the sequence would
        // instantiate new ones.
        var rows = Enumerable.Range(0, 25).Select(_ => origin.InstantiateViewObject<LetterLineItem>()).ToList();

        foreach (var row in rows)
        {
            pool.RecycleObject(row);
        }
        // The first row is already idle at this point, so this call must warn and leave the count
        // unchanged.
        pool.RecycleObject(rows[0]);

        Assert.Equal(20, pool.IdleCount("LetterLineItem"));
        // Of the 25 rows, 20 fill the pool and the other 5 are destroyed rather than kept.
        Assert.Equal(5, rows.Count(r => r.Node.IsDestroyed));
        // One warning in total: going over the limit is silent, and only the second return of the
        // same row is reported.
        Assert.Equal(["LetterLineItem：回收对象已存在"], warnings);
        // The row that was recycled first comes out first.
        Assert.Same(rows[0], pool.GetRecycleableObject(origin));
        Assert.Null(pool.GetRecycleableObject<LetterLineItem>(null));
    }

    /// <summary>
    /// The cases sit on both sides of the two limits: 99 is the last count written in full, 100
    /// already becomes "99+", and 0 swaps the stock badge for the price badge.
    /// </summary>
    [Theory]
    [InlineData(150, "99+", 1f, 0f)]
    [InlineData(100, "99+", 1f, 0f)]
    [InlineData(99, "99", 1f, 0f)]
    [InlineData(7, "7", 1f, 0f)]
    [InlineData(0, "", 0f, 1f)]
    public void ItemButtonsShowTheirStockOrTheirPrice(int count, string text, float stockBadge, float priceBadge)
    {
        var play = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), stock: 3).Start();
        var hint = GameButtonView.Instance!.ItemButtons[GameItemType.Hint];

        play.Player.SaveItemCount(GameItemType.Hint, count);
        // Gives the badges time to settle, as the alphas below are compared with exactly 0 and 1.
        play.Host.Run(0.5f);

        Assert.Equal(text, hint.textCount.Value);
        Assert.Equal(stockBadge, hint.groupCount.Alpha);
        Assert.Equal(priceBadge, hint.groupPrice.Alpha);
        Assert.Equal(play.Rules.GetItemPrice(GameItemType.Hint).ToString(), hint.textPrice.Value);
        // With the price badge under it, the picture moves up and shrinks a little.
        Assert.Equal(count == 0 ? (15f, 0.83f) : (0f, 1f), (hint.item.Rect.AnchoredPosition.Y, hint.item.Rect.LocalScale.X));
    }

    [Fact]
    public void AnActiveItemButtonSpinsItsLightAndRefusesTapsAndAHiddenOneLetsTapsThrough()
    {
        var play = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), GameMode.Challenge).Start();
        var faster = GameButtonView.Instance!.ItemButtons[GameItemType.AccelerateScroll];
        Assert.Equal((false, 0f, true), (faster.IsActive, faster.imageLight.Alpha, faster.button.Interactable));

        faster.SetItemActive(true);
        play.Host.Run(0.5f);
        float turned = faster.imageLight.Rect.LocalRotation;
        // The light turns in the negative direction and has made less than a full turn after half
        // a second, so the second reading cannot be mistaken for a standstill by chance of a large
        // jump.
        Assert.InRange(turned, -359f, -1f);
        play.Host.Run(0.7f);
        Assert.Equal((1f, false), (faster.imageLight.Alpha, faster.button.Interactable));
        Assert.NotEqual(turned, faster.imageLight.Rect.LocalRotation);

        faster.SetItemActive(false);
        play.Host.Run(1.2f);
        Assert.Equal((0f, true), (faster.imageLight.Alpha, faster.button.Interactable));

        // SetEnable is checked without running the host, so it has to take effect at once. With
        // raycasts unblocked, the invisible button no longer catches taps.
        faster.SetEnable(false);
        Assert.Equal((0f, false), (faster.group.Alpha, faster.group.BlocksRaycasts));
        faster.SetEnable(true);
        Assert.Equal((1f, true), (faster.group.Alpha, faster.group.BlocksRaycasts));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PillsFillCentredRowsInHintOrderAndShrinkTogetherUntilTheyFit(bool rightToLeft)
    {
        string[] words = ["CAT", "ELEPHANT", "DOG", "HIPPOPOTAM", "OWL", "GIRAFFE", "BEE", "KANGAROO", "EMU", "CROCODILE", "YAK", "ANTELOPE"];
        // Word i lies in row i + 1 from column 0. The ten columns are needed for HIPPOPOTAM, the
        // longest word.
        var board = CoreFixture.Build(CoreFixture.Filler(words.Length + 2, 10), words, [.. words.Select((_, i) => (i, i + 1, 0))]);
        for (var i = 0; i < words.Length; i++)
        {
            // One shown letter is enough to give a word its pill, so all twelve take part in the
            // layout.
            board.wordShowDatas[i] = 1;
        }
        var area = new PlayFixture(board).Start().Controller.wordArea!;
        area.HorizontalReverse = rightToLeft;
        area.UpdateLayoutImmediate();

        float scale = area.ElementScale;
        var size = area.content.Rect.Size;
        // A scale below 1 proves that the pills did not fit at full size and the shrinking was
        // really used.
        Assert.InRange(scale, 0.36f, 0.99f);
        var pills = Enumerable.Range(0, words.Length).Select(i => area.Buttons[i]).ToList();
        Assert.All(pills, pill => Assert.Equal(scale, pill.Rect.LocalScale.X));
        // Pills are grouped by height rounded to two decimals, so tiny float differences do not
        // split a row. The largest y comes first because it is the top row.
        var rows = pills.GroupBy(pill => MathF.Round(pill.Rect.AnchoredPosition.Y, 2)).OrderByDescending(row => row.Key).ToList();
        Assert.True(rows.Count >= 2);

        // Rows are stacked one pill height and one gap apart, centred on the area, and within it.
        float pitch = (WordAreaButton.Height + WordArea.Spacing) * scale;
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pitch, pair.First.Key - pair.Second.Key, 0.01f));
        // The first and last rows must mirror each other about the area's centre: three rows 50
        // apart would stand at 50, 0 and -50.
        Assert.Equal(-rows[0].Key, rows[^1].Key, 0.01f);
        Assert.True(rows.Count * WordAreaButton.Height * scale + (rows.Count - 1) * WordArea.Spacing * scale <= size.Y + 0.01f);

        var hintOrder = new List<WordAreaButton>();
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r].OrderBy(pill => pill.Rect.AnchoredPosition.X).ToList();
            // The position is already in scaled units while Width is not, so only the half width
            // is multiplied by the scale.
            float Left(WordAreaButton pill) => pill.Rect.AnchoredPosition.X - pill.Width * scale / 2f;
            float Right(WordAreaButton pill) => pill.Rect.AnchoredPosition.X + pill.Width * scale / 2f;
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(WordArea.Spacing * scale, Left(pair.Second) - Right(pair.First), 0.01f));
            Assert.Equal(-Left(row[0]), Right(row[^1]), 0.01f);
            Assert.True(Right(row[^1]) - Left(row[0]) <= size.X + 0.01f);
            // Rows were sorted from left to right; reversing them for right-to-left text restores
            // reading order. After this, the count of hintOrder is the index of the first pill in
            // the next row.
            hintOrder.AddRange(rightToLeft ? Enumerable.Reverse(row) : row);
            // The last row has no following pill to test, and this condition is also what makes
            // next non-null below.
            if (r + 1 < rows.Count)
            {
                // A row takes pills while the next one fits: the first pill of the next row would not.
                var next = hintOrder.Count < pills.Count ? pills[hintOrder.Count] : null;
                Assert.True(Right(row[^1]) - Left(row[0]) + (WordArea.Spacing + next!.Width) * scale > size.X);
            }
        }
        // The rows read one after another must give the pills in word order, with none missing or
        // doubled.
        Assert.Equal(pills, hintOrder);
    }

    [Theory]
    [InlineData(GameMode.Normal, false, "Bonus Pause Hint Magnifier")]
    [InlineData(GameMode.Challenge, false, "Pause Accelerate Decelerate Magnifier")]
    [InlineData(GameMode.Normal, true, "Magnifier Hint Pause Bonus")]
    [InlineData(GameMode.Challenge, true, "Magnifier Decelerate Accelerate Pause")]
    public void TheButtonRowShowsTheModesButtonsFromTheReadingStartAndHidesTheVideoWhenNoneIsReady(GameMode mode, bool rightToLeft, string leftToRight)
    {
        // The text source is static; restoring it in the finally block keeps a failed case from
        // leaving its language to later tests.
        var texts = Texts.Source;
        try
        {
            PackagedTexts.Use(rightToLeft ? SystemLanguageEx.Arabic : SystemLanguageEx.English, rightToLeft);
            // Built after the language is chosen and never started, because the button row is
            // already laid out once the fixture exists.
            var play = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), mode);
            // Sorting by x makes the string read from left to right on screen, which is why the
            // right-to-left cases expect the same buttons in reverse.
            var shown = GameButtonView.Instance!.Buttons.Where(b => b.Value.ActiveSelf).OrderBy(b => b.Value.Rect.AnchoredPosition.X).Select(b => b.Key.ToString());
            Assert.Equal(leftToRight, string.Join(" ", shown));
        }
        finally
        {
            Texts.Source = texts;
        }
    }

    [Fact]
    public void TheButtonRowSpacesItsButtonsEvenlyAndANewLayoutMarksNoItemActive()
    {
        new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), GameMode.Challenge).Start();
        var view = GameButtonView.Instance!;
        var xs = view.Buttons.Values.Where(b => b.ActiveSelf).Select(b => b.Rect.AnchoredPosition.X).Order().ToList();
        float step = GameButtonView.RowWidth / xs.Count;
        // Each button stands in the middle of an equal share of the row. With four buttons the
        // centres fall at -3/8, -1/8, 1/8 and 3/8 of the row width.
        Assert.Equal(xs.Select((_, i) => -GameButtonView.RowWidth / 2f + step * (i + 0.5f)), xs);

        GameItemType[] items = [GameItemType.Magnifier, GameItemType.AccelerateScroll, GameItemType.DecelerateScroll];
        foreach (var item in items)
        {
            view.SetItemButtonActive(item, true);
        }
        Assert.All(items, item => Assert.True(view.ItemButtons[item].IsActive));
        // The mode is unchanged, so it is the new layout itself that must clear the marks; the
        // check above shows that they were set.
        view.UpdateLayout(GameMode.Challenge);
        Assert.All(items, item => Assert.False(view.ItemButtons[item].IsActive));
    }

    [Fact]
    public void ADailyClueIsMaskedAndTheChallengeCounterShowsOnlyTheFoundCount()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT", "DOG"], (0, 1, 0), (1, 3, 0));
        board.gameClue = "Sea life";
        var daily = new PlayFixture(board, GameMode.DailyChallenge).Start();
        var clue = daily.Controller.gameCluesText!;
        // Each letter becomes a question mark while the space stays, so the lengths of the clue's
        // words can still be seen.
        Assert.Equal("??? ????", clue.texts[0].Value);
        Assert.Equal("0/2", clue.removedCount.Value);

        var challenge = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), GameMode.Challenge);
        // The word list is filled before Start, and the drag over columns 0 to 2 then finds CAT.
        // The counter shows a bare "1", not the found and total pair of the daily mode.
        challenge.Levels.AllWords.Add("CAT");
        challenge.Start();
        challenge.Drag(1, 0, 2);
        Assert.Equal("1", challenge.Controller.gameCluesText!.removedCount.Value);
        Assert.False(challenge.Controller.gameCluesText.clues.ActiveSelf);
    }
}

public class JoinedLettersTests
{
    /// <summary>
    /// U+200D is the zero width joiner, placed on each side where a letter connects to its
    /// neighbour. In the third word the middle letter joins only the one before it, so it carries a
    /// joiner in front and none behind, and the last letter stands alone.
    /// </summary>
    [Theory]
    [InlineData("أحمر", "أ|ح\u200D|\u200Dم\u200D|\u200Dر")]
    [InlineData("تين", "ت\u200D|\u200Dي\u200D|\u200Dن")]
    [InlineData("موز", "م\u200D|\u200Dو|ز")]
    public void ArabicLettersTakeTheFormOfTheirPlaceInTheWord(string word, string forms)
    {
        Assert.True(JoinedLetters.IsJoining(word));
        Assert.Equal(forms.Split('|'), JoinedLetters.Forms(TextElements.Split(word)));
    }

    [Fact]
    public void LatinWordsAreNotJoined() => Assert.False(JoinedLetters.IsJoining("HORSE"));
}

[Collection(PlayCollection.Name)]
public class ClueBannerTests
{
    /// <summary>
    /// Climbs five levels from the test's output folder to find the resources.
    /// </summary>
    private static readonly string Resources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../resources"));

    [Theory]
    [InlineData("Fruits", false)]
    [InlineData("Things you see on a busy city street at night", true)]
    public void AClueWiderThanItsBoxScrollsEndlesslyAndAShortOneStaysStillAndUnclipped(string clue, bool scrolls)
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0));
        board.gameClue = clue;
        var play = new PlayFixture(board);
        using var fonts = Engine.Text.FontLibrary.LoadDefault(Resources);
        using var engine = new Engine.Text.TextLayoutEngine(fonts, null);
        // The engine has to be on the scene before Start so that the clue is measured with real
        // fonts, as its width decides whether it scrolls. The using declarations dispose of the
        // engine first and the fonts after it.
        play.Host.Scene.TextEngine = engine;
        play.Start();
        var banner = play.Controller.gameCluesText!;
        float start = banner.textsTransform.Rect.AnchoredPosition.X;

        play.Host.Run(1f);

        Assert.Equal(scrolls, banner.IsBannerPlaying);
        Assert.Equal(scrolls, banner.cluesMask.Enabled);
        // The second copy of the text is active only while the banner scrolls; a still clue needs
        // just one.
        Assert.Equal(scrolls, banner.texts[1].Node.ActiveSelf);
        float moved = start - banner.textsTransform.Rect.AnchoredPosition.X;
        // The banner moves left, so start minus present is positive, and after one second it
        // equals the speed. The precision of 0 compares whole units.
        Assert.Equal(scrolls ? GameCluesText.BannerSpeed : 0f, moved, 0);
        Assert.True(banner.clues.Rect.SizeDelta.X <= banner.MaxWidth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCounterStandsBeforeTheClueBoxInReadingOrderAndThePairIsCentred(bool rightToLeft)
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0));
        board.gameClue = "Fruits";
        var play = new PlayFixture(board);
        using var fonts = Engine.Text.FontLibrary.LoadDefault(Resources);
        using var engine = new Engine.Text.TextLayoutEngine(fonts, null);
        play.Host.Scene.TextEngine = engine;
        play.Start();
        var banner = play.Controller.gameCluesText!;
        banner.HorizontalReverse = rightToLeft;
        banner.SetRemovedCount(0, 1);

        // The box holds the clue with 40 units on either side.
        float clueWidth = banner.texts[0].Measure(float.PositiveInfinity).X;
        float box = banner.clues.Rect.SizeDelta.X;
        // A clue 100 units wide needs a box of 180. "Fruits" is short enough for the box to follow
        // its text.
        Assert.Equal(clueWidth + 80f, box, 0.5f);
        float counter = banner.removedContent.Rect.SizeDelta.X;
        float boxX = banner.clues.Rect.AnchoredPosition.X;
        float counterX = banner.removedContent.Rect.AnchoredPosition.X;
        // 20 units between them, the counter first in reading order, and the pair centred.
        Assert.Equal(box / 2f + 20f + counter / 2f, rightToLeft ? counterX - boxX : boxX - counterX, 0.01f);
        // Takes the outer edges of the pair whichever side the counter is on. For a box of 200 and
        // a counter of 100 the whole is 320 wide, so the edges must be at -160 and 160.
        float left = Math.Min(boxX - box / 2f, counterX - counter / 2f);
        float right = Math.Max(boxX + box / 2f, counterX + counter / 2f);
        Assert.Equal(-left, right, 0.01f);
    }
}

[Collection(PlayCollection.Name)]
public class ScriptSizingTests
{
    private static readonly string Resources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../resources"));

    /// <summary>
    /// Hands the engine and the fonts to the caller, who must keep them alive while the game is in
    /// use and dispose of the engine before the fonts. The engine is set before Start so the letter
    /// sizes come from real measurements.
    /// </summary>
    private static PlayFixture StartWithText(GameCore board, SystemLanguageEx language, out Engine.Text.TextLayoutEngine engine, out Engine.Text.FontLibrary fonts)
    {
        var play = new PlayFixture(board, language: language);
        fonts = Engine.Text.FontLibrary.LoadDefault(Resources);
        engine = new Engine.Text.TextLayoutEngine(fonts, null);
        play.Host.Scene.TextEngine = engine;
        return play.Start();
    }

    [Theory]
    [InlineData(SystemLanguageEx.Arabic, "شمس", 'ض', true)]
    [InlineData(SystemLanguageEx.English, "CAT", 'W', false)]
    public void BoardLettersKeepAMarginInTheirCellsWhateverTheScript(SystemLanguageEx language, string word, char filler, bool shrinks)
    {
        // Fills every cell with one letter before the word is placed, so the board's letters are
        // just the filler and those of the word.
        var board = CoreFixture.Build(Enumerable.Repeat(new string(filler, 6), 8).ToArray(), [word], (0, 1, 0));
        var play = StartWithText(board, language, out var engine, out var fonts);
        using (fonts)
        using (engine)
        {
            var panel = play.Controller.letterPanel!;
            var style = panel.LetterStyle;
            // The Arabic board must use a smaller font than the theme's, while the English one
            // must not.
            Assert.Equal(shrinks, style.FontSize < PlayTheme.LetterStyle.FontSize);
            foreach (var letter in word.Append(filler))
            {
                // Measures each letter on its own with no width limit and allows half a unit of
                // slack over its share of the cell.
                Assert.True(engine.Measure(letter.ToString(), style, float.PositiveInfinity).X <= Letter.size * PlayTheme.LetterCellShare + 0.5f, letter.ToString());
            }

            // One style serves the whole board: letters are not shrunk one by one, so a wide one
            // sets the size for its neighbours too.
            Assert.All(panel.LineItems.Values.SelectMany(row => row.Letters), letter => Assert.Equal(style, letter.text.Style));
        }
    }

    [Theory]
    [InlineData("กินข้าว", true)]
    [InlineData("CAT", false)]
    public void ThaiPillLettersSitEdgeToEdgeAsOneWordWhileCasedLettersAreSpaced(string word, bool natural)
    {
        var play = StartWithText(CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0)), SystemLanguageEx.English, out var engine, out var fonts);
        using (fonts)
        using (engine)
        {
            var area = play.Controller.wordArea!;
            // Replaces the pills with the single word under test. The game itself stays English in
            // both cases, so the spacing must follow from the word's own script.
            area.Init([new WordData(word, 0)], false, new Dictionary<int, int>(), false);
            area.ShowWord(0, 0f);
            var letters = area.Buttons[0].Letters;
            // Letters are counted in text elements rather than chars, because Thai marks can share
            // an element with their consonant.
            Assert.Equal(TextElements.Split(word).Length, letters.Count);
            for (int i = 0; i + 1 < letters.Count; i++)
            {
                float rightEdge = letters[i].Rect.AnchoredPosition.X + letters[i].Rect.SizeDelta.X / 2f;
                float leftEdge = letters[i + 1].Rect.AnchoredPosition.X - letters[i + 1].Rect.SizeDelta.X / 2f;
                // The boxes touch in both cases; what differs is their width. Cased letters keep
                // the fixed LetterWidth, and Thai ones take a width of their own.
                Assert.Equal(rightEdge, leftEdge, 0.01f);
                Assert.Equal(natural, Math.Abs(letters[i].Rect.SizeDelta.X - WordAreaButton.LetterWidth) > 0.01f);
            }
        }
    }
}
