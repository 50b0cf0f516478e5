using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Contrast between colours as the WCAG measures it (relative luminance of sRGB, ratio from 1 to 21), colours
/// seen through transparency, and the shifts that make a colour readable against another.
/// </summary>
internal static class ColorContrast
{
    /// <summary>Text on its surface.</summary>
    public const float Text = 4.5f;

    /// <summary>Large letters and marks (the board's letters on the bars behind them).</summary>
    public const float Graphic = 3f;

    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>What <paramref name="top"/> (straight alpha) looks like drawn over the opaque <paramref name="below"/>.</summary>
    public static Color Over(Color top, Color below)
    {
        float a = top.A / 255f;
        return new Color(
            (int)MathF.Round(top.R * a + below.R * (1 - a)),
            (int)MathF.Round(top.G * a + below.G * (1 - a)),
            (int)MathF.Round(top.B * a + below.B * (1 - a)));
    }

    /// <summary>
    /// <paramref name="surface"/> made darker (towards black, keeping its hue) until <paramref name="text"/> on it
    /// reaches <paramref name="ratio"/>; the surface itself when it already does. Assumes light text.
    /// </summary>
    public static Color DeepenUnder(Color surface, Color text, float ratio)
    {
        var c = surface;
        for (int step = 0; step < 100 && Ratio(c, text) < ratio; step++)
        {
            c = new Color((int)(c.R * 0.97f), (int)(c.G * 0.97f), (int)(c.B * 0.97f), c.A);
        }
        return c;
    }

    /// <summary>
    /// The text colour for <paramref name="surface"/>: <paramref name="light"/> when it reads at
    /// <paramref name="ratio"/>, else <paramref name="dark"/> when that does; when neither reads, light text on
    /// the surface deepened until it does.
    /// </summary>
    public static (Color Surface, Color Text) Readable(Color surface, Color light, Color dark, float ratio)
    {
        if (Ratio(surface, light) >= ratio)
        {
            return (surface, light);
        }
        if (Ratio(surface, dark) >= ratio)
        {
            return (surface, dark);
        }
        return (DeepenUnder(surface, light, ratio), light);
    }

    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
