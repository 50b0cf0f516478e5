using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kestrune.Engine.Text;

/// <summary>
/// One font file with its shaper and line metrics. Metrics are per unit of font size, so a face serves every size.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Size at which text is shaped; positions are scaled linearly from it.</summary>
    internal const float ShapingSize = 256f;

    private readonly Dictionary<int, bool> coverage = new();

    internal FontFace(int id, string filePath, SKTypeface typeface)
    {
        Id = id;
        FilePath = filePath;
        Typeface = typeface;
        Shaper = new SKShaper(typeface);
        ShapingFont = new SKFont(typeface, ShapingSize) { Subpixel = true, Hinting = SKFontHinting.None };
        var metrics = ShapingFont.Metrics;
        Ascent = -metrics.Ascent / ShapingSize;
        Descent = metrics.Descent / ShapingSize;
    }

    internal int Id { get; }
    internal string FilePath { get; }
    internal SKTypeface Typeface { get; }
    internal SKShaper Shaper { get; }
    internal SKFont ShapingFont { get; }

    /// <summary>Distance from the baseline up to the top of the line, per unit of font size.</summary>
    internal float Ascent { get; }

    /// <summary>Distance from the baseline down to the bottom of the line, per unit of font size.</summary>
    internal float Descent { get; }

    /// <summary>Whether the face has a glyph for the character; remembered, and safe to ask from any thread, so
    /// one library can serve several layout engines.</summary>
    internal bool Covers(int codepoint)
    {
        lock (coverage)
        {
            if (!coverage.TryGetValue(codepoint, out var covered))
            {
                covered = ShapingFont.ContainsGlyph(codepoint);
                coverage[codepoint] = covered;
            }
            return covered;
        }
    }

    public void Dispose()
    {
        ShapingFont.Dispose();
        Shaper.Dispose();
        Typeface.Dispose();
    }
}
