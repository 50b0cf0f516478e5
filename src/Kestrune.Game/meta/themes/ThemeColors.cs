using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The colours of one theme as the screens use them, made from its look and its configured highlight colour so
/// that text reads on every surface (4.5:1) and the board's letters on every bar behind them (3:1): the
/// highlight colour is kept where it is a surface for text only when that text reads on it, and deepened for the
/// bars behind the board's letters.
/// </summary>
internal sealed record ThemeColors
{
    public static readonly Color LightText = new(0xfb, 0xf8, 0xff);
    public static readonly Color InkText = new(0x16, 0x13, 0x2b);

    public required ThemeLook Look { get; init; }
    public required Color BackgroundTop { get; init; }
    public required Color BackgroundBottom { get; init; }
    public required Color Board { get; init; }
    public required Color Letter { get; init; }

    /// <summary>The configured highlight colour as it is.</summary>
    public required Color Accent { get; init; }

    /// <summary>The highlight colour as a surface for text (word pills, the counter), and the text on it.</summary>
    public required Color AccentSurface { get; init; }
    public required Color AccentText { get; init; }

    /// <summary>The bars behind the board's letters: selection (the highlight colour), magnifier and tips.</summary>
    public required Color Mark { get; init; }
    public required Color Hint { get; init; }
    public required Color Tips { get; init; }

    public required Color Card { get; init; }
    public required Color CardText { get; init; }
    public required Color Badge { get; init; }
    public required Color BadgeText { get; init; }
    public required Color Coin { get; init; }
    public required Color CoinText { get; init; }
    public required Color Button { get; init; }
    public required Color ButtonIcon { get; init; }

    public static ThemeColors Create(ThemeLook look, Color accent)
    {
        var (accentSurface, accentText) = ColorContrast.Readable(accent, LightText, InkText, ColorContrast.Text);
        var (badge, badgeText) = ColorContrast.Readable(new Color(0xe5, 0x39, 0x5a), Color.White, InkText, ColorContrast.Text);
        return new ThemeColors
        {
            Look = look,
            BackgroundTop = look.SkyTop,
            BackgroundBottom = look.SkyBottom,
            Board = look.Board,
            Letter = LightText,
            Accent = accent,
            AccentSurface = accentSurface,
            AccentText = accentText,
            Mark = ColorContrast.DeepenUnder(accent, LightText, ColorContrast.Graphic),
            Hint = ColorContrast.DeepenUnder(look.Magnifier, LightText, ColorContrast.Graphic),
            Tips = ColorContrast.DeepenUnder(look.Tips, LightText, ColorContrast.Graphic),
            Card = look.Card,
            CardText = LightText,
            Badge = badge,
            BadgeText = badgeText,
            Coin = new Color(0xff, 0xc8, 0x2e),
            CoinText = look.ButtonIcon,
            Button = look.Button,
            ButtonIcon = look.ButtonIcon,
        };
    }

    public static ThemeColors Create(ThemeInfo info) => Create(ThemeLooks.For(info.backgroundName), ToColor(info.color));

    public static Color ToColor(ThemeColor c) => new(c.r, c.g, c.b, c.a);
}
