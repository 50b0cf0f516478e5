using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The palette of a theme, made from its look and its configured highlight colour so that text reads on every
/// surface (4.5:1) and the board's letters on every bar behind them (3:1): the highlight colour stays as it is for
/// the word pills and takes the text that reads on it, and is deepened (same hue) for the selection bar.
/// </summary>
internal static class ThemePalettes
{
    public static readonly Color LightText = new(0xfb, 0xf8, 0xff);
    public static readonly Color InkText = new(0x16, 0x13, 0x2b);

    public static Palette Create(ThemeLook look, Color accent)
    {
        var basis = Palette.Default;
        var (accentSurface, accentText) = ColorContrast.Readable(accent, LightText, InkText, ColorContrast.Text);
        return basis with
        {
            BackgroundTop = look.SkyTop,
            BackgroundBottom = look.SkyBottom,
            Accent = accentSurface,
            AccentText = accentText,
            Mark = ColorContrast.DeepenUnder(accent, LightText, ColorContrast.Graphic),
            Hint = ColorContrast.DeepenUnder(look.Magnifier, LightText, ColorContrast.Graphic),
            Tips = ColorContrast.DeepenUnder(look.Tips, LightText, ColorContrast.Graphic),
            Badge = ColorContrast.DeepenUnder(basis.Badge, Color.White, ColorContrast.Text),
            OnBackground = LightText,
            Letter = LightText,
            Board = look.Board,
            Glass = look.Card,
            Button = look.Button,
            ButtonIcon = look.ButtonIcon,
        };
    }

    public static Palette Create(ThemeInfo info) => Create(ThemeLooks.For(info.backgroundName), ToColor(info.color));

    public static Color ToColor(ThemeColor c) => new(c.r, c.g, c.b, c.a);
}
