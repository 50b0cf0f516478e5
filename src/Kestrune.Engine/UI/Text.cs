using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// Shaped text laid out in the node's rectangle by the scene's <see cref="Scene.Scene.TextEngine"/> at the
/// window's pixel scale. Untagged glyphs take <see cref="Graphic.Color"/>; glyphs coloured by a
/// <c>&lt;color=…&gt;</c> tag keep their colour and take the alpha. The layout is kept until the text, the
/// style, the rectangle, the pixel scale or the scene's text scale changes (or the glyph atlas starts over), so
/// steady frames do no layout work. Sizes follow the scene's <see cref="Scene.Scene.TextScale"/> unless the style
/// is <see cref="TextStyle.FixedSize"/>; <see cref="Style"/> stays the style as given.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private TextStyle style = new();
    private TextStyle? scaledSource;
    private TextStyle scaledStyle = new();
    private float scaledFactor = 1f;
    private TextLayout? layout;
    private string? layoutText;
    private TextStyle? layoutStyle;
    private Vector2 layoutBox;
    private float layoutScale;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (value != this.value)
            {
                this.value = value;
                Node?.MarkLayoutDirty();
            }
        }
    }

    /// <summary>Everything but the colour; the style's own colour is ignored in favour of <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get => style;
        set => Restyle(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public float FontSize { get => style.FontSize; set => Restyle(style with { FontSize = value }); }
    public bool Bold { get => style.Bold; set => Restyle(style with { Bold = value }); }
    public TextAnchor Alignment { get => style.Alignment; set => Restyle(style with { Alignment = value }); }
    public bool Wrap { get => style.Wrap; set => Restyle(style with { Wrap = value }); }
    public bool RichText { get => style.RichText; set => Restyle(style with { RichText = value }); }
    public bool BestFit { get => style.BestFit; set => Restyle(style with { BestFit = value }); }
    public float LineSpacing { get => style.LineSpacing; set => Restyle(style with { LineSpacing = value }); }
    public bool RightToLeft { get => style.RightToLeft; set => Restyle(style with { RightToLeft = value }); }

    /// <summary>The width the text needs on one line (or its widest line), in canvas units.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height the text needs when wrapped to the node's current width.</summary>
    public float PreferredHeight => Measure(style.Wrap ? Rect.Width : float.PositiveInfinity).Y;

    /// <summary>The current layout (glyph positions and ink bounds, font size after best fit); null without a text engine.</summary>
    public TextLayout? Layout => GetLayout(Rect.Size);

    /// <summary>The size the text takes at its (scaled) font size, wrapped at <paramref name="maxWidth"/> when it wraps.</summary>
    public Vector2 Measure(float maxWidth) => Scene?.TextEngine?.Measure(value, ScaledStyle(), maxWidth) ?? Vector2.Zero;

    internal override void Draw(Renderer renderer, in GraphicState state)
    {
        var current = GetLayout(state.Rect.Size);
        if (current == null)
        {
            return;
        }
        var rect = state.Rect;
        var glyphs = current.Glyphs;
        var tint = DrawColor;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var color = g.Color == Color.White ? tint : new Color(g.Color.R, g.Color.G, g.Color.B, (byte)(g.Color.A * tint.A / 255));
            float top = rect.YMax - g.Position.Y;
            var quad = new RectF(rect.XMin + g.Position.X, top - g.Size.Y, g.Size.X, g.Size.Y);
            renderer.DrawTexture(g.Texture, g.Source, state.World, quad, color, state.Alpha);
        }
    }

    private TextLayout? GetLayout(Vector2 box)
    {
        var scene = Scene;
        var engine = scene?.TextEngine;
        if (engine == null)
        {
            return null;
        }
        float scale = scene!.PixelScale;
        var scaled = ScaledStyle();
        if (layout == null || !ReferenceEquals(layoutText, value) || !ReferenceEquals(layoutStyle, scaled) || layoutBox != box || layoutScale != scale
            || layout.AtlasGeneration != engine.AtlasGeneration)
        {
            layout = engine.Layout(value, scaled, box, scale);
            layoutText = value;
            layoutStyle = scaled;
            layoutBox = box;
            layoutScale = scale;
        }
        return layout;
    }

    /// <summary>The style at the scene's text scale, made again only when the style or the scale changed.</summary>
    private TextStyle ScaledStyle()
    {
        float factor = Scene?.TextScale ?? 1f;
        if (!ReferenceEquals(scaledSource, style) || factor != scaledFactor)
        {
            scaledStyle = style.ScaledBy(factor);
            scaledFactor = factor;
            scaledSource = style;
        }
        return scaledStyle;
    }

    private void Restyle(TextStyle next)
    {
        if (next != style)
        {
            style = next;
            Node?.MarkLayoutDirty();
        }
    }
}
