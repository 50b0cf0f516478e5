/*
 * Draws a card and the text "HI" into an offscreen render target during one real game frame, then
 * checks the pixels read back. ProbeGame only supplies the graphics device and calls the test's
 * callback from Draw. The callback leaves its results in captured locals, so the assertions must
 * come after RunOneFrame.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Tests.Text;

/// <summary>Text and art drawn through a real graphics device with SpriteBatch's default alpha blending.</summary>
public sealed class GpuTextTests
{
    private sealed class ProbeGame : Game
    {
        private readonly Action<GraphicsDevice> draw;

        public ProbeGame(Action<GraphicsDevice> draw)
        {
            this.draw = draw;
            // The manager registers itself with the game as its graphics device service, so
            // creating it in the constructor is enough and no reference is kept.
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 320, PreferredBackBufferHeight = 200 };
        }

        protected override void Draw(GameTime gameTime) => this.draw(GraphicsDevice);
    }

    [DisplayFact]
    public void GlyphMasksAndSpritesTintCorrectlyOnTheGpu()
    {
        Color[]? pixels = null;
        var size = new Point(320, 200);
        // The two counters start unequal, so the equality check cannot pass if the drawing passes
        // never ran.
        var rasterisedAfterFirst = -1;
        var rasterisedAfterSecond = -2;
        using var game = new ProbeGame(device =>
        {
            // Draw may be called again; only the first call draws and fills the pixels.
            if (pixels is not null)
                return;
            using var engine = new TextLayoutEngine(TestFonts.Library, device);
            using var art = new SpriteFactory(device) { PixelScale = 1f };
            using var target = new RenderTarget2D(device, size.X, size.Y);
            using var batch = new SpriteBatch(device);
            var style = new TextStyle { FontSize = 80, Bold = true, Alignment = TextAnchor.UpperLeft, Color = Color.Red };
            device.SetRenderTarget(target);
            device.Clear(Color.Black);
            batch.Begin();
            var card = art.RoundedRect(20);
            batch.Draw(card.Texture, new Rectangle(200, 20, card.Source.Width, card.Source.Height), card.Source, Color.White * 0.5f);
            // The second pass asks for the same text and style again, which must not rasterise any
            // new glyph.
            for (var pass = 0; pass < 2; pass++)
            {
                var layout = engine.Layout("HI", style, new Vector2(200, 120), 1f);
                foreach (var glyph in layout.Glyphs)
                    batch.Draw(glyph.Texture, new Rectangle((int)glyph.Position.X, (int)glyph.Position.Y, (int)glyph.Size.X, (int)glyph.Size.Y),
                        glyph.Source, glyph.Color);
                if (pass == 0)
                    rasterisedAfterFirst = engine.Atlas.RasterizedCount;
                else
                    rasterisedAfterSecond = engine.Atlas.RasterizedCount;
            }
            batch.End();
            // The target is unbound before its pixels are read, since it should not be read while
            // it is still being drawn to.
            device.SetRenderTarget(null);
            pixels = new Color[size.X * size.Y];
            target.GetData(pixels);
        });
        game.RunOneFrame();

        Assert.NotNull(pixels);
        Assert.Equal(rasterisedAfterFirst, rasterisedAfterSecond);
        Color At(int x, int y) => pixels[y * size.X + x];
        // The letters are solid red inside, with no white fringe at their edges from wrong alpha handling.
        var textArea = Enumerable.Range(0, 120).SelectMany(y => Enumerable.Range(0, 200).Select(x => At(x, y))).ToArray();
        var solidRed = textArea.Count(c => c is { R: > 240, G: < 10, B: < 10 });
        Assert.True(solidRed > 500, $"solid red pixels: {solidRed}");
        // Red blended over black only gives darker reds, so green and blue should stay near zero
        // even on soft edges. The sampled area stops at x = 200, where the card begins.
        Assert.DoesNotContain(textArea, c => c.G > 20 || c.B > 20);
        // The half-transparent white card over black comes out mid grey (premultiplied blending).
        var centre = At(200 + 21, 20 + 21);
        // White at half strength is about 127 per channel and lands on black unchanged.
        // Multiplying by alpha a second time would give about 64, well outside the range.
        Assert.InRange(centre.R, 120, 135);
        Assert.Equal(centre.R, centre.G);
    }
}
