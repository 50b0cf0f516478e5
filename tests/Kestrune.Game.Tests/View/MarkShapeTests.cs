/*
 * Checks that marks can be told apart without colour, and that play gives them the right shape.
 * The first test draws each MarkShape in shared greys, reduces the picture to three levels and
 * counts differing pixels for each pair. The second checks the size and reuse of outline sprites.
 * The last plays through a small board, using items, a press and a drag, and reads the shapes off
 * the live marks and word button.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Core;
using Kestrune.Tests.Play;
using SkiaSharp;

namespace Kestrune.Tests.View;

/// <summary>The marks of the board and the word area tell their kind by shape as well as by colour.</summary>
[Collection(PlayCollection.Name)]
public sealed class MarkShapeTests
{
    /// <summary>
    /// Grey levels for the board, the bar and its outline. They are far enough apart for the
    /// midpoints 75 and 170 to sort a pixel into its band, even where antialiasing blends the
    /// edges.
    /// </summary>
    private const int Board = 30, Fill = 120, Ink = 220;

    /// <summary>
    /// A mark as drawn, with every mark colour made one grey: the bar in that grey on a dark board and its outline
    /// in the letters' light grey (the letters must read on every mark, so that colour always stands apart).
    /// </summary>
    private static byte[] Drawn(SpriteFactory art, MarkShape shape, float width, float height, float radius)
    {
        var painting = MarkOutlinePainting.Of(shape, width, height, radius, 1f);
        using var outline = art.Render(new ArtKey(ArtShape.Painted, 0f, false, Painting: painting));
        using var picture = new SKBitmap(outline.Width, outline.Height);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(new SKColor(Board, Board, Board));
            using var grey = new SKPaint { IsAntialias = true, Color = new SKColor(Fill, Fill, Fill) };
            // The outline picture extends past the bar by the margin on every side, so the bar is
            // shifted by the same amount to sit inside it.
            float m = MarkOutlinePainting.Margin;
            canvas.DrawRoundRect(new SKRect(m, m, m + width, m + height), radius, radius, grey);
            // SrcIn keeps the outline's alpha and replaces its colour with the ink grey, so any
            // colour in the painting cannot help to tell shapes apart.
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(Ink, Ink, Ink), SKBlendMode.SrcIn) };
            using var image = SKImage.FromBitmap(outline);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), tint);
        }
        var levels = new byte[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                // Three bands: board, bar, outline.
                byte red = picture.GetPixel(x, y).Red;
                levels[y * picture.Width + x] = (byte)(red < (Board + Fill) / 2 ? 0 : red < (Fill + Ink) / 2 ? 1 : 2);
            }
        }
        return levels;
    }

    [Theory]
    [InlineData(112f, 104f, 44f)] // one board letter
    [InlineData(352f, 104f, 44f)] // three board letters
    [InlineData(280f, 96f, 48f)] // a word-area pill
    public void TheMarkKindsDifferInShapeWhenTheirColoursAreAllOneGrey(float width, float height, float radius)
    {
        using var art = new SpriteFactory(null) { PixelScale = 1f };
        var shapes = Enum.GetValues<MarkShape>();
        var drawn = shapes.ToDictionary(shape => shape, shape => Drawn(art, shape, width, height, radius));
        // A quarter of a whole ring's pixels: a ring, a second ring, or the gaps between dashes.
        float enough = 2f * (width + height) * MarkOutlinePainting.Stroke / 4f;
        foreach (var a in shapes)
        {
            // Taking b above a tests each pair once. For the 112 by 104 bar the threshold works
            // out as 108 times the stroke width.
            foreach (var b in shapes.Where(b => b > a))
            {
                int differing = drawn[a].Zip(drawn[b]).Count(pair => pair.First != pair.Second);
                Assert.True(differing > enough, $"{a} and {b} differ in {differing} pixels of a {width}x{height} bar");
            }
        }
    }

    [Fact]
    public void TheOutlineIsDrawnToTheBarsLengthSoDashesKeepTheirSize()
    {
        using var art = new SpriteFactory(null) { PixelScale = 1.5f };
        var shortBar = art.Painted(MarkOutlinePainting.Of(MarkShape.Tips, 112f, 104f, 44f, 1.25f));
        var longBar = art.Painted(MarkOutlinePainting.Of(MarkShape.Tips, 352f, 104f, 44f, 1.25f));
        float side = 2 * MarkOutlinePainting.Margin;
        // The size follows the painting's own scale of 1.25, not the factory's pixel scale of 1.5,
        // and the margin is scaled with the bar. Precision 0 compares whole units.
        Assert.Equal((112f + side) * 1.25f, shortBar.Size.X, 0);
        Assert.Equal((352f + side) * 1.25f, longBar.Size.X, 0);
        // A width of 112.2 yields the very sprite made for 112, so tiny differences in layout do
        // not each produce a new picture.
        Assert.Same(shortBar, art.Painted(MarkOutlinePainting.Of(MarkShape.Tips, 112.2f, 104f, 44f, 1.25f)));
    }

    private static List<LetterMark> Marks(Node area)
    {
        var marks = new List<LetterMark>();
        area.GetComponentsInChildren(marks);
        return marks;
    }

    [Fact]
    public void TheSelectionMagnifierTipsHintedAndFoundWordsEachGetTheirShape()
    {
        // HORSE lies in row 1, DOG in row 6; row 3 is filler.
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["HORSE", "DOG"], (0, 1, 0), (1, 6, 0));
        var play = new PlayFixture(board, stock: 5).Start();
        var rows = play.Panel.LineItems;

        play.Controller.TryUseItem(GameItemType.Magnifier);
        play.Host.Run(0.5f);
        // The x of a hint cell is its row, so it picks the line whose mark area should hold the
        // magnifier's mark.
        int magnified = play.Game.hintDatas.GetValue(0).x;
        var magnifier = Assert.Single(Marks(rows[magnified].markArea));
        Assert.Equal(MarkShape.Magnifier, magnifier.Shape);
        Assert.True(magnifier.outline.Enabled);

        // Row 3 holds no word, so the magnifier cannot have marked it and the selection is the
        // single mark there.
        play.Press(3, 0);
        play.Host.Run(0.1f);
        var selection = Assert.Single(Marks(rows[3].markArea));
        Assert.Equal(MarkShape.Plain, selection.Shape);
        Assert.False(selection.outline.Enabled);
        // Ends the selection before tips are placed on the same row.
        play.Host.PointerUp(play.Cell(3, 0));
        play.Host.Run(0.1f);

        var tipsCells = new OrderedSet<Vector2Int>();
        tipsCells.Add(new Vector2Int(3, 1));
        tipsCells.Add(new Vector2Int(3, 2));
        play.Panel.UpdateLettersTips(tipsCells, immediate: true);
        play.Host.Run(0.1f);
        Assert.Equal(MarkShape.Tips, Assert.Single(Marks(rows[3].tipsArea)).Shape);

        play.Controller.TryUseItem(GameItemType.Hint);
        play.Host.Run(0.5f);
        // The hint chooses the word, so its button is looked up through hintIndex and not assumed
        // to be HORSE or DOG.
        var hinted = play.Controller.wordArea!.Buttons[play.Game.hintIndex];
        Assert.Equal(MarkShape.Tips, hinted.Shape);
        Assert.False(hinted.badge.ActiveSelf);

        var word = play.Game.wordDatas[play.Game.hintIndex];
        // Drags over whichever word was hinted: row 1, columns 0 to 4 for HORSE, or row 6, columns
        // 0 to 2 for DOG.
        play.Drag(word.content == "HORSE" ? 1 : 6, 0, word.content.Length - 1);
        play.Host.Run(1f);
        Assert.Contains("word " + word.content, play.Events);
        // The same button object as before: finding the word turns its mark from Tips to Found and
        // brings up the badge that was hidden.
        var found = hinted;
        Assert.Equal(MarkShape.Found, found.Shape);
        Assert.True(found.badge.ActiveSelf && found.outline.Enabled);
    }
}
