using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Draws a scene through one SpriteBatch: canvases in order, graphics in tree order, colours multiplied by
/// the inherited group alpha (textures and colours are premultiplied), and the masks as scissor rectangles,
/// which end the batch only when the clip changes. Drawing allocates nothing once the batch has grown.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly DrawOrder order = new();
    private readonly RasterizerState scissorState = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly SamplerState letterboxSampler = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Mirror,
        AddressV = TextureAddressMode.Clamp,
    };
    private CanvasViewport viewport;
    private Rectangle scissor;
    private bool begun;
    private bool lastHasClip;
    private RectF lastClip;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { Color.White });
    }

    /// <summary>Quads drawn by the last <see cref="Draw"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Batches begun by the last <see cref="Draw"/> (one plus one per clip change).</summary>
    public int BatchCount { get; private set; }

    /// <summary>
    /// When set, every quad of the next draws is noted here (window pixels: top-left corner, size, rotation),
    /// cleared at the start of each draw; a frame probe replays them in a bare loop.
    /// </summary>
    public List<DrawnQuad>? QuadLog { get; set; }

    public GraphicsDevice Device => device;

    /// <summary>Draws every canvas of the scene into the current render target through <paramref name="view"/>.</summary>
    public void Draw(Scene.Scene scene, CanvasViewport view)
    {
        viewport = view;
        QuadCount = 0;
        BatchCount = 0;
        QuadLog?.Clear();
        var visitor = new DrawVisitor(this);
        order.Walk(scene, ref visitor);
        End();
    }

    /// <summary>
    /// Fills the window's letterbox with <paramref name="sprite"/> laid over the canvas area: inside the canvas it
    /// lines up with a picture of the canvas's size; beside it the picture goes on mirrored, and above and below it
    /// its top and bottom rows stretch on, so a background runs into the bands without a seam. Nothing is drawn when the canvas fills the window or the sprite has no own texture.
    /// </summary>
    public void DrawLetterbox(Sprite sprite, CanvasViewport view)
    {
        var bounds = view.PixelBounds;
        var texture = sprite.Texture;
        if (texture == null || texture.IsDisposed || (bounds.X <= 0 && bounds.Y <= 0 && bounds.Right >= view.WindowWidth && bounds.Bottom >= view.WindowHeight))
        {
            return;
        }
        var reference = Scene.Scene.ReferenceResolution;
        var src = sprite.Source;
        float perPixelX = src.Width / (reference.X * view.Scale), perPixelY = src.Height / (reference.Y * view.Scale);
        var source = new Rectangle(
            (int)MathF.Round(src.X - view.OffsetX * perPixelX), (int)MathF.Round(src.Y - view.OffsetY * perPixelY),
            (int)MathF.Round(view.WindowWidth * perPixelX), (int)MathF.Round(view.WindowHeight * perPixelY));
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, letterboxSampler, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(texture, new Rectangle(0, 0, view.WindowWidth, view.WindowHeight), source, Color.White);
        batch.End();
    }

    internal void SetClip(in GraphicState state)
    {
        if (begun && state.HasClip == lastHasClip && (!state.HasClip || state.Clip == lastClip))
        {
            return;
        }
        lastHasClip = state.HasClip;
        lastClip = state.Clip;
        var wanted = state.HasClip ? viewport.CanvasToScreenRect(state.Clip) : viewport.PixelBounds;
        if (begun && wanted == scissor)
        {
            return;
        }
        End();
        scissor = wanted;
        device.ScissorRectangle = wanted;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissorState);
        begun = true;
        BatchCount++;
    }

    /// <summary>A sprite stretched over <paramref name="rect"/>; a null sprite draws a plain rectangle.</summary>
    internal void DrawSprite(Sprite? sprite, Affine world, RectF rect, Color color, float alpha)
    {
        if (sprite == null)
        {
            DrawTexture(white, new Rectangle(0, 0, 1, 1), world, rect, color, alpha);
        }
        else
        {
            DrawTexture(sprite.Texture, sprite.Source, world, rect, color, alpha);
        }
    }

    /// <summary>Nine-slice: the sprite's border keeps its canvas size (shrunk when the rectangle is smaller).</summary>
    internal void DrawSliced(Sprite sprite, Affine world, RectF rect, Color color, float alpha)
    {
        var src = sprite.Source;
        var b = sprite.Border; // left, top, right, bottom in texture pixels
        float ppu = sprite.PixelsPerUnit;
        float left = b.X / ppu, top = b.Y / ppu, right = b.Z / ppu, bottom = b.W / ppu;
        float fx = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        float fy = top + bottom > rect.Height ? rect.Height / (top + bottom) : 1f;
        left *= fx;
        right *= fx;
        top *= fy;
        bottom *= fy;
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMax, rect.YMax - top, rect.YMin + bottom, rect.YMin };
        Span<int> us = stackalloc int[] { src.X, src.X + (int)b.X, src.Right - (int)b.Z, src.Right };
        Span<int> vs = stackalloc int[] { src.Y, src.Y + (int)b.Y, src.Bottom - (int)b.W, src.Bottom };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], h = ys[row] - ys[row + 1];
                int sw = us[col + 1] - us[col], sh = vs[row + 1] - vs[row];
                if (w <= 0f || h <= 0f || sw <= 0 || sh <= 0)
                {
                    continue;
                }
                DrawTexture(sprite.Texture, new Rectangle(us[col], vs[row], sw, sh), world, new RectF(xs[col], ys[row + 1], w, h), color, alpha);
            }
        }
    }

    /// <summary>Draws <paramref name="source"/> of a texture over a rectangle of the node's space.</summary>
    internal void DrawTexture(Texture2D? texture, Rectangle source, Affine world, RectF rect, Color color, float alpha)
    {
        float a = color.A / 255f * alpha;
        if (texture == null || texture.IsDisposed || a <= 0f || source.Width <= 0 || source.Height <= 0 || rect.Width == 0f || rect.Height == 0f)
        {
            return;
        }
        var tint = new Color((byte)(color.R * a), (byte)(color.G * a), (byte)(color.B * a), (byte)(255f * a));
        float s = viewport.Scale;
        var topLeft = viewport.CanvasToScreen(world.Transform(new Vector2(rect.XMin, rect.YMax)));
        var ax = world.TransformVector(new Vector2(rect.Width, 0f));
        var ay = world.TransformVector(new Vector2(0f, -rect.Height));
        var axis = new Vector2(ax.X * s, -ax.Y * s);
        var down = new Vector2(ay.X * s, -ay.Y * s);
        var effects = SpriteEffects.None;
        if (axis.X * down.Y - axis.Y * down.X < 0f)
        {
            // Mirrored: start from the other vertical edge and flip the texture to match.
            topLeft += down;
            effects = SpriteEffects.FlipVertically;
            down = -down;
        }
        float rotation = axis.Y == 0f && axis.X > 0f ? 0f : MathF.Atan2(axis.Y, axis.X);
        var scale = new Vector2(axis.Length() / source.Width, down.Length() / source.Height);
        batch.Draw(texture, topLeft, source, tint, rotation, Vector2.Zero, scale, effects, 0f);
        QuadLog?.Add(new DrawnQuad(topLeft, new Vector2(axis.Length(), down.Length()), rotation));
        QuadCount++;
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        scissorState.Dispose();
        letterboxSampler.Dispose();
    }

    private void End()
    {
        if (begun)
        {
            batch.End();
            begun = false;
        }
    }

    private readonly struct DrawVisitor(Renderer renderer) : IGraphicVisitor
    {
        public void Visit(Graphic graphic, in GraphicState state)
        {
            renderer.SetClip(state);
            graphic.Draw(renderer, state);
        }
    }
}
