/*
 * Lays out sample texts with a test text engine, draws them down one bitmap and saves it as a PNG.
 * A static table holds texts and styles; the test picks a box for each by its index, checks that
 * there are glyphs and that they stay within the box's width, then paints them. Counting pixels
 * afterwards shows that the colour tag reached the drawing.
 */
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Engine.Tests.Text;

/// <summary>Renders sample texts in every script to a PNG (kept under the test output's artifacts/ to look at).</summary>
public sealed class TextPictureTests
{
    /// <summary>
    /// The order matters: the test chooses box size and column by index and looks for gold in the
    /// first sample's box, so inserting or moving a sample means changing those too.
    /// </summary>
    private static readonly (string Text, TextStyle Style)[] Samples =
    [
        ("Talvoro <b>word search</b> <color=#FFC83C>gold</color> <size=60>big</size>", new TextStyle { FontSize = 44 }),
        ("مرحبا بكم في لعبة البحث عن الكلمات 2024", new TextStyle { FontSize = 44 }),
        ("ภาษาไทย ที่นี่ สวัสดีครับ น้ำ ผู้ใหญ่", new TextStyle { FontSize = 44 }),
        ("שלום עולם · नमस्ते दुनिया · Привет · Γειά", new TextStyle { FontSize = 44 }),
        ("A long English clue that has to wrap onto several lines inside a narrow box", new TextStyle { FontSize = 36, Alignment = TextAnchor.UpperLeft }),
        ("هذه جملة عربية طويلة يجب أن تلتف على عدة أسطر داخل الصندوق", new TextStyle { FontSize = 36, Alignment = TextAnchor.UpperRight }),
        ("Small: ภาษาไทย ที่นี่ น้ำ ผู้ใหญ่ · مرحبا بكم · Ελληνικά · Кириллица", new TextStyle { FontSize = 20 }),
        ("<b>Best fit clue shrinks to fit its box</b>", new TextStyle { BestFit = true, BestFitMax = 120 }),
    ];

    [Fact]
    public void SampleTextsRenderWithInkInsideTheirBoxes()
    {
        const float scale = 1f;
        var box = new Vector2(1000, 110);
        var narrow = new Vector2(480, 220);
        using var engine = TestFonts.NewEngine();
        using var bitmap = new SKBitmap(1040, 1200);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(40, 60, 90));
            var y = 20f;
            for (var i = 0; i < Samples.Length; i++)
            {
                var (text, style) = Samples[i];
                // Samples 0 to 3 get the wide box, 4 and 5 the narrow one that forces wrapping, 6
                // a low strip and 7 a small box for best fit.
                var size = i switch { < 4 => box, < 6 => narrow, 6 => new Vector2(1000, 40), _ => new Vector2(500, 60) };
                var x = i == 5 ? 540f : 20f;
                // Sample 5 stands to the right of sample 4: y has moved from 540 to 780, and
                // taking back 220 + 20 returns it to 540.
                if (i == 5)
                    y -= narrow.Y + 20;
                using (var frame = new SKPaint { Color = new SKColor(255, 255, 255, 40), Style = SKPaintStyle.Stroke })
                    canvas.DrawRect(x, y, size.X, size.Y, frame);
                var layout = engine.Layout(text, style, size, scale);
                Assert.NotEmpty(layout.Glyphs);
                foreach (var (min, max) in layout.GlyphBounds)
                {
                    Assert.InRange(min.X, -1f, size.X + 1f);
                    Assert.InRange(max.X, -1f, size.X + 1f);
                }
                LayoutPainter.Draw(canvas, engine, layout, new Vector2(x, y), scale);
                y += size.Y + 20;
            }
        }
        LayoutPainter.SavePng(bitmap, LayoutPainter.ArtifactPath("text-scripts.png"));

        // The Latin sample's gold word is drawn in gold somewhere on its line.
        var gold = 0;
        // The area is the first sample's box. The tag's colour is 255, 200, 60; white letters fail
        // the blue limit and the background's red of 40 fails the red one.
        for (var py = 20; py < 130; py++)
            for (var px = 20; px < 1020; px++)
                if (bitmap.GetPixel(px, py) is { Red: > 200, Green: > 150, Blue: < 120 })
                    gold++;
        Assert.True(gold > 50, $"gold pixels: {gold}");
    }
}
