using Kestrune.Engine.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;
using static Kestrune.SceneryPainter;

namespace Kestrune;

/// <summary>
/// A theme's background on the whole canvas; with <see cref="Decorated"/> its decorations rest on it (the still
/// form); without <see cref="Lit"/> the sun or moon is left out (the letterbox mirrors the picture sideways, where
/// a second sun would show).
/// </summary>
internal sealed record BackdropPainting(ThemeLook Look, bool Decorated, bool Lit = true) : IPainting
{
    /// <summary>Clouds are drawn this see-through, over the sky.</summary>
    public const float CloudAlpha = 0.42f;

    public (float Width, float Height) Size => (DecorationLayout.Width, DecorationLayout.Height);

    public void Paint(SKCanvas canvas)
    {
        SceneryPainter.Paint(canvas, Look, DecorationLayout.Width, DecorationLayout.Height, lit: Lit);
        if (!Decorated)
        {
            return;
        }
        var layout = DecorationLayout.For(Look);
        Draw(canvas, layout.Clouds, DecorationPainter.CloudWidth, DecorationPainter.CloudHeight,
            (c, p) => DecorationPainter.Cloud(c, Look.Cloud * CloudAlpha, p.Variant));
        Draw(canvas, layout.Lights, DecorationPainter.LightSize, DecorationPainter.LightSize,
            (c, p) => DecorationPainter.Light(c, Look.Detail * (0.4f + 0.6f * p.Phase)));
        Draw(canvas, layout.Birds, DecorationPainter.BirdWidth, DecorationPainter.BirdHeight, (c, _) => DecorationPainter.Bird(c, Look.Detail));
        Draw(canvas, layout.Leaves, DecorationPainter.LeafWidth, DecorationPainter.LeafHeight, (c, p) =>
        {
            c.RotateDegrees(p.Phase * 360f, DecorationPainter.LeafWidth / 2, DecorationPainter.LeafHeight / 2);
            DecorationPainter.Leaf(c, Look.Detail);
        });
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<Placement> places, float width, float height, Action<SKCanvas, Placement> paint)
    {
        foreach (var p in places)
        {
            canvas.Save();
            canvas.Translate(p.X - width * p.Scale / 2, p.Y - height * p.Scale / 2);
            canvas.Scale(p.Scale);
            paint(canvas, p);
            canvas.Restore();
        }
    }
}

/// <summary>A soft cloud (white: the image tints it).</summary>
internal sealed record CloudPainting(int Variant) : IPainting
{
    public (float Width, float Height) Size => (DecorationPainter.CloudWidth, DecorationPainter.CloudHeight);

    public void Paint(SKCanvas canvas) => DecorationPainter.Cloud(canvas, Color.White, Variant);
}

/// <summary>A bird, a leaf or a light (white: the image tints it).</summary>
internal sealed record DetailPainting(DetailKind Kind) : IPainting
{
    public (float Width, float Height) Size => Kind switch
    {
        DetailKind.Bird => (DecorationPainter.BirdWidth, DecorationPainter.BirdHeight),
        DetailKind.Leaf => (DecorationPainter.LeafWidth, DecorationPainter.LeafHeight),
        _ => (DecorationPainter.LightSize, DecorationPainter.LightSize),
    };

    public void Paint(SKCanvas canvas)
    {
        switch (Kind)
        {
            case DetailKind.Bird: DecorationPainter.Bird(canvas, Color.White); break;
            case DetailKind.Leaf: DecorationPainter.Leaf(canvas, Color.White); break;
            default: DecorationPainter.Light(canvas, Color.White); break;
        }
    }
}

internal enum DetailKind
{
    Bird,
    Leaf,
    Light,
}

/// <summary>
/// One picture of a theme's chapter-card set: its landscape in another light, with rounded corners, as wide as a
/// chapter card's header band.
/// </summary>
internal sealed record ChapterCardPainting(ThemeLook Look, int Variant) : IPainting
{
    public const float Width = 952f, Height = 205f, Corner = 48f;

    public (float Width, float Height) Size => (Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var clip = new SKRoundRect(new SKRect(0, 0, Width, Height), Corner, Corner);
        canvas.ClipRoundRect(clip, antialias: true);
        SceneryPainter.Paint(canvas, Look, Width, Height, Variant);
        canvas.Save();
        canvas.Translate(Width * (0.1f + Variant % 3 * 0.22f), Height * 0.06f);
        canvas.Scale(0.4f);
        DecorationPainter.Cloud(canvas, Look.Cloud * 0.5f, Variant);
        canvas.Restore();
    }
}

/// <summary>
/// A theme's button on the theme screen: its landscape in a portrait tile with a miniature of the play screen
/// (the board card with rows of letters and the highlight colour's bar) so the colour is seen in use.
/// </summary>
internal sealed record ThemeButtonPainting(ThemeLook Look, Color Accent) : IPainting
{
    public const float Width = 300f, Height = 440f, Corner = 40f;

    public (float Width, float Height) Size => (Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var clip = new SKRoundRect(new SKRect(0, 0, Width, Height), Corner, Corner);
        canvas.ClipRoundRect(clip, antialias: true);
        SceneryPainter.Paint(canvas, Look, Width, Height);
        var board = new SKRect(Width * 0.14f, Height * 0.27f, Width * 0.86f, Height * 0.72f);
        using var card = new SKPaint { IsAntialias = true, Color = Sk(Look.Board) };
        canvas.DrawRoundRect(board, 18, 18, card);
        using var dot = new SKPaint { IsAntialias = true, Color = Sk(ThemePalettes.LightText, 0xd8) };
        using var bar = new SKPaint { IsAntialias = true, Color = Sk(ColorContrast.DeepenUnder(Accent, ThemePalettes.LightText, ColorContrast.Graphic)) };
        float cell = (board.Width - 24) / 5f;
        for (int row = 0; row < 4; row++)
        {
            float y = board.Top + 22 + row * (board.Height - 36) / 4f + cell * 0.35f;
            if (row == 1)
            {
                canvas.DrawRoundRect(new SKRect(board.Left + 12 + cell, y - cell * 0.42f, board.Left + 12 + cell * 4, y + cell * 0.42f), cell * 0.4f, cell * 0.4f, bar);
            }
            for (int col = 0; col < 5; col++)
            {
                canvas.DrawCircle(board.Left + 12 + cell * (col + 0.5f), y, cell * 0.16f, dot);
            }
        }
        using var pill = new SKPaint { IsAntialias = true, Color = Sk(Accent) };
        canvas.DrawRoundRect(new SKRect(Width * 0.22f, Height * 0.14f, Width * 0.78f, Height * 0.21f), 16, 16, pill);
    }
}
